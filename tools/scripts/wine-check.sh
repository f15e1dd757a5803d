#!/usr/bin/env bash
# Plays the Windows release under Wine as the window check plays the Linux build: unpacks the archive, clicks from the title
# to a first craft, closes the window as a player would, and checks that the craft was saved in the folder given with --data.
# A start that Wine itself fails, with no window and no word from the game, is tried once more in a new prefix, and said so.
set -euo pipefail
. "$(dirname "$0")/common.sh"
cd "$root"

archive=${1:?the Windows archive that ./release made}
wine=/usr/lib/wine/wine64
[ -x "$wine" ] || { echo "Wine's loader $wine is missing: is the wine64 package installed?" >&2; exit 1; }
work=$(mktemp -d)
game=
trap 'stop_wine; rm -rf "$work"' EXIT

# A program that stops on a fault ends at once, rather than waiting in Wine's debugger.
export WINEDEBUG=-all WINEDLLOVERRIDES='winedbg.exe=d' ALSOFT_DRIVERS=null
# Without this Wine's runtime stops with an internal error as the main scene loads; Windows itself needs no such thing.
export DOTNET_EnableWriteXorExecute=0

unzip -q "$archive" -d "$work"
data="$work/data"
mkdir -p "$data"
find_title_to_craft_buttons

new_prefix() {
  stop_wine
  export WINEPREFIX="$work/prefix-$((${prefixes:-0} + 1))"
  prefixes=$((${prefixes:-0} + 1))
}

stop_wine() {
  [ -z "$game" ] || { kill -9 "$game" && wait "$game"; } 2>/dev/null || true
  game=
  [ -z "${WINEPREFIX:-}" ] || "$(dirname "$wine")/wineserver" -k 2>/dev/null || true
}

fail() {
  echo "$1" >&2
  for log in "$data"/crash-*.log; do
    [ ! -e "$log" ] || { echo "The game wrote $(basename "$log"):" >&2; cat "$log" >&2; }
  done
  [ ! -s "$work/wine.log" ] || { echo "Wine's last words:" >&2; tail -n 20 "$work/wine.log" >&2; }
  exit 1
}

# Plays once for some seconds. Fails on any fault of the game; returns 3 if Wine never showed its window.
play_for() {
  # Wine sees this machine's root as drive Z.
  "$wine" "$work/Whirlway/Whirlway.exe" --data "Z:${data//\//\\}" >"$work/wine.log" 2>&1 &
  game=$!
  local window status=0 end
  window=$(await_window "$game" 150)
  if [ -z "$window" ]; then
    compgen -G "$data/crash-*.log" >/dev/null && fail "The Windows build stopped before its window showed."
    stop_wine
    return 3
  fi
  click_title_to_craft "$window" "$1"
  "$wine" taskkill /im Whirlway.exe >/dev/null 2>&1 || fail "Wine could not ask the game to close."
  end=$((SECONDS + 60))
  while kill -0 "$game" 2>/dev/null && [ "$SECONDS" -lt "$end" ]; do
    sleep 0.5
  done
  kill -0 "$game" 2>/dev/null && fail "The Windows build did not close when its window was closed."
  wait "$game" || status=$?
  game=
  [ "$status" -eq 0 ] || fail "The Windows build ended with status $status."
}

new_prefix
retried=
# The title and the intro take their time, and more of it on a busy machine.
for seconds in 18 60; do
  while ! play_for "$seconds"; do
    [ -z "$retried" ] || fail "Wine failed a second time to start the Windows build."
    retried=yes
    echo "Wine did not start the Windows build, and the game said nothing; trying once more in a new prefix." >&2
    [ ! -s "$work/wine.log" ] || tail -n 5 "$work/wine.log" >&2
    new_prefix
  done
  crafted=$(echo 'get produceCount' | ./playtest --data "$data")
  if [ "$crafted" -gt 0 ]; then
    echo "Under Wine the Windows build took the clicks, and saved $crafted crafted boomerangs on closing."
    exit 0
  fi
done
fail "No craft was saved."
