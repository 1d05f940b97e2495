# Shared by the window measurements: sourced with the game (a published SnackShop, or empty for the built desktop
# assembly) in $1. Sets game_cmd and work, starts a virtual display of its own, and cleans both up on exit.
game=${1:-}
if [ -n "$game" ]; then game_cmd=("$game"); else
  [ -f desktop/bin/Release/net10.0/SnackShop.dll ] || dotnet build desktop -c Release -nologo -clp:ErrorsOnly
  game_cmd=(dotnet desktop/bin/Release/net10.0/SnackShop.dll)
fi
work=$(mktemp -d)
display=${WINDOW_DISPLAY:-":$((500 + RANDOM % 400))"}
Xvfb "$display" -screen 0 1280x1400x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
pid="" wm=""
cleanup() {
  [ -n "$pid" ] && kill "$pid" 2>/dev/null || true
  [ -n "$wm" ] && kill "$wm" 2>/dev/null || true
  kill "$xvfb" 2>/dev/null || true
  wait 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT
export DISPLAY="$display"
for _ in $(seq 50); do xdpyinfo >/dev/null 2>&1 && break; sleep 0.1; done

# wait_ready: waits up to 30 s for the game started as $pid to print its first interactive frame into $work/out
wait_ready() {
  for _ in $(seq 1500); do grep -qx ready "$work/out" && return 0; sleep 0.02; done
  echo "no 'ready' within 30 s"
  tail -5 "$work/err"
  exit 1
}
