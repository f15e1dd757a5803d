#!/usr/bin/env bash
# Kills the game with SIGKILL at random moments of saving and uploading, COUNT times (200 by default), on one data folder, and
# checks after each kill that the cloud copy is one whole save and that every saved game set aside is byte for byte what was there.
# Then two copies of one data folder play at once on one cloud file, COUNT kills each, and every read of the node is checked.
set -euo pipefail
. "$(dirname "$0")/common.sh"
cd "$root"

need_packages "${text_packages[@]}"
dotnet build -c Release -v quiet
WHIRLWAY_KILLS=${1:-200} dotnet test tests/Whirlway.Desktop.Tests -c Release --no-build --filter "FullyQualifiedName~Soak.KillTests" \
  --logger "console;verbosity=detailed" | grep -E "^ (kills|saves|reads)|^ *(Passed|Failed)[!:]|Error Message|Assert|^Collection"
