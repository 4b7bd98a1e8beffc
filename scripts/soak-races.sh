#!/usr/bin/env bash
# Bot races one after another in one process, in a real window on a virtual screen of its own:
# prints each race's countdown and race frame rates and resident memory, then whether memory
# stayed flat (every race within LIMIT MiB of the first). Not part of CI: it takes about
# 45 s a race.
# usage: scripts/soak-races.sh DISPLAY_NUMBER [RACES, 20] [LIMIT_MIB, 50]
set -euo pipefail
cd "$(dirname "$0")/.."
display=${1:?display number, e.g. 241}
races=${2:-20}
limit=${3:-50}
bench=bench/Bench/bin/Release/net10.0/Bench.dll
source scripts/virtual-screen.sh
release_build bench/Bench
XVFB=
trap '[ -n "$XVFB" ] && kill $XVFB 2>/dev/null; wait 2>/dev/null' EXIT
virtual_screen "$display"

log=$(mktemp)
ALSA_CONFIG_PATH=$PWD/scripts/alsa-null.conf dotnet "$bench" window-races "$races" 2>/dev/null | grep --line-buffered '^race ' | tee "$log"
# "resident N MiB (+D against the first)"
worst=$(sed -n 's/.*(\([-+][0-9]*\) against the first).*/\1/p' "$log" | tr -d + | awk '{ d = $1 < 0 ? -$1 : $1; if (d > w) w = d } END { print w + 0 }')
done_races=$(grep -c '^race ' "$log" || true)
rm -f "$log"
if [ "$done_races" -lt "$races" ]; then
  echo "only $done_races of $races races ran" >&2
  exit 1
fi
if [ "$worst" -le "$limit" ]; then
  echo "flat: resident memory stayed within $worst MiB of the first race over $races races (limit $limit)"
else
  echo "not flat: resident memory moved $worst MiB from the first race (limit $limit)" >&2
  exit 1
fi
