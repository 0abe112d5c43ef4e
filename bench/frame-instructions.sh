#!/usr/bin/env bash
# Instructions the game thread executes per marginal frame, counted rather than timed, so that the figure
# does not move with the machine's load:
#   bench/frame-instructions.sh EXECUTABLE [EXECUTABLE...]
# Each executable plays `--headless --autoplay --seed 1` for 5 and for 20 levels under
# `valgrind --tool=callgrind --separate-threads=yes`; the figure is (instructions of 20 levels - of 5) /
# (frames of 20 - of 5), the game thread alone. Methods stay at the tier they start at
# (DOTNET_TC_CallCounting=0): under the counter's slow motion the runtime would otherwise optimise them
# again, at moments that vary from run to run, which a run at full speed never reaches.
set -euo pipefail
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
n=0
for exe in "$@"; do
  n=$((n + 1))
  for levels in 5 20; do
    DOTNET_TC_CallCounting=0 valgrind --tool=callgrind --separate-threads=yes \
      --callgrind-out-file="$out/$n-$levels.out" "$exe" --headless --autoplay --levels $levels --seed 1 \
      --data-dir "$out/data-$n-$levels" --summary "$out/$n-$levels.json" >/dev/null 2>"$out/$n-$levels.err" &
  done
done
wait
n=0
for exe in "$@"; do
  n=$((n + 1))
  python3 - "$out" "$n" "$exe" <<'PY'
import json, sys
out, n, exe = sys.argv[1:]
def instructions(levels):
    with open(f"{out}/{n}-{levels}.out-01") as f:
        for line in f:
            if line.startswith("summary:"):
                return int(line.split()[1])
frames = {l: json.load(open(f"{out}/{n}-{l}.json"))["frames"] for l in (5, 20)}
i5, i20 = instructions(5), instructions(20)
print(f"{exe}: 5 levels {i5 / 1e6:.0f} M, 20 levels {i20 / 1e6:.0f} M instructions on the game thread;"
      f" marginal frame {(i20 - i5) / (frames[20] - frames[5]):,.0f} instructions")
PY
done
