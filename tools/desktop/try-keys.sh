#!/bin/sh
# Plays a window under a virtual screen with real key presses (through the X test extension) and checks
# what they did: Enter starts the level, Escape pauses (a picture of the overlay is taken) and resumes,
# Space and P save screenshots, F11 fills the screen and Alt+Enter leaves it again.
#   xvfb-run -a -s "-screen 0 1024x900x24" tools/desktop/try-keys.sh /tmp/keys-run
set -e
out=${1:-/tmp/keys-run}
here=$(cd "$(dirname "$0")" && pwd)
rm -rf "$out"; mkdir -p "$out"
dotnet run --no-build --project "$here/../../src/PizzaRunner" -- --frames 900 --data-dir "$out" --summary "$out/summary.json" > "$out/out.txt" 2>&1 &
pid=$!
sleep 5
id=$(xwininfo -root -tree | grep "PizzaRunner" | head -1 | awk '{print $1}')
python3 "$here/press_keys.py" Return sleep:1 Escape sleep:1
import -window "$id" "$out/paused.png"
python3 "$here/press_keys.py" Escape sleep:1 space sleep:0.5 p sleep:0.5 F11 sleep:1
import -window root "$out/fullscreen.png"
python3 "$here/press_keys.py" Alt_L+Return sleep:1
wait $pid
echo "screenshots:"; find "$out/screenshots" -name '*.png'
echo "window:"; cat "$out/window.json"
