# Shared by run.sh, test.sh and dev.sh: system set-up, the build and the built programs.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

game_packages=(libluajit-5.1-2 fonts-play fonts-wqy-microhei libfontconfig1 libgl1 libgl1-mesa-dri libglx-mesa0
  libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2)
test_packages=(xvfb xauth xdotool)

fail() {
  echo "$*" >&2
  exit 1
}

# Installs those of the given Debian packages that are missing.
need_packages() {
  command -v dotnet >/dev/null || fail "Velkaris needs the .NET 10 SDK: https://dotnet.microsoft.com/download"
  # Elsewhere the game itself names a library that it can't find.
  command -v dpkg-query >/dev/null || return 0

  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${db:Status-Status}\n' "$package" 2>/dev/null) =~ (^|$'\n')installed ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing ${missing[*]}"
  if ((EUID != 0)); then
    if [[ -t 0 ]]; then as_root=(sudo); else as_root=(sudo -n); fi
  fi
  "${as_root[@]}" apt-get update -qq >/dev/null || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null ||
    fail "Could not install them. Please run: sudo apt-get install ${missing[*]}"
}

# Compiles the given project, or everything.
compile() {
  dotnet build "$root/${1:-Velkaris.slnx}" -c Release -v quiet -tl:off -clp:NoSummary >&2
}

# Runs a built program by its project name.
program() {
  local name=$1
  shift
  dotnet "$root/artifacts/bin/$name/release/Velkaris.$name.dll" "$@"
}

bake() {
  program Forge "$root/content" "$root/artifacts/content" "$@" >&2
}

build() {
  compile
  bake
}

# Runs a built program on a virtual display when there is no real one.
program_with_display() {
  local name=$1
  shift
  if [[ -n ${DISPLAY:-} ]]; then
    program "$name" "$@"
  else
    xvfb-run -a -s '-screen 0 2560x1440x24' dotnet "$root/artifacts/bin/$name/release/Velkaris.$name.dll" "$@"
  fi
}
