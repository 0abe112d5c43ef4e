#!/bin/sh
# Draws the window icon: a pizza seen from above (crust, sauce, cheese, tomato and leaf toppings) on a
# rounded sky-blue tile. Run from the repository root; needs ImageMagick.
set -e
out=assets/Icon/PizzaRunner.png
convert -size 128x128 xc:none \
  -fill '#9ED8F5' -draw 'roundrectangle 4,4 123,123 22,22' \
  -fill '#C9873E' -draw 'circle 64,64 64,14' \
  -fill '#D23B2A' -draw 'circle 64,64 64,22' \
  -fill '#F6D36B' -draw 'circle 64,64 64,28' \
  -fill '#C0392B' -draw 'circle 48,48 48,39' -draw 'circle 82,54 82,45' -draw 'circle 58,84 58,75' \
  -fill '#3E9B45' -draw 'ellipse 80,82 8,4 0,360' -draw 'ellipse 44,68 4,8 0,360' \
  -fill '#7A4E2D' -draw 'circle 66,64 66,61' -draw 'circle 40,84 40,81' -draw 'circle 86,36 86,33' \
  -depth 8 "PNG32:$out"
echo "wrote $out"
