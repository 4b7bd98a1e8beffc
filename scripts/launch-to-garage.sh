#!/usr/bin/env bash
# Launch to garage in a real window, with the in-process servers: a fresh profile, then the same
# profile again (warm, after pressing Play). Times run from the process start to the last of the
# garage's picture bundles arriving; resident memory is read after SETTLE seconds in the garage.
# The App is the one scripts/play.sh runs (compiled ahead of time); JIT=1 takes the plain Release build.
# usage: scripts/launch-to-garage.sh DISPLAY_NUMBER [SETTLE_SECONDS] [RUNS]
set -euo pipefail
cd "$(dirname "$0")/.."
display=${1:?display number, e.g. 240}
settle=${2:-60}
runs=${3:-1}
source scripts/virtual-screen.sh
if [ -n "${JIT:-}" ]; then
  app=src/App/bin/Release/net10.0/App.dll
  release_build src/App
else
  app=artifacts/app/App.dll
  PUBLISH_ONLY=1 scripts/play.sh
fi
XVFB=
trap '[ -n "$XVFB" ] && kill $XVFB 2>/dev/null; wait 2>/dev/null' EXIT
virtual_screen "$display"

ms() { date -d "$1" +%s%3N; }

# the log lines from a line on
since() { tail -n +"$(($2 + 1))" "$1" 2>/dev/null || true; }

# waits for the garage's four bundles; prints seconds from START_MS to the last one
wait_garage() {
  local log=$1 start=$2 from=$3 pid=$4 end=$((SECONDS + 60)) last
  while [ $SECONDS -lt $end ] && kill -0 "$pid" 2>/dev/null; do
    if [ "$(since "$log" "$from" | grep -c 'loadSpritesFromBundle\] url.*success')" -ge 4 ]; then
      last=$(since "$log" "$from" | grep 'loadSpritesFromBundle\] url.*success' | sed -n 4p | cut -c1-12)
      echo "scale=2; ($(ms "$(date -d @"${start:0:10}" +%F) $last") - $start) / 1000" | bc
      return 0
    fi
    sleep 0.1
  done
  echo "timeout"; return 1
}

# a window that cannot open (the X server too slow to answer under load) ends the process at once: try again
run_once() {
  local attempt
  for attempt in 1 2 3; do
    if run_attempt "$@"; then return 0; fi
    echo "($2 launch $attempt ended before the garage; again)" >&2
  done
}

run_attempt() {
  local dir=$1 kind=$2 start pid t rss click from
  # each run writes its log anew
  from=0; rm -f "$dir/client.log"
  start=$(date +%s%3N)
  dotnet "$app" --data-dir "$dir" >/dev/null 2>&1 &
  pid=$!
  if [ "$kind" = warm ]; then
    # the sign-in screen waits for Play
    for _ in $(seq 200); do kill -0 "$pid" 2>/dev/null || return 1; [ "$(since "$dir/client.log" "$from" | grep -c 'SocNet Init Called')" -gt 0 ] && break; sleep 0.1; done
    # the button is orange once it is drawn
    for _ in $(seq 100); do
      read -r r g _ <<<"$(import -window root PNG24:- 2>/dev/null | convert - -format '%[fx:int(255*p{640,470}.r)] %[fx:int(255*p{640,470}.g)] %[fx:int(255*p{640,470}.b)]' info:)"
      [ "${r:-0}" -gt 200 ] && [ "${g:-0}" -gt 80 ] && [ "${g:-0}" -lt 150 ] && break
      sleep 0.1
    done
    click=$(date +%s%3N)
    xdotool mousemove 640 460 sleep 0.15 mousedown 1 sleep 0.12 mouseup 1
  fi
  t=$(wait_garage "$dir/client.log" "$start" "$from" "$pid") || true
  if ! kill -0 "$pid" 2>/dev/null; then wait "$pid" 2>/dev/null || true; return 1; fi
  sleep "$settle"
  cp "$dir/client.log" "$dir/client-$kind.log" 2>/dev/null || true
  rss=$(( $(ps -o rss= -p "$pid" || echo 0) / 1024 ))
  if [ "$kind" = warm ]; then
    echo "$kind: garage ${t}s after the start ($(echo "scale=2; $t - ($click - $start) / 1000" | bc)s after Play), resident ${rss} MiB after ${settle}s"
  else
    echo "$kind: garage ${t}s after the start, resident ${rss} MiB after ${settle}s"
  fi
  kill "$pid"
  for _ in $(seq 100); do kill -0 "$pid" 2>/dev/null || break; sleep 0.1; done
  kill -9 "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
}

for _ in $(seq "$runs"); do
  profile=$(mktemp -d)
  run_once "$profile" fresh
  run_once "$profile" warm
  [ -n "${KEEP:-}" ] || rm -rf "$profile"
done
