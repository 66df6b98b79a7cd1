#!/usr/bin/env bash
# Starts a read-only copy of the package from another folder, as on a machine without .NET, and plays until it has saved a player.
source "$(dirname "$0")/common.sh"
[[ -n ${DISPLAY:-} ]] || exec xvfb-run -a -s '-screen 0 1280x720x24' "$0"

deadline=$((SECONDS + 120))
scratch=$(mktemp -d)
game=
trap 'kill $game 2>/dev/null || true; chmod -R u+w "$scratch"; rm -rf "$scratch"' EXIT
cp -r "$root/artifacts/package" "$scratch/the game"
chmod -R a-w "$scratch/the game"
touch "$scratch/started"

cd /
DOTNET_ROOT=/nonexistent "$scratch/the game/Velkaris" --data-dir "$scratch/data" 2>"$scratch/errors" &
game=$!
until [[ -f $scratch/data/PlayerData.bin ]]; do
  kill -0 $game 2>/dev/null || fail "The packaged game stopped: $(cat "$scratch/errors")"
  ((SECONDS < deadline)) || fail "The packaged game did not get through its loading screen: $(cat "$scratch/errors")"
  sleep 0.5
done

for own in libcoreclr.so libluajit fonts/Play; do
  grep -qF "the game/$own" "/proc/$game/maps" || fail "The packaged game did not use its own $own."
done

kill $game
wait $game || fail "The packaged game did not quit cleanly: $(cat "$scratch/errors")"
game=
[[ ! -s $scratch/errors ]] || fail "The packaged game reported: $(cat "$scratch/errors")"
[[ -z $(find "$scratch/the game" -newer "$scratch/started") ]] || fail "The packaged game wrote into its own folder."
echo "The package runs."
