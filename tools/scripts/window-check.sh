#!/usr/bin/env bash
# Starts the real program, clicks from the title to a first craft, closes it, and checks that the craft was saved.
set -euo pipefail
cd "$(dirname "$0")/../.."

data=$(mktemp -d)
game=
trap '[ -z "$game" ] || kill -9 "$game" 2>/dev/null; rm -rf "$data"' EXIT

# Where the two buttons lie, in pixels of a 540x960 window.
pixels() { ./playtest | awk '{ printf "%d %d", $1 / 2, $2 / 2 }'; }
play_button=$(printf 'wait 20\nwhere GoGameScene\n' | pixels)
craft_button=$(printf 'open GameScene\nwhere BoomerangCreateButton\n' | pixels)

play_for() {
  ALSOFT_DRIVERS=null ./play --data "$data" &
  game=$!
  local window end
  window=$(timeout 120 xdotool search --sync --onlyvisible --name '^Whirlway$' | head -n 1)
  end=$((SECONDS + $1))
  while [ "$SECONDS" -lt "$end" ]; do
    # shellcheck disable=SC2086 # each is two words, x and y
    xdotool mousemove --window "$window" $play_button click 1 sleep 0.2 mousemove --window "$window" $craft_button click 1 sleep 0.2
  done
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
