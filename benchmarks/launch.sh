#!/usr/bin/env bash
# Times launches of the game to its first interactive frame and reads its resident memory ten seconds in.
# The first launch starts on an empty data folder (the art is drawn and cached), the others on the same folder.
#   benchmarks/launch.sh [GAME] [LAUNCHES]     GAME: a published SnackShop (default: the built desktop assembly)
# Needs Xvfb (a display of its own is started); prints one line a launch with the steps of the start.
set -euo pipefail
cd "$(dirname "$0")/.."
source benchmarks/window.sh "${1:-}"
launches=${2:-5}

echo "machine: $(nproc) cores, $(grep -m1 'model name' /proc/cpuinfo | cut -d: -f2 | xargs)"
for i in $(seq "$launches"); do
  : >"$work/out"
  start=$(date +%s%N)
  SNACKSHOP_STARTUP_TRACE=1 SNACKSHOP_DATA_DIR="$work/data" "${game_cmd[@]}" --size 720x1280 >"$work/out" 2>"$work/err" &
  pid=$!
  wait_ready
  ready=$(( ($(date +%s%N) - start) / 1000000 ))
  sleep 10
  rss=$(awk '/VmRSS/ {print int($2 / 1024)}' "/proc/$pid/status")
  kill -TERM "$pid"; wait "$pid" || true; pid=""
  echo "launch $i: ready in $ready ms, $rss MB resident 10 s later, load $(cut -d' ' -f1 /proc/loadavg)"
  grep '^startup:' "$work/err" | sed 's/^/  /' || true
done
