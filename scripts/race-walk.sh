#!/usr/bin/env bash
# The App with its in-process servers in a real window, walked with the real pointer: resident
# memory in the garage, then for each race from the garage's RACE button (402 m, a few seconds of
# gas, then give up and back to the garage) resident memory under way and back in the garage.
# Not part of CI: about 30 s a race.
# usage: scripts/race-walk.sh DISPLAY_NUMBER [RACES, 20] [SETTLE_SECONDS, 20]
set -euo pipefail
cd "$(dirname "$0")/.."
display=${1:?display number, e.g. 242}
races=${2:-20}
settle=${3:-20}
app=src/App/bin/Release/net10.0/App.dll
source scripts/virtual-screen.sh
release_build src/App
profile=$(mktemp -d)
pid=
XVFB=
trap '[ -n "$pid" ] && kill $pid 2>/dev/null; [ -n "$XVFB" ] && kill $XVFB 2>/dev/null; wait 2>/dev/null; rm -rf "$profile"' EXIT
virtual_screen "$display"

rss() { echo $(( $(ps -o rss= -p "$pid") / 1024 )); }
click() { xdotool mousemove "$1" "$2" sleep 0.15 mousedown 1 sleep 0.12 mouseup 1; sleep "${3:-0.5}"; }
alive() { kill -0 "$pid" 2>/dev/null || { echo "the App ended" >&2; exit 1; }; }

dotnet "$app" --data-dir "$profile" >/dev/null 2>&1 &
pid=$!
sleep "$settle"; alive
garage=$(rss)
echo "garage: resident $garage MiB after ${settle}s"
worst=0
for race in $(seq "$races"); do
  click 1170 670 1.5          # RACE
  click 500 434 9             # 402 m: the cars load and the countdown runs
  alive
  xdotool mousemove 889 610 sleep 0.1 mousedown 1; sleep 5; xdotool mouseup 1   # gas
  under=$(rss)
  click 100 40 4              # give up: the results
  click 760 608 8             # back to the garage
  alive
  after=$(rss)
  for m in "$under" "$after"; do d=$((m - garage)); [ $d -gt "$worst" ] && worst=$d; done
  echo "race $race: resident $under MiB under way, $after MiB back in the garage ($((after - garage)) against the garage)"
done
echo "most above the garage: $worst MiB over $races races"
