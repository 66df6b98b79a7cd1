#!/usr/bin/env bash
# Installs what is missing, builds, bakes the content and opens the game.
source "$(dirname "$0")/scripts/common.sh"

need_packages "${game_packages[@]}"
compile src/Desktop
compile src/Forge
bake
exec dotnet "$root/artifacts/bin/Desktop/release/Velkaris.dll" "$@"
