#!/usr/bin/env bash
# Measures the game's CPU use over 30 s shown, then 30 s minimised, then restores the window and checks that it draws
# again. Minimising needs a window manager: this starts openbox (install it with apt-get install openbox) on a virtual
# display of its own. Measurement only; CI does not run it.
#   benchmarks/minimised.sh [GAME]     GAME: a published SnackShop (default: the built desktop assembly)
set -euo pipefail
cd "$(dirname "$0")/.."
command -v openbox >/dev/null || { echo "minimised.sh needs a window manager: apt-get install openbox"; exit 2; }
source benchmarks/window.sh "${1:-}"
openbox >/dev/null 2>&1 &
wm=$!
sleep 1

SNACKSHOP_DATA_DIR="$work/data" "${game_cmd[@]}" --size 720x1280 >"$work/out" 2>"$work/err" &
pid=$!
wait_ready
sleep 3
ticks=$(getconf CLK_TCK)
cpu() { awk '{print $14 + $15}' "/proc/$pid/stat"; }
cores() { awk -v t="$(( $2 - $1 ))" -v hz="$ticks" -v s="$3" 'BEGIN { printf "%.4f", t / hz / s }'; }

a=$(cpu); sleep 30; b=$(cpu)
echo "shown:     $(cores "$a" "$b" 30) cores over 30 s, load $(cut -d' ' -f1 /proc/loadavg)"
win=$(xdotool search --pid "$pid" --name "Snack Shop" | head -1)
xdotool windowminimize "$win"
sleep 2
xprop -id "$win" WM_STATE | grep -q Iconic || { echo "the window manager did not minimise the window"; exit 1; }
a=$(cpu); sleep 30; b=$(cpu)
echo "minimised: $(cores "$a" "$b" 30) cores over 30 s, load $(cut -d' ' -f1 /proc/loadavg)"
xdotool windowactivate "$win" 2>/dev/null || xdotool windowmap "$win"
sleep 2
a=$(cpu); sleep 5; b=$(cpu)
echo "restored:  $(cores "$a" "$b" 5) cores over 5 s (a window that draws again uses CPU again)"
kill -TERM "$pid"
rc=0; wait "$pid" || rc=$?; pid=""
echo "quit with $rc"
