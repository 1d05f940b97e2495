#!/usr/bin/env bash
# Measures the cores the game uses in its window under Xvfb (the software renderer): the main screen with customers
# walking, a window standing open over it (the settings), and the debug start window with nothing moving; each beside
# the same game stepping the same frames and building their draw lists but presenting none (SNACKSHOP_NO_PRESENT=1).
# The shop is a save written by the benchmarks' --shop-save: the lessons done, every table slot filled, snacks on sale.
# Measurement only; CI does not run it. Run benchmarks on cores of their own: BENCH_CORES=12-14 benchmarks/cores.sh
#   benchmarks/cores.sh [GAME] [SECONDS]     GAME: a published SnackShop (default: the built desktop assembly)
set -euo pipefail
cd "$(dirname "$0")/.."
source benchmarks/window.sh "${1:-}"
seconds=${2:-20}
dotnet build benchmarks -c Release -nologo -clp:ErrorsOnly >/dev/null
dotnet benchmarks/bin/Release/net10.0/SnackShop.Benchmarks.dll --shop-save "$work/shop" selling >/dev/null
ticks=$(getconf CLK_TCK)

# measure LABEL PRESENT [settings|debug]: the game's cores over $seconds s, a few seconds after its first interactive
# frame (after a tap on the settings button, or on the debug start window, which the game shows before it is ready)
measure() {
  local label=$1 present=$2 what=${3:-}
  rm -rf "$work/data"; cp -r "$work/shop" "$work/data"
  if [ "$present" = yes ]; then unset SNACKSHOP_NO_PRESENT; else export SNACKSHOP_NO_PRESENT=1; fi
  local args=(--size 720x1280); [ "$what" = debug ] && args+=(--debug)
  SNACKSHOP_DATA_DIR="$work/data" "${game_cmd[@]}" "${args[@]}" >"$work/out" 2>"$work/err" &
  pid=$!
  if [ "$what" = debug ]; then sleep 12; else wait_ready; fi
  if [ "$what" = settings ]; then
    local win; win=$(xdotool search --pid "$pid" --name "Snack Shop" | head -1)
    # The gear at the top right of the 720 x 1280 window.
    xdotool mousemove --window "$win" 678 48; sleep 0.2; xdotool mousedown 1; sleep 0.2; xdotool mouseup 1
  fi
  sleep 5
  if [ -n "${SHOT:-}" ]; then import -window root "$SHOT-${what:-main}-$present.png"; fi
  local a b
  a=$(awk '{print $14 + $15}' "/proc/$pid/stat"); sleep "$seconds"; b=$(awk '{print $14 + $15}' "/proc/$pid/stat")
  printf '%-52s presenting %-3s %s cores over %s s, load %s\n' "$label" "$present" \
    "$(awk -v t="$((b - a))" -v hz="$ticks" -v s="$seconds" 'BEGIN { printf "%.3f", t / hz / s }')" "$seconds" "$(cut -d' ' -f1 /proc/loadavg)"
  kill -TERM "$pid"; wait "$pid" || true; pid=""
}

for present in yes no; do
  measure "main screen, customers walking" $present
  measure "the settings window open over the walking shop" $present settings
  measure "the debug start window, nothing moving" $present debug
done
