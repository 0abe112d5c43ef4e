#!/usr/bin/env bash
# Draws the game's 256x256 application icon (a pizza on a round orange badge) with ImageMagick.
# Usage: tools/release/make_icon.sh [OUT.png]   (default assets/Icon/PizzaRunner.png)
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
out="${1:-$here/../../assets/Icon/PizzaRunner.png}"
mkdir -p "$(dirname "$out")"
convert=/usr/bin/convert
[ -x "$convert" ] || convert="$(command -v convert)"
"$convert" -size 256x256 xc:none \
  -fill '#f28c28' -draw 'circle 128,128 128,6' \
  -fill '#d9a441' -draw 'circle 128,132 128,36' \
  -fill '#f4d27a' -draw 'circle 128,132 128,48' \
  -fill '#d8402b' -draw 'circle 128,132 128,60' \
  -fill '#ffe9a8' -draw 'circle 100,112 100,96' -draw 'circle 160,150 160,136' -draw 'circle 118,168 118,156' \
  -fill '#8c1d18' -draw 'circle 150,100 150,88' -draw 'circle 96,150 96,139' -draw 'circle 160,186 160,176' -draw 'circle 176,124 176,115' \
  -fill '#3f8f3a' -draw 'ellipse 132,128 9,5 0,360' -draw 'ellipse 84,128 8,4 0,360' -draw 'ellipse 140,176 8,4 0,360' \
  -stroke '#fff4e0' -strokewidth 3 -fill none -draw 'line 128,72 128,192' -draw 'line 76,102 180,162' -draw 'line 76,162 180,102' \
  -strip "PNG32:$out"
echo "wrote $out"
