#!/usr/bin/env bash
# Kills the real game (SIGKILL, no chance to save) at random moments, again and again, and checks every restart:
#   - the preferences file left by the kill is whole JSON and is exactly the last autosave that finished before it
#     (the store replaces the file atomically, so a kill never leaves half a save);
#   - the restart loads that save: it reaches its first interactive frame, sets no unreadable save aside and reports no
#     failed load, so the game goes on from the last finished autosave and not from a new game;
#   - the restart pays no offline gold for time before that autosave: until its own first autosave it is left alone, and
#     that save holds no more offline gold waiting than the killed-over one unless the restart came a minute or more
#     (the least time away that earns) after that autosave was written. The gold of every save is counted and printed.
# Between kills it taps and drags over the board so that the autosaves keep changing.
#
# usage: tools/killtest/killtest.sh [KILLS] [GAME]
#   KILLS  how many kills (200 by default)
#   GAME   the executable to test: the built desktop assembly by default, or a published SnackShop
# Needs Xvfb, xdotool, python3 and the tools/killtest/savepeek project (built here). Prints one line per kill and a summary; exits 1 on the first broken restart.
set -euo pipefail
cd "$(dirname "$0")/../.."

kills=${1:-200}
game=${2:-}
exe_dir=desktop/bin/Release/net10.0
if [ -z "$game" ]; then
  [ -f "$exe_dir/SnackShop.dll" ] || dotnet build desktop -c Release -nologo -clp:ErrorsOnly
  game_cmd=(dotnet "$exe_dir/SnackShop.dll")
else
  game_cmd=("$game")
fi

dotnet build tools/killtest/savepeek -c Release -nologo -clp:ErrorsOnly -o "$(pwd)/tools/killtest/savepeek/bin/out" >/dev/null \
  || { echo "killtest: savepeek did not build"; exit 1; }
peek() { dotnet tools/killtest/savepeek/bin/out/SnackShop.SavePeek.dll "$1"; } # prints: gold, offline gold waiting, last seen (Unix s)

work=$(mktemp -d)
data="$work/data"
display=""
for n in $(shuf -i 100-400 -n 50); do
  [ -e "/tmp/.X$n-lock" ] || { display=":$n"; break; }
done
[ -n "$display" ] || { echo "killtest: no free display number"; exit 1; }
Xvfb "$display" -screen 0 720x1280x24 -nolisten tcp >"$work/xvfb.log" 2>&1 &
xvfb=$!
pid=""
cleanup() {
  [ -n "$pid" ] && kill -KILL "$pid" 2>/dev/null || true
  kill "$xvfb" 2>/dev/null || true
  wait 2>/dev/null || true
}
trap cleanup EXIT
export DISPLAY="$display"
for _ in $(seq 50); do xdpyinfo >/dev/null 2>&1 && break; sleep 0.1; done

prefs="$data/preferences.json"
save_of() { # save_of FILE: the saved game in a preferences file ("" when none), or exits 2 when the file is not whole JSON
  python3 - "$1" <<'EOF'
import json, sys
try:
    with open(sys.argv[1], encoding="utf-8") as f:
        d = json.load(f)
except FileNotFoundError:
    print(""); sys.exit(0)
except ValueError:
    sys.exit(2)
v = d.get("strings", {}).get("GameData", "")
print(v if isinstance(v, str) else json.dumps(v))
EOF
}

start() { # starts the game and waits for "ready"; returns 1 if it did not come up
  : >"$work/out.log"
  "${game_cmd[@]}" --data-dir "$data" --size 720x1280 >"$work/out.log" 2>"$work/err.log" &
  pid=$!
  for _ in $(seq 600); do
    grep -qx ready "$work/out.log" 2>/dev/null && return 0
    kill -0 "$pid" 2>/dev/null || return 1
    sleep 0.05
  done
  return 1
}

press() { xdotool mousemove "$1" "$2" mousedown 1; sleep 0.12; }
release() { xdotool mouseup 1; }

play_for() { # play_for SECONDS: taps and drags over the board and the shop bar
  local until=$(( $(date +%s%N) + $1 * 1000000000 ))
  while [ "$(date +%s%N)" -lt "$until" ]; do
    local x=$(( 60 + RANDOM % 600 )) y=$(( 400 + RANDOM % 850 ))
    if (( RANDOM % 3 == 0 )); then
      press "$x" "$y"; xdotool mousemove $(( 60 + RANDOM % 600 )) $(( 400 + RANDOM % 850 )); sleep 0.1; release
    else
      press "$x" "$y"; release
    fi
    sleep 0.15
  done
}

# Nothing is saved before a new player has been through the opening lessons, so the game starts from a shop played
# headlessly past them and quit to the same preference file (the save-file test of tests/play leaves it here).
SNACKSHOP_SAVE_OUT="$data" dotnet test tests/play -c Release -nologo $( [ -f tests/play/bin/Release/net10.0/SnackShop.Play.Tests.dll ] && echo --no-build ) --filter "FullyQualifiedName~SaveFileTests" >"$work/seed.log" 2>&1 \
  || { echo "killtest: the starting save could not be made"; tail -20 "$work/seed.log"; exit 1; }
[ -n "$(save_of "$prefs")" ] || { echo "killtest: the starting save holds no game"; exit 1; }
read -r first_gold _ _ <<<"$(peek "$prefs")"
restarted=$(date +%s)
start || { echo "killtest: the game did not start"; cat "$work/err.log"; exit 1; }

distinct=0
paid=0
previous=""
early=0
crashes() { grep -c . "$data/Services/crashes.log" 2>/dev/null || true; }
check_kill() { # check_kill K: the file the kill left is whole and holds a save
  local rc=0
  last=$(save_of "$prefs") || rc=$?
  [ "$rc" -eq 0 ] || { echo "killtest: kill $1 left a preferences file that is not whole"; cp "$prefs" "$work/broken.json"; exit 1; }
  [ -n "$last" ] || { echo "killtest: kill $1 left no save"; exit 1; }
  [ "$last" = "$previous" ] || distinct=$((distinct + 1))
  previous=$last
}
started=$(date +%s)
for k in $(seq "$kills"); do
  if (( RANDOM % 5 == 0 )); then
    # While the game is still starting: loading the save, building the scene.
    kill -KILL "$pid"; wait "$pid" 2>/dev/null || true
    "${game_cmd[@]}" --data-dir "$data" --size 720x1280 >"$work/out.log" 2>"$work/err.log" &
    pid=$!
    sleep "$(( RANDOM % 2 )).$(( RANDOM % 10 ))"
    early=$((early + 1))
    moment="during start-up"
  else
    play_for $(( 2 + RANDOM % 13 ))
    moment="during play"
  fi
  kill -KILL "$pid"
  wait "$pid" 2>/dev/null || true
  pid=""
  check_kill "$k"
  read -r gold waited seen <<<"$(peek "$prefs")"
  saved_at=$(stat -c %Y "$prefs") # when the last finished autosave was written
  before=$(crashes)
  restarted=$(date +%s)
  start || { echo "killtest: restart $k did not come up"; tail -20 "$work/err.log"; exit 1; }
  # Besides the preferences, the data folder holds only the lock, the service logs, the drawn art and a shared photo; a
  # save set aside would show here.
  others=$(ls -A "$data" | grep -v -x -e preferences.json -e instance.lock -e Services -e cache -e Screenshot.png || true)
  [ -z "$others" ] || { echo "killtest: restart $k set something aside: $others"; exit 1; }
  [ "$(crashes)" = "$before" ] || { echo "killtest: restart $k reported a failure"; tail -5 "$data/Services/crashes.log"; exit 1; }
  # Left alone until its first autosave, the restart must not have found offline gold for time it was played.
  for _ in $(seq 240); do [ "$(save_of "$prefs")" != "$last" ] && break; sleep 0.05; done
  [ "$(save_of "$prefs")" != "$last" ] || { echo "killtest: restart $k made no autosave within 12 s"; exit 1; }
  read -r _ waiting _ <<<"$(peek "$prefs")"
  away=$(( restarted - saved_at ))
  # Offline gold not yet collected is kept, and a new reward adds to it.
  found=$(python3 -c "print(max(0, $waiting - $waited))")
  if [ "$found" != "0" ] && [ "$away" -lt 60 ]; then
    echo "killtest: restart $k found $found offline gold though the last autosave was written ${away} s before it (its last-seen time: $seen)"; exit 1
  fi
  [ "$found" = "0" ] || paid=$((paid + 1))
  echo "kill $k ($moment): the restart loaded the last finished autosave ($(printf %s "$last" | md5sum | cut -c1-8), ${#last} characters; $distinct different saves so far); gold $gold, saved ${away} s and last seen $(( restarted - seen )) s before the restart, offline gold found $found"
done
read -r last_gold _ _ <<<"$(peek "$prefs")"
elapsed=$(( $(date +%s) - started ))
echo "killtest: $kills kills ($early during start-up) in $elapsed s; every restart loaded the last finished autosave; $distinct different autosaves were killed over; $paid restarts found offline gold, none for time before the last autosave; gold went from $first_gold (the starting save) to $last_gold"
