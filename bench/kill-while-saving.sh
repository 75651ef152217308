#!/usr/bin/env bash
# Kills a running `simulate --data-dir D` at random moments, KILLS times, and checks after each kill that
# D/gamesave.save is in place and loads (`save check`). Prints how many kills the save survived; exits 1
# when any did not.
#
#   bench/kill-while-saving.sh [KILLS] [WENDMOOR_DLL]
#
# Without a dll it builds src/Wendmoor in Release and uses that.
set -uo pipefail
cd "$(dirname "$0")/.."

kills=${1:-240}
dll=${2:-}
if [ -z "$dll" ]; then
  dotnet build src/Wendmoor -c Release -v quiet -nologo >/dev/null || exit 2
  dll=src/Wendmoor/bin/Release/net10.0/wendmoor.dll
fi

data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT

# A first save to protect: from then on a good save must be there whatever moment the kill hits.
dotnet "$dll" simulate --data-dir "$data" --seconds 60 --seed 1 >/dev/null 2>&1 || { echo "first run failed"; exit 2; }

survived=0
for ((i = 1; i <= kills; i++)); do
  dotnet "$dll" simulate --data-dir "$data" --seconds 3000000 >/dev/null 2>&1 &
  pid=$!
  # 0.3 to 3.3 s: past the start-up and well into the auto-saves of a fast run.
  sleep "$(awk -v r="$RANDOM" 'BEGIN { printf "%.3f", 0.3 + 3 * r / 32768 }')"
  kill -KILL "$pid" 2>/dev/null
  wait "$pid" 2>/dev/null
  if [ -f "$data/gamesave.save" ] && dotnet "$dll" save check "$data/gamesave.save" >/dev/null 2>&1; then
    survived=$((survived + 1))
  else
    echo "kill $i: gamesave.save $( [ -f "$data/gamesave.save" ] && echo "does not load" || echo "is missing")"
    # Put a good save back so that each later kill is tried on its own.
    if [ -f "$data/gamesave.save.bak" ]; then cp "$data/gamesave.save.bak" "$data/gamesave.save"; fi
  fi
done

echo "kills tried: $kills, survived: $survived"
[ "$survived" -eq "$kills" ]
