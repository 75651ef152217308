#!/usr/bin/env bash
# The release: every file a player downloads, built into dist/ (or the folder given) with SHA256SUMS.
#   packaging/release.sh [DIST]
# Needs the .NET SDK, dpkg-deb and zip. The files:
#   wendmoor-<version>-win-x64.exe        Windows: the program, windowed, with its icon
#   Wendmoor-<version>-macos-arm64.zip     macOS on Apple silicon: Wendmoor.app
#   Wendmoor-<version>-macos-x64.zip       macOS on Intel: Wendmoor.app
#   wendmoor_<version>_amd64.deb           Debian and Ubuntu: the package
#   wendmoor-<version>-linux-x64.tar.gz    any other Linux: the program and its libraries in a folder
set -euo pipefail
repo="$(cd "$(dirname "$0")/.." && pwd)"
dist="$(mkdir -p "${1:-$repo/dist}" && cd "${1:-$repo/dist}" && pwd)"
cd "$repo"

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
for rid in linux-x64 win-x64 osx-arm64 osx-x64; do
  echo "release: publishing $rid"
  dotnet publish src/Wendmoor -c Release -r "$rid" -o "$work/$rid" -v quiet -nologo
done

# The Linux program names the version and paints the icons.
linux="$work/linux-x64/wendmoor"
version="$("$linux" --version)"
number="${version%% *}"
"$linux" art icon "$work/wendmoor.icns" >/dev/null

# Only this release's own files are replaced: the folder may hold others.
rm -f "$dist"/wendmoor-* "$dist"/Wendmoor-* "$dist"/wendmoor_* "$dist/SHA256SUMS"
install -m644 "$work/win-x64/wendmoor.exe" "$dist/wendmoor-$number-win-x64.exe"
folder="wendmoor-$number-linux-x64"
mkdir -p "$work/tar/$folder"
install -m755 "$linux" "$work/tar/$folder/"
install -m644 "$work/linux-x64/"*.so "$work/tar/$folder/"
tar -C "$work/tar" --sort=name --owner=0 --group=0 --numeric-owner -czf "$dist/$folder.tar.gz" "$folder"
for arch in arm64 x64; do
  packaging/macos/make-app.sh "$work/osx-$arch/wendmoor" "$work/wendmoor.icns" "$number" "$dist/Wendmoor-$number-macos-$arch.zip"
done
packaging/linux/make-deb.sh "$work/linux-x64" "$number" "$dist/wendmoor_${number}_amd64.deb"

(cd "$dist" && sha256sum -- wendmoor-* Wendmoor-* wendmoor_* > SHA256SUMS)
echo "release: $version in $dist"
(cd "$dist" && ls -l -- wendmoor-* Wendmoor-* wendmoor_* SHA256SUMS | awk '{ printf "  %6.1f MB  %s\n", $5 / 1048576, $9 }')
