#!/usr/bin/env bash
# Writes the garage scenes the local content server draws (each car side, three-quarter and
# close, the open hood, under the hood, the wheel sets) as PNG files to look at.
# Usage: scripts/garage-pictures.sh [FOLDER]   (default: ./garage-pictures)
set -euo pipefail
cd "$(dirname "$0")/.."
out="$(realpath -m "${1:-garage-pictures}")"
dotnet build tests/LocalServer.Tests -c Release -nologo -clp:ErrorsOnly
GARAGE_PICTURES_OUT="$out" dotnet test tests/LocalServer.Tests -c Release --no-build -nologo \
  --filter "FullyQualifiedName~PicturesTests.The_garage_scenes_show_each_car_with_its_wheels_over_the_garage"
echo "pictures in $out"
