#!/usr/bin/env bash
# Whole-process figures, timed from outside, each against its floor or goal in the same run: start to the first
# drawn frame, plain and published, a first start and a later one (against a bare raylib window of the same size,
# built the same way and run alternately as the floor), the bot's searches per second of play (its start-up taken
# off), the window's CPU and memory at rest (memory against the bare window's, before and after a key run), the
# CPU per frame while searching by keys (xdotool), and on the first screen uncapped. Needs a display and xdotool: run it under
#   xvfb-run -a -s "-screen 0 1280x1024x24" benchmarks/timed-runs.sh [RUNS]
# Builds Release first. Prints one line per figure; the raw samples go to $OUT (default: a temporary folder).
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-10}
out=${OUT:-$(mktemp -d)}
mkdir -p "$out"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

dotnet build src/Wanderer.Desktop -c Release -v q -nologo >/dev/null
dotnet build src/Wanderer.Bot -c Release -v q -nologo >/dev/null
dotnet build benchmarks/Wanderer.BareWindow -c Release -v q -nologo >/dev/null
rid=linux-x64
dotnet publish src/Wanderer.Desktop -c Release -r $rid -v q -nologo -o "$out/published-game" >/dev/null
dotnet publish benchmarks/Wanderer.BareWindow -c Release -r $rid -p:PublishReadyToRun=true -v q -nologo -o "$out/published-bare" >/dev/null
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

ratio() { awk -v g="$1" -v b="$2" 'BEGIN {printf "%.2f", g / b}'; }

# The game's start to its first frame, in data folder $1 (the game given its arguments after).
game_start() {
  local data=$1
  shift
  first_frame_ms "$@" --log-console --data-dir "$data" --locale en --seed 7 --size 540x960 --screenshot "$data/shot.png" --frames 2
}

# $1 names the build; $2 starts the bare window, $3 the game (each given its arguments after). A first start has a new
# data folder; a later start has the folder of the starts before it, with the list of what they compiled (the game
# compiles that ahead on idle cores), as every start after a player's first has.
start_up() {
  local name=$1 bare_cmd=$2 game_cmd=$3
  : >"$out/start-game-$name.txt"; : >"$out/start-later-$name.txt"; : >"$out/start-bare-$name.txt"
  kept=$(mktemp -d)
  game_start "$kept" $game_cmd >/dev/null
  for ((i = 0; i < runs; i++)); do
    data=$(mktemp -d)
    first_frame_ms $bare_cmd 540x960 >>"$out/start-bare-$name.txt"
    game_start "$data" $game_cmd >>"$out/start-game-$name.txt"
    game_start "$kept" $game_cmd >>"$out/start-later-$name.txt"
    rm -rf "$data"
  done
  rm -rf "$kept"
  game_ms=$(median <"$out/start-game-$name.txt")
  later_ms=$(median <"$out/start-later-$name.txt")
  bare_ms=$(median <"$out/start-bare-$name.txt")
  echo "start to first drawn frame, $name: game ${game_ms} ms (a first start) and ${later_ms} ms (a later start), bare raylib window ${bare_ms} ms, ratios $(ratio "$game_ms" "$bare_ms") and $(ratio "$later_ms" "$bare_ms") (goal $4, median of $runs)"
}
start_up plain "dotnet $bare" "dotnet $game" 1.3
start_up published "$out/published-bare/Wanderer.BareWindow" "$out/published-game/Wanderer.Desktop" 1.15

: >"$out/bot.txt"
# Play only: a game of one search takes as long to start and end, so the difference is the play of the rest.
timed_ms() { local start; start=$(now_ms); "$@" >/dev/null; echo $(( $(now_ms) - start )); }
for seed in 11 12 13; do
  whole=$(timed_ms dotnet "$bot" --searches 10000 --seed "$seed" --locale en)
  start=$(timed_ms dotnet "$bot" --searches 1 --seed "$seed" --locale en)
  echo "$whole $start" >>"$out/bot.txt"
done
bot_ms=$(awk '{print $1 - $2}' "$out/bot.txt" | median)
echo "bot: $(awk -v m="$bot_ms" 'BEGIN {printf "%.0f", 9999 * 1000 / m}') searches per second of play (goal 40000; 9,999 searches in ${bot_ms} ms past start-up, median of seeds 11-13)"

rss_mb() { awk '/^VmRSS/ {printf "%.0f", $2 / 1024}' "/proc/$1/status"; }

# The bare window's memory at rest, the floor of the game's.
dotnet "$bare" 540x960 --stay >/dev/null 2>&1 &
pid=$!
sleep 3
bare_rss=$(rss_mb "$pid")
kill -TERM "$pid"; wait "$pid" || true

# The window at rest: CPU of the whole process over 10 s, a second after its first frame, and its memory then;
# then searches by keys (Up, a press every 20 ms), its CPU per frame over them, and its memory at rest again.
presses=${PRESSES:-2000}
data=$(mktemp -d)
dotnet "$game" --data-dir "$data" --locale en --seed 7 --size 540x960 >/dev/null 2>&1 &
pid=$!
until grep -qs "first frame drawn" "$data/debug.log"; do sleep 0.1; done
sleep 1
ticks() { awk '{print $14 + $15}' "/proc/$pid/stat"; }
before=$(ticks)
sleep 10
after=$(ticks)
rest_rss=$(rss_mb "$pid")
window=$(xdotool search --sync --pid "$pid" | head -1)
xdotool windowfocus --sync "$window" key --delay 20 --repeat "$presses" Up
sleep 5
played_rss=$(rss_mb "$pid")
kill -TERM "$pid"
wait "$pid" || true
echo "window at rest: $(awk -v t=$((after - before)) -v hz="$(getconf CLK_TCK)" 'BEGIN {printf "%.1f", 100 * t / hz / 10}') % of one core over 10 s"
echo "window memory at rest: ${rest_rss} MB, ${played_rss} MB after $presses searches; bare raylib window ${bare_rss} MB; ratio $(ratio "$rest_rss" "$bare_rss") and $(ratio "$played_rss" "$bare_rss") (goal 1.5, flat)"
# The frames that took a key are the searches; the frames of the start and of the rest before them are not.
echo "window frame CPU while searching by keys ($presses presses; goal 99th percentile 1 ms, none over 8 ms): $(grep -o 'frames that took a key or a click: .*' "$data/debug.log")"
rm -rf "$data"

# CPU per frame on the first screen, uncapped, as the game logs it at the end of a run of 600 frames.
data=$(mktemp -d)
dotnet "$game" --data-dir "$data" --locale en --seed 7 --size 540x960 --screenshot "$data/shot.png" --frames 600 >/dev/null 2>&1
echo "window frame CPU on the adventure screen: $(grep -m1 -o 'median .*percentile [0-9.]* ms' "$data/debug.log")"
rm -rf "$data"
echo "samples in $out"
