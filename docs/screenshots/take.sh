#!/usr/bin/env bash
# Takes the README pictures in the real window under a virtual display: keys, clicks and pointer moves
# with xdotool, pictures with scrot. Usage: take.sh OUT-FOLDER PLAYED-DATA-FOLDER (a copy is played).
# Build first: dotnet build src/Wendmoor -c Release; the played folder comes from
# dotnet run --project src/Wendmoor -c Release -- simulate --autoplay --seconds 7200 --seed 1 --data-dir D
set -u
OUT=$(cd "${1:?picture folder}" && pwd)
DISP=:${DISPNUM:-77}
PLAYED=${2:?data folder of a played game}
PLAY=$(mktemp -d)
cp -r "$PLAYED"/. "$PLAY"
Xvfb $DISP -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
XPID=$!
sleep 1
export DISPLAY=$DISP
cd "$(dirname "$0")/../.."
dotnet src/Wendmoor/bin/Release/net10.0/wendmoor.dll --seed 1 --data-dir "$PLAY" >"$OUT/game.log" 2>&1 &
GPID=$!
sleep 4
WID=$(xdotool search --name Wendmoor | head -1)
xdotool windowmove $WID 0 0 2>/dev/null
shot() { scrot -o "$OUT/$1.png"; }
key() { xdotool key --window $WID "$1"; sleep ${2:-0.6}; }
click() { xdotool mousemove $1 $2; sleep 0.2; xdotool click 1; sleep ${3:-0.6}; }
move() { xdotool mousemove $1 $2; sleep ${3:-0.5}; }
# The battle: the bag button under the pointer, a picture every half second (pick one with the loot pop-up).
move 1218 665
for i in $(seq 1 14); do shot battle-$i; sleep 0.45; done
# The tooltips of the stage label and of a skill-bar button.
move 300 76 0.8
shot explain-stage
move 40 678 0.8
shot explain-skill
# The bag: select a slot, hover another.
key b 1
click 560 147
move 453 147 0.8
shot bag
click 1098 581 0.8
shot upgrade
click 782 545
key Escape
# Skills with a selected skill.
key k 1
click 180 455 0.8
shot skills
key Escape
key h 1
move 500 180 0.8
shot hero
move 1000 170 0.8
shot explain-bonus
key Escape
key a 1
click 40 150 0.8
shot album
key Escape
key F1 0.8
shot keys
key Escape
# The settings from the keyboard: the focus on "Rarity marks", turned on, then the bag with its marks.
key o 1
for i in 1 2 3 4; do key Tab 0.3; done
shot settings
key Return
key Escape
key b 1
click 560 147
move 453 147 0.8
shot bag-marks
key Escape
move 640 360
click 875 665 0.8
shot reset
click 720 500
# The earlier saves, from the settings' last row (Esc first answers the reset question No).
key Escape
key o 1
key shift+Tab 0.3
key shift+Tab 0.3
key space 1
shot earlier-saves
key Escape
key Escape
kill $GPID 2>/dev/null
sleep 1
kill $XPID 2>/dev/null
rm -rf "$PLAY"
