#!/usr/bin/env bash
# What the idle game window costs: whole-process CPU (share of one core) while the window is focused,
# unfocused, covered by another window and minimised, and the peak memory, each build on a virtual
# display of its own with a window manager, all builds at the same time so they share the machine.
#
#   bench/idle-window.sh [SECONDS] WENDMOOR_DLL [OTHER_WENDMOOR_DLL ...]
#
# Each build is a wendmoor.dll run by dotnet, or a published program (any other file) run as it is.
# SECONDS (default 20) is the length of each measurement; the displays are :80 on (IDLE_DISPLAY_BASE). Needs Xvfb, openbox, wmctrl, xdotool, xmessage.
set -uo pipefail

seconds=20
if [[ ${1:-} =~ ^[0-9]+$ ]]; then
  seconds=$1
  shift
fi

if [ $# -eq 0 ]; then
  echo "usage: bench/idle-window.sh [SECONDS] WENDMOOR_DLL [OTHER_WENDMOOR_DLL ...]" >&2
  exit 2
fi

ticks=$(getconf CLK_TCK)
work=$(mktemp -d)
pids=()
cleanup() {
  for p in "${pids[@]}"; do kill "$p" 2>/dev/null; done
  wait 2>/dev/null
  rm -rf "$work"
}
trap cleanup EXIT

cpu_ticks() { awk '{ print $14 + $15 }' "/proc/$1/stat"; }

# The share of one core the process used over the next $seconds seconds.
measure() {
  local pid=$1 before after
  before=$(cpu_ticks "$pid")
  sleep "$seconds"
  after=$(cpu_ticks "$pid")
  awk -v a="$before" -v b="$after" -v t="$ticks" -v s="$seconds" 'BEGIN { printf "%.1f %%", 100 * (b - a) / t / s }'
}

run_one() {
  local n=$1 dll=$2 display=":$((${IDLE_DISPLAY_BASE:-80} + $1))" out="$work/$1"
  mkdir -p "$out"
  Xvfb "$display" -screen 0 1280x720x24 -noreset >"$out/xvfb.log" 2>&1 &
  local xvfb=$!
  sleep 1
  DISPLAY=$display openbox >"$out/wm.log" 2>&1 &
  local wm=$!
  sleep 1
  local start=(dotnet "$dll")
  [[ $dll == *.dll ]] || start=("$dll")
  DISPLAY=$display "${start[@]}" --data-dir "$out/data" --seed 1 >"$out/game.log" 2>&1 &
  local game=$!
  local window
  window=$(DISPLAY=$display timeout 30 xdotool search --sync --pid "$game" | head -1)
  sleep 8 # the start-up and the first auto-save

  DISPLAY=$display xdotool windowactivate --sync "$window"
  sleep 2
  local focused unfocused covered minimised
  focused=$(measure "$game")

  # Another window takes the focus; the game's window stays in sight.
  DISPLAY=$display xmessage -geometry 200x60+0+0 "elsewhere" >/dev/null 2>&1 &
  local other=$!
  sleep 1
  DISPLAY=$display timeout 20 xdotool search --sync --class Xmessage windowactivate --sync >/dev/null 2>&1
  sleep 2
  unfocused=$(measure "$game")

  # A window over the whole screen hides the game's window.
  DISPLAY=$display xmessage -name cover -geometry 1280x720+0+0 "cover" >/dev/null 2>&1 &
  local cover=$!
  sleep 1
  DISPLAY=$display timeout 20 xdotool search --sync --classname cover windowactivate --sync >/dev/null 2>&1
  sleep 2
  covered=$(measure "$game")
  kill "$cover" 2>/dev/null

  DISPLAY=$display xdotool windowminimize --sync "$window"
  sleep 2
  minimised=$(measure "$game")

  local peak
  peak=$(awk '/VmHWM/ { printf "%.0f MB", $2 / 1024 }' "/proc/$game/status")
  DISPLAY=$display wmctrl -i -c "$window"
  local code=0
  wait "$game" || code=$?
  kill "$other" "$wm" "$xvfb" 2>/dev/null
  printf '%s\n  focused %s, unfocused %s, covered %s, minimised %s, peak memory %s, exit %s\n' \
    "$dll" "$focused" "$unfocused" "$covered" "$minimised" "$peak" "$code" >"$out/result"
}

n=0
for dll in "$@"; do
  run_one "$n" "$dll" &
  pids+=($!)
  n=$((n + 1))
done

for p in "${pids[@]}"; do wait "$p"; done
pids=()
echo "whole-process CPU as a share of one core, ${seconds} s each; peak memory is the resident high-water mark"
for ((i = 0; i < n; i++)); do cat "$work/$i/result"; done
