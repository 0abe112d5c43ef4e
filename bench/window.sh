#!/usr/bin/env bash
# Window frame times on this machine's display (a virtual screen under xvfb-run), next to the yardstick:
# a bare raylib window drawing a nearly empty scene (bench/WindowFloor), run in the same session.
#   bench/window.sh [RUNS] [FRAMES]      (defaults: 5 runs of 1200 frames each)
# Each round runs, in turn: the yardstick unpaced at 450x800, the game unpaced at 450x800 and the game
# paced at 750x1334, both played by the built-in player. It prints every run and then the medians: the
# unpaced game frame over the yardstick frame, and the paced large window's frame rate and p99.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
frames=${2:-1200}
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT

dotnet build src/PizzaRunner -c Release -v quiet -nologo >/dev/null
dotnet build bench/WindowFloor -c Release -v quiet -nologo >/dev/null
game=src/PizzaRunner/bin/Release/net10.0/PizzaRunner
floor=bench/WindowFloor/bin/Release/net10.0/WindowFloor
screen=(-a -s "-screen 0 1600x1600x24")

for ((i = 1; i <= runs; i++)); do
  PIZZARUNNER_UNPACED=1 xvfb-run "${screen[@]}" "$floor" --size 450x800 --frames "$frames" --summary "$out/floor-$i.json"
  PIZZARUNNER_UNPACED=1 xvfb-run "${screen[@]}" "$game" --autoplay --seed 1 --size 450x800 --frames "$frames" \
    --data-dir "$out/data-small-$i" --summary "$out/small-$i.json" >/dev/null 2>&1
  xvfb-run "${screen[@]}" "$game" --autoplay --seed 1 --size 750x1334 --frames "$frames" \
    --data-dir "$out/data-large-$i" --summary "$out/large-$i.json" >/dev/null 2>&1
done

python3 - "$out" "$runs" <<'PY'
import json, statistics, sys
out, runs = sys.argv[1], int(sys.argv[2])
def window(name, i):
    with open(f"{out}/{name}-{i}.json") as f:
        return json.load(f)["window"]
rows = [(window("floor", i), window("small", i), window("large", i)) for i in range(1, runs + 1)]
print("run  floor 450x800 unpaced  game 450x800 unpaced  ratio  | game 750x1334 paced: fps  p99    slow")
for i, (f, s, l) in enumerate(rows, 1):
    print(f"{i:>3}  {f['meanFrameMs']:>8.2f} ms            {s['meanFrameMs']:>8.2f} ms          {s['meanFrameMs'] / f['meanFrameMs']:>5.2f}  "
          f"|                     {l['framesPerSecond']:>5.1f} {l['p99FrameMs']:>5.1f} ms {l['slowFrames']:>4}")
med = statistics.median
floor_ms = med(f["meanFrameMs"] for f, _, _ in rows)
small_ms = med(s["meanFrameMs"] for _, s, _ in rows)
ratio = med(s["meanFrameMs"] / f["meanFrameMs"] for f, s, _ in rows)
print(f"median: yardstick {floor_ms:.2f} ms, game {small_ms:.2f} ms unpaced at 450x800, ratio {ratio:.2f} (of pairs)")
print(f"median: 750x1334 paced {med(l['framesPerSecond'] for _, _, l in rows):.1f} fps, "
      f"p99 {med(l['p99FrameMs'] for _, _, l in rows):.1f} ms, slow frames {med(l['slowFrames'] for _, _, l in rows)}")
PY
