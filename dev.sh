#!/usr/bin/env bash
source "$(dirname "$0")/scripts/common.sh"

usage="usage: ./dev.sh COMMAND
  build                    compile everything and bake the content
  bake                     bake the content only
  unit [PROJECT] [FILTER]  run unit tests, for example: unit Engine Routine
  drive NAME [--window] [--shots DIR] [--size WxH] [--seed N] [--data-dir DIR | --from DIR]
                           play one scenario ('list' names them)
  lint                     check all content and its cross-references
  format                   format the code
  bench [PREFIX]           print the benchmark table, or the rows that start with PREFIX
  package                  make a self-contained folder in artifacts/package

Set NO_BUILD=1 to skip the build."

prepare() {
  need_packages "${game_packages[@]}" "${test_packages[@]}"
  [[ -n ${NO_BUILD:-} ]] || build
}

command=${1:-}
shift || true
case $command in
  build) prepare ;;
  bake) bake "$@" ;;
  unit)
    prepare
    dotnet test "$root/${1:+tests/$1.Tests}" -c Release --no-build -tl:off ${2:+--filter "$2"}
    ;;
  drive)
    prepare
    if [[ " $* " == *" --window "* ]]; then program_with_display Driver "$@"; else program Driver "$@"; fi
    ;;
  lint) prepare && program Lint "$@" ;;
  format) (cd "$root" && dotnet format whitespace --folder --exclude artifacts) ;;
  bench)
    prepare
    # The start-up rows time the packaged game.
    [[ ${1:-start} != start* ]] || "$root/scripts/package.sh" >&2
    program_with_display Bench "$@"
    ;;
  package) prepare && "$root/scripts/package.sh" ;;
  *)
    echo "$usage" >&2
    exit 2
    ;;
esac
