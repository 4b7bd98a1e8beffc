#!/usr/bin/env bash
# Measures how long the local servers and the App take to exit after Ctrl+C (SIGINT) and
# SIGTERM: from the signal to the process's end, with a client connected to the servers and,
# for the App, its window open on a virtual screen and its own servers running. The goal is
# under 2 s.   Usage: scripts/stop-time.sh [RUNS]   (default 5 of each)
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
dotnet build Client.slnx -c Release -nologo -clp:ErrorsOnly >/dev/null
servers_dll=src/LocalServer/bin/Release/net10.0/LocalServer.dll
app_dll=src/App/bin/Release/net10.0/App.dll
work=$(mktemp -d)
screen=
cleanup() {
  [ -z "$screen" ] || kill "$screen" 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT

now_ms() { echo $(( $(date +%s%N) / 1000000 )); }

wait_for() { # text file seconds
  for _ in $(seq $(( $3 * 10 ))); do
    grep -q "$1" "$2" && return 0
    sleep 0.1
  done
  echo "timed out waiting for \"$1\":" >&2
  cat "$2" >&2
  return 1
}

# Signals the child and waits for it; sets $result to "exit CODE in MS ms". A child still
# there after 10 s is killed.
stop_and_time() { # pid signal
  local t0 rc=0 guard
  t0=$(now_ms)
  kill -s "$2" "$1"
  ( sleep 10; kill -9 "$1" 2>/dev/null ) &
  guard=$!
  wait "$1" || rc=$?
  result="exit $rc in $(( $(now_ms) - t0 )) ms"
  kill "$guard" 2>/dev/null || true
  wait "$guard" 2>/dev/null || true
}

# background jobs of a script start with SIGINT ignored; env sets it back, as a terminal has it
start() { # log args...
  local log=$1; shift
  env --default-signal=INT,TERM "$@" >"$log" 2>&1 &
  child=$!
}

worst=0
report() { # what result
  echo "$1: $2"
  local ms=${2##* in }; ms=${ms% ms}
  [ "$ms" -le "$worst" ] || worst=$ms
  [[ $2 == "exit 0 in"* ]] || failed=1
}
failed=0

for signal in INT TERM; do
  for _ in $(seq "$runs"); do
    rm -rf "$work/world"
    start "$work/servers.log" dotnet "$servers_dll" --game-port 0 --data-dir "$work/world"
    wait_for "press Ctrl+C to stop" "$work/servers.log" 60
    port=$(sed -n 's/^game server: 127\.0\.0\.1:\([0-9]*\).*/\1/p' "$work/servers.log")
    exec {client}<>"/dev/tcp/127.0.0.1/$port"
    stop_and_time "$child" "$signal"
    report "local servers, SIG$signal, a client connected" "$result"
    exec {client}>&-
  done
done

if command -v Xvfb >/dev/null 2>&1; then
  Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp -noreset 3>"$work/display" >/dev/null 2>&1 &
  screen=$!
  wait_for . "$work/display" 10
  export DISPLAY=":$(head -1 "$work/display")"
  for signal in INT TERM; do
    for _ in $(seq "$runs"); do
      rm -rf "$work/data"
      start "$work/app.log" dotnet "$app_dll" --data-dir "$work/data"
      wait_for "window open" "$work/app.log" 60
      sleep 2
      stop_and_time "$child" "$signal"
      report "App in its window with its servers, SIG$signal" "$result"
    done
  done
else
  echo "no Xvfb: the App was not measured"
fi

echo "slowest exit: $worst ms"
exit $failed
