# Sourced by the scripts that measure in a real window.
# virtual_screen N: a virtual screen of the script's own on display :N, DISPLAY set to it and its
# process id in XVFB (the script's exit trap ends it); fails when the display number is taken.
virtual_screen() {
  export DISPLAY=:$1
  Xvfb "$DISPLAY" -screen 0 1280x720x24 >/dev/null 2>&1 &
  XVFB=$!
  for _ in $(seq 100); do xdotool getdisplaygeometry >/dev/null 2>&1 && break; sleep 0.1; done
  kill -0 "$XVFB" 2>/dev/null || { echo "no virtual screen on $DISPLAY (is the display number taken?)" >&2; exit 1; }
}

# release_build PROJECT: the Release build of a project, brought up to date
release_build() {
  dotnet build "$1" -c Release -nologo -clp:ErrorsOnly >/dev/null
}
