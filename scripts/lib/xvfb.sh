# What a window needs on Debian: a virtual X server for machines without a screen, software OpenGL, the X libraries that the
# window library loads, and fonts for the scripts that the game's own font lacks.
DISPLAY_PACKAGES=(xvfb xauth libgl1 libgl1-mesa-dri libegl1 libx11-6 libxext6 libxrandr2 libxcursor1 libxi6 libfontconfig1 fonts-noto-cjk fonts-noto-color-emoji)

# Gives the caller a display: the one it has, or a virtual one on a free number that is stopped when the caller exits.
# Its screen is 1920x1080x24 unless the first argument names another.
ensure_display() {
  [ -n "${DISPLAY:-}" ] && return 0
  local screen="${1:-1920x1080x24}"
  command -v Xvfb >/dev/null || { echo "error: no display, and Xvfb is not installed" >&2; return 1; }
  local number=90
  while [ -e "/tmp/.X${number}-lock" ] || [ -e "/tmp/.X11-unix/X${number}" ]; do number=$((number + 1)); done
  Xvfb ":${number}" -screen 0 "$screen" -nolisten tcp >/dev/null 2>&1 &
  XVFB_PID=$!
  trap 'kill "$XVFB_PID" 2>/dev/null || true' EXIT
  export DISPLAY=":${number}"
  for _ in $(seq 50); do
    [ -e "/tmp/.X11-unix/X${number}" ] && return 0
    sleep 0.1
  done
  echo "error: Xvfb did not start on ${DISPLAY}" >&2
  return 1
}
