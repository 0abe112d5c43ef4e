#!/usr/bin/env bash
# Lays every sprite on a mid-grey sheet with its name and size, for a quick look at the art.
# Needs ImageMagick (apt-get install -y imagemagick). Usage: contact_sheet.sh [OUT.png]
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
sprites="$here/../../assets/Resources/Sprites"
out="${1:-/tmp/assets_sheet.png}"
montage=/usr/bin/montage
[ -x "$montage" ] || montage="$(command -v montage)"
"$montage" -background '#808080' -fill white -pointsize 14 -label '%t %wx%h' \
  "$sprites"/*.png -tile 6x -geometry '300x300>+12+12' "$out"
echo "wrote $out"
