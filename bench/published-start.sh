#!/usr/bin/env bash
# How fast a published program starts, side by side with others, runs interleaved so they share the
# machine's load: the size of what is shipped (the program and any libraries beside it), the wall time
# of `simulate --seconds 1`, and the first window frame (`--screenshot F --after 0`, the game's own
# "First frame drawn N ms after start" line) on a virtual display. Medians of RUNS runs each.
#
#   bench/published-start.sh [RUNS] PROGRAM [OTHER_PROGRAM ...]
#
# Needs Xvfb (xvfb-run). Each program unpacks what it bundles into a folder of its own first.
set -uo pipefail

runs=9
if [[ ${1:-} =~ ^[0-9]+$ ]]; then
  runs=$1
  shift
fi
if [ $# -eq 0 ]; then
  echo "usage: bench/published-start.sh [RUNS] PROGRAM [OTHER_PROGRAM ...]" >&2
  exit 2
fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
median() { sort -n | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }'; }
now_ms() { date +%s%3N; }
run() { DOTNET_BUNDLE_EXTRACT_BASE_DIR="$work/extract-$1" "${@:2}"; }

for i in $(seq 0 $(($# - 1))); do
  program="${@:$((i + 1)):1}"
  run "$i" "$program" simulate --seconds 1 >/dev/null 2>&1 # the first start unpacks; not counted
done

for r in $(seq "$runs"); do
  for i in $(seq 0 $(($# - 1))); do
    program="${@:$((i + 1)):1}"
    start=$(now_ms)
    run "$i" "$program" simulate --seconds 1 >/dev/null 2>&1
    echo $(($(now_ms) - start)) >>"$work/simulate-$i"
    rm -rf "$work/data"
    run "$i" xvfb-run -a -s "-screen 0 1280x720x24" "$program" --data-dir "$work/data" --screenshot "$work/shot.png" --after 0 >/dev/null 2>&1
    sed -n 's/.*First frame drawn \([0-9]*\) ms after start.*/\1/p' "$work/data/wendmoor.log" | head -n 1 >>"$work/frame-$i"
  done
done

echo "medians of $runs interleaved runs; size is the program and the files beside it"
for i in $(seq 0 $(($# - 1))); do
  program="${@:$((i + 1)):1}"
  size=$(du -cb "$program" $(find "$(dirname "$program")" -maxdepth 1 -name '*.so' -o -maxdepth 1 -name '*.dylib' -o -maxdepth 1 -name '*.dll') 2>/dev/null | tail -n 1 | cut -f1)
  printf '%s\n  size %.1f MB, simulate --seconds 1 %s ms, first frame %s ms\n' "$program" "$(echo "$size / 1048576" | bc -l)" \
    "$(median <"$work/simulate-$i")" "$(median <"$work/frame-$i")"
done
