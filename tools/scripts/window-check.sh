#!/usr/bin/env bash
# Starts the real program, clicks from the title to a first craft, closes it, and checks that the craft was saved.
set -euo pipefail
. "$(dirname "$0")/common.sh"
cd "$root"

data=$(mktemp -d)
game=
trap '[ -z "$game" ] || kill -9 "$game" 2>/dev/null; rm -rf "$data"' EXIT
find_title_to_craft_buttons

play_for() {
  ALSOFT_DRIVERS=null ./play --data "$data" &
  game=$!
  local window
  window=$(await_window "$game" 120)
  [ -n "$window" ] || { echo "The game's window did not show." >&2; exit 1; }
  click_title_to_craft "$window" "$1"
  kill -TERM "$game"
  wait "$game"
  game=
}

# The title and the intro take their time, and more of it on a busy machine.
for seconds in 18 60; do
  play_for "$seconds"
  crafted=$(echo 'get produceCount' | ./playtest --data "$data")
  if [ "$crafted" -gt 0 ]; then
    echo "The window took the clicks, and the game saved $crafted crafted boomerangs on closing."
    exit 0
  fi
done
echo "No craft was saved." >&2
exit 1
