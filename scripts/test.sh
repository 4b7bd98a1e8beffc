#!/usr/bin/env bash
# Builds everything and runs every test project side by side, each under a virtual screen of
# its own when Xvfb is present: test processes that share a screen get in each other's way
# (windows over windows, one pointer), and a screen left with no client resets itself under
# the next window that opens. REQUIRE_WINDOW_TESTS=1 makes a missing screen fatal.
set -euo pipefail
cd "$(dirname "$0")/.."

need_pkgs=()
command -v Xvfb >/dev/null 2>&1 || need_pkgs+=(xvfb xauth)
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

work="$(mktemp -d)"
jobs_started=()
screens=()
cleanup() {
  for pid in "${jobs_started[@]}" "${screens[@]}"; do
    kill "$pid" 2>/dev/null || true
  done
  rm -rf "$work"
}
trap cleanup EXIT
trap 'exit 130' INT
trap 'exit 143' TERM

screen_mode=none
if command -v Xvfb >/dev/null 2>&1; then
  screen_mode=own
elif [ -n "${DISPLAY:-}" ]; then
  screen_mode=shared
  echo "no Xvfb: the window tests use the display $DISPLAY"
elif [ "${REQUIRE_WINDOW_TESTS:-0}" = 1 ]; then
  echo "REQUIRE_WINDOW_TESTS=1 but there is no display and no Xvfb" >&2
  exit 1
fi

# Starts a virtual screen on a free display number and sets $display to it.
start_screen() {
  local name=$1
  Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp -noreset 3>"$work/$name.display" >"$work/$name.xvfb.log" 2>&1 &
  screens+=($!)
  for _ in $(seq 100); do
    display=$(head -1 "$work/$name.display" 2>/dev/null || true)
    [ -n "$display" ] && return 0
    sleep 0.1
  done
  echo "the virtual screen for $name did not start:" >&2
  cat "$work/$name.xvfb.log" >&2
  exit 1
}

# the sound tests play into ALSA's null device where there is no sound card
export ALSA_CONFIG_PATH="$PWD/scripts/alsa-null.conf"

names=()
for project in tests/*/*.csproj; do
  grep -q '<IsTestProject>true</IsTestProject>' "$project" || continue
  name=$(basename "$project" .csproj)
  names+=("$name")
  case $screen_mode in
    own) start_screen "$name"; screen_env=(DISPLAY=":$display") ;;
    shared) screen_env=(DISPLAY="$DISPLAY") ;;
    *) screen_env=() ;;
  esac
  env "${screen_env[@]}" dotnet test "$project" -c Release --no-build -nologo \
    --logger trx --results-directory "$work/results/$name" >"$work/$name.log" 2>&1 &
  jobs_started+=($!)
done

status=0
for i in "${!names[@]}"; do
  rc=0
  wait "${jobs_started[$i]}" || rc=$?
  grep -v '^ALSA lib ' "$work/${names[$i]}.log" || true
  [ "$rc" = 0 ] || { echo "${names[$i]}: dotnet test exited $rc"; status=1; }
done

passed=0; failed=0; skipped=0
for f in "$work"/results/*/*.trx; do
  [ -e "$f" ] || continue
  line=$(grep -o '<Counters [^>]*>' "$f" | head -1)
  p=$(sed -n 's/.* passed="\([0-9]*\)".*/\1/p' <<<"$line"); f_=$(sed -n 's/.* failed="\([0-9]*\)".*/\1/p' <<<"$line")
  t=$(sed -n 's/.* total="\([0-9]*\)".*/\1/p' <<<"$line"); e=$(sed -n 's/.* executed="\([0-9]*\)".*/\1/p' <<<"$line")
  passed=$((passed + ${p:-0})); failed=$((failed + ${f_:-0})); skipped=$((skipped + ${t:-0} - ${e:-0}))
done
echo "tests: $passed passed, $failed failed, $skipped skipped"
exit $status
