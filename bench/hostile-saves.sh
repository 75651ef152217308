#!/usr/bin/env bash
# Times `save check` (wall seconds and peak memory) on hostile files just under BYTES (default: the
# save's size cap), beside a real save. The files come from the benchmarks project (`hostile-saves DIR`).
#
#   bench/hostile-saves.sh [WENDMOOR_DLL] [BYTES]
#
# Without a dll it builds src/Wendmoor in Release and uses that.
set -uo pipefail
cd "$(dirname "$0")/.."

dll=${1:-}
if [ -z "$dll" ]; then
  dotnet build src/Wendmoor -c Release -v quiet -nologo >/dev/null || exit 2
  dll=src/Wendmoor/bin/Release/net10.0/wendmoor.dll
fi

files=$(mktemp -d)
trap 'rm -rf "$files"' EXIT
dotnet run --project bench/Wendmoor.Benchmarks -c Release -v quiet -- hostile-saves "$files" ${2:-} >/dev/null || exit 2

printf '%-28s %9s %8s %9s  %s\n' file bytes seconds "peak MB" "save check says"
for file in "$files"/real-save "$files"/*; do
  [ "$file" = "$files/real-save" ] && [ -n "${seen_real:-}" ] && continue
  seen_real=1
  said=$( { /usr/bin/time -f '%e %M' -o "$files/.time" dotnet "$dll" save check "$file" 2>&1; } | head -c 90 | tr '\n' ' ')
  read -r seconds kb < <(tail -n 1 "$files/.time")
  printf '%-28s %9d %8s %9d  %s\n' "$(basename "$file")" "$(stat -c %s "$file")" "$seconds" $((kb / 1024)) "${said#"$file": }"
done
