#!/usr/bin/env bash
# Re-makes every 2D asset of the game: sprites, sound effects and the shipped font.
# Needs python3 (standard library only) and the Debian package fonts-dejavu-core.
# Usage: tools/assets/make_assets.sh            (writes into assets/Resources/)
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
res="$here/../../assets/Resources"

python3 "$here/make_sprites.py" "$res/Sprites"
python3 "$here/make_sounds.py" "$res/Audio"

fonts=/usr/share/fonts/truetype/dejavu
licence=/usr/share/doc/fonts-dejavu-core/copyright
if [ ! -f "$fonts/DejaVuSans-Bold.ttf" ] || [ ! -f "$licence" ]; then
  echo "DejaVu fonts missing: apt-get install -y fonts-dejavu-core" >&2
  exit 1
fi
mkdir -p "$res/Fonts"
cp "$fonts/DejaVuSans-Bold.ttf" "$fonts/DejaVuSans.ttf" "$res/Fonts/"
cp "$licence" "$res/Fonts/LICENSE-DejaVu.txt"
echo "fonts copied"
