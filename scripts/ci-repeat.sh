#!/usr/bin/env bash
# Runs CI (.ci/run) N times in a row, as CI runs it (no standard input), and prints how many
# runs passed. The log of each failed run is kept and named.   Usage: scripts/ci-repeat.sh [N]   (default 10)
set -uo pipefail
cd "$(dirname "$0")/.."
runs=${1:-10}
logs=$(mktemp -d -t ci-repeat.XXXXXX)
passed=0
for i in $(seq "$runs"); do
  log="$logs/run-$i.log"
  start=$(date +%s)
  if bash .ci/run </dev/null >"$log" 2>&1; then
    passed=$((passed + 1))
    verdict=passed
  else
    verdict="FAILED, log in $log"
  fi
  counts=$(grep '^tests:' "$log" | tail -1)
  echo "run $i of $runs: $verdict in $(( $(date +%s) - start )) s${counts:+ ($counts)}"
  [ "$verdict" != passed ] || rm -f "$log"
done
rmdir "$logs" 2>/dev/null || true
echo "$passed of $runs runs passed"
[ "$passed" = "$runs" ]
