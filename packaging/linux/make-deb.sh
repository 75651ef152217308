#!/usr/bin/env bash
# Builds the Debian package around the published Linux program:
#   packaging/linux/make-deb.sh PUBLISHED VERSION OUT.deb
# PUBLISHED is the folder `dotnet publish src/Wendmoor -c Release -r linux-x64 -o PUBLISHED` fills: the
# native program and the libraries it loads from beside it. The program paints its own icons
# (`wendmoor art icon`) in the hicolor sizes below. The package holds no scripts: removing it (even
# purging it) leaves every player's data folder alone.
set -euo pipefail
if [ $# -ne 3 ]; then
  echo "usage: $0 PUBLISHED VERSION OUT.deb" >&2
  exit 2
fi
here="$(cd "$(dirname "$0")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
published="$1" version="$2" out="$3"

root="$(mktemp -d)"
trap 'rm -rf "$root"' EXIT
chmod 755 "$root"
# The program and its libraries stay together in /usr/lib/games/wendmoor; the game's command is
# /usr/games/wendmoor, and /usr/bin/wendmoor leads there too, as /usr/games is not on every PATH.
lib="$root/usr/lib/games/wendmoor"
program="$lib/wendmoor"
install -Dm755 "$published/wendmoor" "$program"
install -m644 "$published"/*.so "$lib/"
strip --strip-unneeded "$lib"/*.so # as Debian's packages are; raylib's comes with its symbols
mkdir -p "$root/usr/games" "$root/usr/bin"
ln -s ../lib/games/wendmoor/wendmoor "$root/usr/games/wendmoor"
ln -s ../games/wendmoor "$root/usr/bin/wendmoor"
install -Dm644 "$here/wendmoor.desktop" "$root/usr/share/applications/wendmoor.desktop"
for size in 16 24 32 48 64 128 256 512; do
  mkdir -p "$root/usr/share/icons/hicolor/${size}x${size}/apps"
  "$program" art icon "$root/usr/share/icons/hicolor/${size}x${size}/apps/wendmoor.png" --size "$size" >/dev/null
done
install -Dm644 "$here/copyright" "$root/usr/share/doc/wendmoor/copyright"
"$here/debian-changelog.sh" "$repo/CHANGELOG.md" | gzip -9n > "$root/usr/share/doc/wendmoor/changelog.gz"
install -Dm644 "$here/wendmoor.6" "$root/usr/share/man/man6/wendmoor.6"
gzip -9n "$root/usr/share/man/man6/wendmoor.6"
install -Dm644 "$here/lintian-overrides" "$root/usr/share/lintian/overrides/wendmoor"

mkdir -p "$root/DEBIAN"
size="$(du -sk --exclude=DEBIAN "$root" | cut -f1)"
sed -e "s/@VERSION@/$version/" -e "s/@INSTALLED_SIZE@/$size/" "$here/control" > "$root/DEBIAN/control"
(cd "$root" && find usr -type f -print0 | LC_ALL=C sort -z | xargs -0 md5sum) > "$root/DEBIAN/md5sums"
chmod 644 "$root/DEBIAN/control" "$root/DEBIAN/md5sums"
find "$root" -type d -exec chmod 755 {} +

dpkg-deb --root-owner-group -Zxz --build "$root" "$out" >/dev/null
