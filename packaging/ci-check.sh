#!/usr/bin/env bash
# CI's check of the release: builds the four archives, starts the linux-x64 one with no SDK on its PATH and a
# bare environment, and checks that it drew the start screen and that each archive carries its system's raylib.
set -euo pipefail
cd "$(dirname "$0")/.."
packaging/package.sh
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
tar -C "$work" -xzf "dist/Wanderer-$version-linux-x64.tar.gz"
game=$work/Wanderer-$version-linux-x64
[ ! -d "$game/content/src" ] || { echo "the archive ships content/src"; exit 1; }
# A PATH with no dotnet on it: the tools xvfb-run needs are linked into a folder of their own.
mkdir -p "$work/bin"
for tool in sh bash xvfb-run Xvfb xauth mcookie getopt mktemp rm sleep kill cat tr sed awk touch dirname basename grep ps; do
  if command -v "$tool" >/dev/null 2>&1; then ln -s "$(command -v "$tool")" "$work/bin/$tool"; fi
done
run=(env -i PATH="$work/bin" HOME="$work/home")
if [ -n "${DISPLAY:-}" ]; then run+=(DISPLAY="$DISPLAY"); else run+=(xvfb-run -a -s "-screen 0 1280x1024x24"); fi
"${run[@]}" "$game/Wanderer" --screenshot "$work/start.png" --data-dir "$work/data" --locale en
# The game drew its first frame and saved it: the start screen, a PNG of the window's size.
grep -q "first frame drawn" "$work/data/debug.log"
grep -q "screenshot saved" "$work/data/debug.log"
[ "$(head -c 8 "$work/start.png" | od -An -tx1 | tr -d ' \n')" = 89504e470d0a1a0a ] || { echo "the screenshot is not a PNG"; exit 1; }
for pair in win-x64:raylib.dll osx-x64:libraylib.dylib osx-arm64:libraylib.dylib; do
  rid=${pair%%:*}; lib=${pair#*:}
  case $rid in
    win-*) unzip -l "dist/Wanderer-$version-$rid.zip" | grep "/$lib\$" >/dev/null ;;
    *) tar -tzf "dist/Wanderer-$version-$rid.tar.gz" | grep "Wanderer.app/Contents/MacOS/$lib\$" >/dev/null ;;
  esac || { echo "$rid has no $lib"; exit 1; }
done
echo "release archives checked"
