#!/usr/bin/env bash
# Builds the self-contained release archives into dist/: packaging/package.sh [RID ...]
# (default: linux-x64 win-x64 osx-x64 osx-arm64). Each runs without the .NET SDK.
set -euo pipefail
cd "$(dirname "$0")/.."
here=packaging
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-x64 osx-arm64)
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)
rm -rf dist/stage
mkdir -p dist

for rid in "${rids[@]}"; do
  stage=dist/stage/$rid
  name=Wanderer-$version-$rid
  case $rid in
    osx-*) app=$stage/$name/Wanderer.app/Contents; out=$app/MacOS ;;
    *) out=$stage/$name ;;
  esac
  dotnet publish src/Wanderer.Desktop -c Release -r "$rid" --self-contained -o "$out" -p:DebugType=none -nologo -v quiet
  # The generator's sources make the records; the game reads only what they made.
  rm -rf "$out/content/src"
  # The launcher finds the game's code by the name built into it, so it may carry the game's own name.
  for exe in "$out"/Wanderer.Desktop "$out"/Wanderer.Desktop.exe; do
    if [ -f "$exe" ]; then mv "$exe" "${exe/Wanderer.Desktop/Wanderer}"; fi
  done
  case $rid in
    linux-*)
      cp $here/linux/wanderer.desktop $here/wanderer.png "$out/"
      ;;
    osx-*)
      mkdir -p "$app/Resources"
      cp $here/wanderer.png "$app/Resources/"
      sed "s/@VERSION@/$version/g" $here/macos/Info.plist > "$app/Info.plist"
      ;;
  esac
  rm -f "dist/$name".*
  case $rid in
    win-*) (cd "$stage" && zip -qr9 "../../$name.zip" "$name") ;;
    # tar keeps the executable bits the systems need to start the game.
    *) tar -C "$stage" -czf "dist/$name.tar.gz" "$name" ;;
  esac
  echo "dist/$(ls dist | grep -F "$name.")"
done
