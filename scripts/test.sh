#!/usr/bin/env bash
# Builds everything and runs every test project. Window tests run under a virtual
# screen when Xvfb is present; REQUIRE_WINDOW_TESTS=1 makes a missing screen fatal.
set -euo pipefail
cd "$(dirname "$0")/.."

need_pkgs=()
command -v xvfb-run >/dev/null 2>&1 || need_pkgs+=(xvfb xauth)
command -v xdotool >/dev/null 2>&1 || need_pkgs+=(xdotool)
command -v xclip >/dev/null 2>&1 || need_pkgs+=(xclip)
[ -e /usr/share/fonts/truetype/dejavu/DejaVuSans.ttf ] || need_pkgs+=(fonts-dejavu-core)
if [ ${#need_pkgs[@]} -gt 0 ] && [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
  echo "installing: ${need_pkgs[*]} and the X11/GL libraries"
  apt-get update -qq
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${need_pkgs[@]}" \
    libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6 libasound2 >/dev/null
fi

dotnet build Client.slnx -c Release -nologo -clp:ErrorsOnly

results="$(mktemp -d)"
test_cmd=(dotnet test Client.slnx -c Release --no-build -nologo --logger trx --results-directory "$results")
status=0
if [ -n "${DISPLAY:-}" ]; then
  "${test_cmd[@]}" || status=$?
elif command -v xvfb-run >/dev/null 2>&1; then
  # one virtual screen for the run; the window tests keep to one collection
  xvfb-run -a -s "-screen 0 1280x720x24" "${test_cmd[@]}" || status=$?
else
  if [ "${REQUIRE_WINDOW_TESTS:-0}" = 1 ]; then
    echo "REQUIRE_WINDOW_TESTS=1 but there is no display and no xvfb-run" >&2
    exit 1
  fi
  "${test_cmd[@]}" || status=$?
fi

passed=0; failed=0; skipped=0
for f in "$results"/*.trx; do
  [ -e "$f" ] || continue
  line=$(grep -o '<Counters [^>]*>' "$f" | head -1)
  p=$(sed -n 's/.* passed="\([0-9]*\)".*/\1/p' <<<"$line"); f_=$(sed -n 's/.* failed="\([0-9]*\)".*/\1/p' <<<"$line")
  t=$(sed -n 's/.* total="\([0-9]*\)".*/\1/p' <<<"$line"); e=$(sed -n 's/.* executed="\([0-9]*\)".*/\1/p' <<<"$line")
  passed=$((passed + ${p:-0})); failed=$((failed + ${f_:-0})); skipped=$((skipped + ${t:-0} - ${e:-0}))
done
rm -rf "$results"
echo "tests: $passed passed, $failed failed, $skipped skipped"
exit $status
