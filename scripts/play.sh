#!/usr/bin/env bash
# Runs the game as a player gets it: the App and its libraries compiled ahead of time (ReadyToRun)
# into artifacts/app, so a launch does not wait for code to be compiled on first use. Arguments go
# to the App (for example --data-dir DIR). PUBLISH_ONLY=1 only brings artifacts/app up to date.
set -euo pipefail
cd "$(dirname "$0")/.."
out=artifacts/app
rid=$(dotnet --info | awk '$1 == "RID:" { print $2; exit }')
dotnet publish src/App -c Release -r "${rid:-linux-x64}" --self-contained false -p:PublishReadyToRun=true \
  -o "$out" -nologo -clp:ErrorsOnly >/dev/null
[ -z "${PUBLISH_ONLY:-}" ] || exit 0
exec dotnet "$out/App.dll" "$@"
