#!/usr/bin/env bash
# Makes artifacts/package: the built game with its runtime, content, LuaJIT, fonts and their licences. Run by ./dev.sh package.
source "$(dirname "$0")/common.sh"

command -v dpkg-query >/dev/null || fail "Packaging takes LuaJIT and the fonts from Debian packages, so it needs Debian or Ubuntu."
package=$root/artifacts/package
runtime=linux-$([[ $(uname -m) == aarch64 ]] && echo arm64 || echo x64)
nuget=$(dotnet nuget locals global-packages --list | sed 's/^[^:]*: //')

# Copies the files of a Debian package that match a pattern, and its licence.
take() {
  local name=$1 pattern=$2 folder=$3
  dpkg-query -L "$name" | grep -E "$pattern" | xargs cp -L -t "$folder"
  cp "/usr/share/doc/$name/copyright" "$package/licences/$name.txt"
}

# Copies the licence and notices of the newest restored version of a NuGet package.
take_notices() {
  local versions=("$nuget/$1"/*)
  find "$(printf '%s\n' "${versions[@]}" | sort -V | tail -1)" -maxdepth 1 \( -iname 'LICENSE*' -o -iname 'THIRD-PARTY*' \) -print0 |
    sort -z | xargs -0 cat >"$package/licences/$2.txt"
}

rm -rf "$package"
# It is built apart, so that the development build stays up to date.
dotnet publish "$root/src/Desktop" -c Release -r "$runtime" --self-contained -p:PublishReadyToRun=true -p:DebugType=embedded \
  -p:InvariantGlobalization=true --artifacts-path "$root/artifacts/publish" -o "$package" -v quiet -tl:off >&2

mkdir "$package"/{content,fonts,licences}
cp -r "$root"/artifacts/content/* "$package/content"
take libluajit-5.1-2 'libluajit-5\.1\.so\.2$' "$package"
take fonts-play '\.ttf$' "$package/fonts"
take fonts-wqy-microhei '\.ttc$' "$package/fonts"
take_notices "microsoft.netcore.app.runtime.$runtime" dotnet
take_notices skiasharp.nativeassets.linux skiasharp
cp /usr/share/common-licenses/{Apache-2.0,GPL-3} "$root/scripts/libraries.txt" "$package/licences"
echo "Packaged in $package; start it with $package/Velkaris"
