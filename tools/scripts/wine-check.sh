#!/usr/bin/env bash
# Plays the Windows release under Wine as the window check plays the Linux build: unpacks the archive, clicks from the title
# to a first craft, closes the window as a player would, and checks that the craft was saved in the folder given with --data.
# What Wine itself fails is tried once more, in a new prefix on a new data folder, and said so: a start with no window and no
# word from the game, or a fault as the game closes after it has saved its craft, with no crash log of the game's.
set -euo pipefail
. "$(dirname "$0")/common.sh"
cd "$root"

archive=${1:?the Windows archive that ./release made}
wine=/usr/lib/wine/wine64
[ -x "$wine" ] || { echo "Wine's loader $wine is missing: is the wine64 package installed?" >&2; exit 1; }
work=$(mktemp -d)
game=
trap 'stop_wine; rm -rf "$work"' EXIT

# A program that stops on a fault ends at once, rather than waiting in Wine's debugger. Wine's controller library faults now
# and then as it is unloaded when the game closes (its own thread runs on into the freed code); the game reads no controller,
# so Wine leaves that library out.
export WINEDEBUG=-all WINEDLLOVERRIDES='winedbg.exe=d;xinput1_1,xinput1_2,xinput1_3,xinput1_4,xinput9_1_0=d' ALSOFT_DRIVERS=null
# Without this Wine's runtime stops with an internal error as the main scene loads; Windows itself needs no such thing.
export DOTNET_EnableWriteXorExecute=0

unzip -q "$archive" -d "$work"
find_title_to_craft_buttons

# A try starts in a new prefix on an empty data folder, so that nothing of an earlier one counts.
new_try() {
  stop_wine
  tries=$((${tries:-0} + 1))
  export WINEPREFIX="$work/prefix-$tries"
  data="$work/data-$tries"
  mkdir -p "$data"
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

# Plays once for some seconds, then closes the game, and sets ended to the status it ended with, or to "unseen" if Wine
# never showed its window and the game said nothing.
play_for() {
  # Wine sees this machine's root as drive Z.
  "$wine" "$work/Whirlway/Whirlway.exe" --data "Z:${data//\//\\}" >"$work/wine.log" 2>&1 &
  game=$!
  local window end
  ended=0
  window=$(await_window "$game" 150)
  if [ -z "$window" ]; then
    compgen -G "$data/crash-*.log" >/dev/null && fail "The Windows build stopped before its window showed."
    stop_wine
    ended=unseen
    return
  fi
  # A window that goes during the clicks is told by the status below.
  click_title_to_craft "$window" "$1" 2>/dev/null || true
  if ! kill -0 "$game" 2>/dev/null; then
    wait "$game" || ended=$?
    game=
    fail "The Windows build ended with status $ended while it was played."
  fi
  "$wine" taskkill /im Whirlway.exe >/dev/null 2>&1 || fail "Wine could not ask the game to close."
  end=$((SECONDS + 60))
  while kill -0 "$game" 2>/dev/null && [ "$SECONDS" -lt "$end" ]; do
    sleep 0.5
  done
  kill -0 "$game" 2>/dev/null && fail "The Windows build did not close when its window was closed."
  wait "$game" || ended=$?
  game=
}

# Tries again what Wine failed, and says so, unless Wine has failed once already.
try_again() {
  [ -z "$retried" ] || fail "$1, a second time."
  retried=yes
  echo "$1; trying once more in a new prefix." >&2
  [ ! -s "$work/wine.log" ] || tail -n 5 "$work/wine.log" >&2
  new_try
}

new_try
retried=
rounds=(18 60)
round=0
# The title and the intro take their time, and more of it on a busy machine.
while [ "$round" -lt ${#rounds[@]} ]; do
  play_for "${rounds[round]}"
  if [ "$ended" = unseen ]; then
    try_again "Wine did not start the Windows build, and the game said nothing"
    round=0
    continue
  fi
  crafted=$(echo 'get produceCount' | ./playtest --data "$data")
  if [ "$ended" -ne 0 ]; then
    # Only the save made as the game closed holds the craft, so the game had done all it does before the fault.
    if [ "$crafted" -eq 0 ] || compgen -G "$data/crash-*.log" >/dev/null; then
      fail "The Windows build ended with status $ended."
    fi
    try_again "The Windows build had saved its craft, and wrote no crash log, when Wine ended it with status $ended"
    round=0
    continue
  fi
  if [ "$crafted" -gt 0 ]; then
    echo "Under Wine the Windows build took the clicks, and saved $crafted crafted boomerangs on closing${retried:+, at the second try}."
    exit 0
  fi
  round=$((round + 1))
done
fail "No craft was saved."
