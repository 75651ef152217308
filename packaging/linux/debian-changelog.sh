#!/usr/bin/env bash
# Writes CHANGELOG.md in Debian's changelog layout (for /usr/share/doc/wendmoor/changelog.gz):
#   packaging/linux/debian-changelog.sh CHANGELOG.md
# Each "## X.Y.Z — YYYY-MM-DD" entry becomes one block, signed by the package's maintainer.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
maintainer="$(sed -n 's/^Maintainer: //p' "$here/control")"

sign() { printf '\n -- %s  %s\n' "$maintainer" "$(LC_ALL=C date -u -R -d "$1")"; }

date=""
while IFS= read -r line; do
  if [[ "$line" =~ ^##\ ([0-9]+\.[0-9]+\.[0-9]+)\ —\ ([0-9]{4}-[0-9]{2}-[0-9]{2})$ ]]; then
    if [ -n "$date" ]; then sign "$date"; echo; fi
    date="${BASH_REMATCH[2]}"
    printf 'wendmoor (%s) unstable; urgency=medium\n\n' "${BASH_REMATCH[1]}"
  elif [ -z "$date" ] || [ -z "$line" ]; then
    continue
  elif [[ "$line" == "- "* ]]; then
    printf '  * %s\n' "${line#- }"
  else
    printf '  %s\n' "$line" # a heading's summary, or a wrapped point's next line
  fi
done < "$1"
if [ -n "$date" ]; then sign "$date"; fi
