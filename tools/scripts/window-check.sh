#!/usr/bin/env bash
# Starts the real program, switches it to full screen and back with the keys, clicks from the title to a first craft, closes it,
# and checks that the craft was saved.
set -euo pipefail
. "$(dirname "$0")/common.sh"
cd "$root"

data=$(mktemp -d)
# The resize bursts leave the window small, and the game opens again at the size it was left: they play on a folder of their own,
# so that the clicks of the craft land where the title's buttons are at the window's first size.
resized=$(mktemp -d)
game=
trap '[ -z "$game" ] || kill -9 "$game" 2>/dev/null; rm -rf "$data" "$resized"' EXIT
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

# The window's size as the X server has it, "WIDTHxHEIGHT".
window_size() {
  xdotool getwindowgeometry "$1" | awk '/Geometry:/ { print $2 }'
}

# Waits up to some seconds for the window to take a size.
await_size() {
  local window=$1 size=$2 end=$((SECONDS + $3))
  while [ "$SECONDS" -lt "$end" ]; do
    [ "$(window_size "$window")" = "$size" ] && return 0
    sleep 0.25
  done
  echo "The window is $(window_size "$window"), not $size." >&2
  return 1
}

# F11, Alt+Enter and Alt with the keypad's Enter, pressed through the window's event stream, switch between full screen and a
# window, on a display with no window manager too; the game opens as it was left.
check_full_screen_keys() {
  local display window windowed key
  display=$(xdpyinfo | awk '/dimensions:/ { print $2 }')
  ALSOFT_DRIVERS=null ./play --data "$data" &
  game=$!
  window=$(await_window "$game" 120)
  [ -n "$window" ] || { echo "The game's window did not show." >&2; exit 1; }
  sleep 2
  windowed=$(window_size "$window")
  for key in F11 alt+Return alt+KP_Enter; do
    xdotool key --window "$window" "$key"
    if [ "$key" = alt+Return ]; then
      await_size "$window" "$windowed" 10 || { echo "$key did not give the window back." >&2; exit 1; }
    else
      await_size "$window" "$display" 10 || { echo "$key did not fill the display." >&2; exit 1; }
    fi
  done
  kill -TERM "$game"
  wait "$game"
  ALSOFT_DRIVERS=null ./play --data "$data" &
  game=$!
  window=$(await_window "$game" 120)
  await_size "$window" "$display" 10 || { echo "The game did not open full screen as it was left." >&2; exit 1; }
  xdotool key --window "$window" F11
  await_size "$window" "$windowed" 10 || { echo "F11 did not give the window back after a start." >&2; exit 1; }
  kill -TERM "$game"
  wait "$game"
  game=
  echo "F11, Alt+Enter and Alt with the keypad's Enter switched the window between $windowed and $display, and it opened as it was left."
}

# With no window manager to keep to the least size, a burst of resizes by another program ending below it leaves the window at
# the least size all the same, also where the burst ends with the same size twice, a resize the window library is not told of.
check_least_size() {
  local window size end width height
  ALSOFT_DRIVERS=null ./play --data "$resized" &
  game=$!
  window=$(await_window "$game" 120)
  [ -n "$window" ] || { echo "The game's window did not show." >&2; exit 1; }
  sleep 2
  for end in "300 400" "404 719" "200 720" "405 300"; do
    for size in "500 800" "450 700" "380 600" "320 450" "$end" "$end"; do
      # shellcheck disable=SC2086 # width and height
      xdotool windowsize "$window" $size
    done
    sleep 2
    read -r width height < <(xwininfo -id "$window" | awk '/Width:/ { w = $2 } /Height:/ { h = $2 } END { print w, h }')
    if [ "$width" -lt 405 ] || [ "$height" -lt 720 ]; then
      kill -TERM "$game"
      echo "A burst of resizes ending at ${end/ /x} left the window at ${width}x${height}, below its least size of 405x720." >&2
      exit 1
    fi
  done
  kill -TERM "$game"
  wait "$game"
  game=
  echo "Bursts of resizes down to 300x400, 404x719, 200x720 and 405x300 each left the window at its least size or more."
}

check_full_screen_keys
check_least_size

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
