#!/usr/bin/env bash
# Lays out Wendmoor.app around a published macOS program and zips it:
#   packaging/macos/make-app.sh PROGRAM ICON.icns VERSION OUT.zip
# PROGRAM is `dotnet publish src/Wendmoor -c Release -r osx-arm64` (or osx-x64)'s single file. The zip
# keeps the program's executable bit, so Finder's unzip gives an app to drag into Applications.
# Info.plist names the oldest macOS the runtime starts on (the release's check compares it with the program's).
set -euo pipefail
if [ $# -ne 4 ]; then
  echo "usage: $0 PROGRAM ICON.icns VERSION OUT.zip" >&2
  exit 2
fi
here="$(cd "$(dirname "$0")" && pwd)"
program="$1" icon="$2" version="$3"
out="$(cd "$(dirname "$4")" && pwd)/$(basename "$4")"

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
app="$work/Wendmoor.app/Contents"
install -Dm755 "$program" "$app/MacOS/wendmoor"
install -Dm644 "$icon" "$app/Resources/wendmoor.icns"
sed "s/@VERSION@/$version/g" "$here/Info.plist" > "$app/Info.plist"
printf 'APPL????' > "$app/PkgInfo"

rm -f "$out"
(cd "$work" && find Wendmoor.app | LC_ALL=C sort | zip -q -X -@ "$out")
