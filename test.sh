#!/usr/bin/env bash
# Everything that must hold before a change lands.
source "$(dirname "$0")/scripts/common.sh"
cd "$root"

need_packages "${game_packages[@]}" "${test_packages[@]}"
echo "== Format"
dotnet format whitespace --folder --exclude artifacts --verify-no-changes
echo "== Build"
build
echo "== Content"
program Lint
echo "== Unit tests"
dotnet test Velkaris.slnx -c Release --no-build -tl:off
echo "== Scenarios"
program_with_display Driver suite
echo "== Package"
scripts/package.sh
scripts/check-package.sh
