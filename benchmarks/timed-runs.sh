#!/usr/bin/env bash
# Whole-process figures, timed from outside: start to the first drawn frame (against a bare raylib window of
# the same size, run alternately in the same session as the floor), bot searches per second, the window's CPU
# at rest and its CPU per frame on the first (adventure) screen. Needs a display: run it under
#   xvfb-run -a -s "-screen 0 1280x1024x24" benchmarks/timed-runs.sh [RUNS]
# Builds Release first. Prints one line per figure; the raw samples go to $OUT (default: a temporary folder).
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-10}
out=${OUT:-$(mktemp -d)}
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

dotnet build src/Wanderer.Desktop -c Release -v q -nologo >/dev/null
dotnet build src/Wanderer.Bot -c Release -v q -nologo >/dev/null
dotnet build benchmarks/Wanderer.BareWindow -c Release -v q -nologo >/dev/null
game=src/Wanderer.Desktop/bin/Release/net10.0/Wanderer.Desktop.dll
bare=benchmarks/Wanderer.BareWindow/bin/Release/net10.0/Wanderer.BareWindow.dll
bot=src/Wanderer.Bot/bin/Release/net10.0/Wanderer.Bot.dll

now_ms() { echo $(( $(date +%s%N) / 1000000 )); }

median() { sort -n | awk '{a[NR]=$1} END {print (NR%2 ? a[(NR+1)/2] : (a[NR/2]+a[NR/2+1])/2)}'; }

# Milliseconds from starting the process to its line "first frame drawn"; the process is left to end by itself.
first_frame_ms() {
  local start line
  start=$(now_ms)
  while IFS= read -r line; do
    if [[ $line == *"first frame drawn"* ]]; then
      echo $(( $(now_ms) - start ))
    fi
  done < <("$@" 2>/dev/null)
}

: >"$out/start-game.txt"; : >"$out/start-bare.txt"
for ((i = 0; i < runs; i++)); do
  data=$(mktemp -d)
  first_frame_ms dotnet "$bare" 540x960 >>"$out/start-bare.txt"
  first_frame_ms dotnet "$game" --log-console --data-dir "$data" --locale en --seed 7 --size 540x960 \
    --screenshot "$data/shot.png" --frames 2 >>"$out/start-game.txt"
  rm -rf "$data"
done
game_ms=$(median <"$out/start-game.txt")
bare_ms=$(median <"$out/start-bare.txt")
echo "start to first drawn frame: game ${game_ms} ms, bare raylib window ${bare_ms} ms, ratio $(awk -v g="$game_ms" -v b="$bare_ms" 'BEGIN {printf "%.2f", g / b}') (median of $runs)"

: >"$out/bot.txt"
for seed in 11 12 13; do
  start=$(now_ms)
  dotnet "$bot" --searches 10000 --seed "$seed" --locale en >>"$out/bot-summary.txt"
  echo $(( $(now_ms) - start )) >>"$out/bot.txt"
done
bot_ms=$(median <"$out/bot.txt")
echo "bot: $(awk -v m="$bot_ms" 'BEGIN {printf "%.0f", 10000 * 1000 / m}') searches per second (10,000 searches in ${bot_ms} ms, median of seeds 11-13)"

# The window at rest: CPU of the whole process over 10 s, a second after its first frame.
data=$(mktemp -d)
dotnet "$game" --data-dir "$data" --locale en --seed 7 --size 540x960 >/dev/null 2>&1 &
pid=$!
until grep -qs "first frame drawn" "$data/debug.log"; do sleep 0.1; done
sleep 1
ticks() { awk '{print $14 + $15}' "/proc/$pid/stat"; }
before=$(ticks)
sleep 10
after=$(ticks)
kill -TERM "$pid"
wait "$pid" || true
echo "window at rest: $(awk -v t=$((after - before)) -v hz="$(getconf CLK_TCK)" 'BEGIN {printf "%.1f", 100 * t / hz / 10}') % of one core over 10 s"
rm -rf "$data"

# CPU per frame on the first screen, uncapped, as the game logs it at the end of a run of 600 frames.
data=$(mktemp -d)
dotnet "$game" --data-dir "$data" --locale en --seed 7 --size 540x960 --screenshot "$data/shot.png" --frames 600 >/dev/null 2>&1
echo "window frame CPU on the adventure screen: $(grep -o 'median .*percentile [0-9.]* ms' "$data/debug.log")"
rm -rf "$data"
echo "samples in $out"
