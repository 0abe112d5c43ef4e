#!/usr/bin/env bash
# Window frame times on this machine's display (a virtual screen under xvfb-run), next to the yardstick:
# a bare raylib window drawing a nearly empty scene (bench/WindowFloor), run in the same session.
#   bench/window.sh [RUNS] [FRAMES]      (defaults: 5 runs of 1200 frames each)
#   BEFORE=/path/to/other/checkout bench/window.sh ...   also runs that checkout's game, in turn with this one
# Each round runs, in turn: the yardstick unpaced at 450x800, the game unpaced at 450x800 and the game
# paced at 750x1334, both played by the built-in player (and the same two for BEFORE). It prints every run
# and then the medians: the unpaced game frame over the yardstick frame, and the large window's p99.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
frames=${2:-1200}
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT

dotnet build src/PizzaRunner -c Release -v quiet -nologo >/dev/null
dotnet build bench/WindowFloor -c Release -v quiet -nologo >/dev/null
floor=bench/WindowFloor/bin/Release/net10.0/WindowFloor
builds=(after)
declare -A game=([after]=src/PizzaRunner/bin/Release/net10.0/PizzaRunner)
if [ -n "${BEFORE:-}" ]; then
  dotnet build "$BEFORE/src/PizzaRunner" -c Release -v quiet -nologo >/dev/null
  builds=(before after)
  game[before]=$BEFORE/src/PizzaRunner/bin/Release/net10.0/PizzaRunner
fi
screen=(-a -s "-screen 0 1600x1600x24")

for ((i = 1; i <= runs; i++)); do
  PIZZARUNNER_UNPACED=1 xvfb-run "${screen[@]}" "$floor" --size 450x800 --frames "$frames" --summary "$out/floor-$i.json"
  for b in "${builds[@]}"; do
    PIZZARUNNER_UNPACED=1 xvfb-run "${screen[@]}" "${game[$b]}" --autoplay --seed 1 --size 450x800 --frames "$frames" \
      --data-dir "$out/data-$b-small-$i" --summary "$out/$b-small-$i.json" >/dev/null 2>&1
    xvfb-run "${screen[@]}" "${game[$b]}" --autoplay --seed 1 --size 750x1334 --frames "$frames" \
      --data-dir "$out/data-$b-large-$i" --summary "$out/$b-large-$i.json" >/dev/null 2>&1
  done
done

python3 - "$out" "$runs" "${builds[@]}" <<'PY'
import json, math, statistics, sys
out, runs, builds = sys.argv[1], int(sys.argv[2]), sys.argv[3:]
med = statistics.median
def window(name, i):
    with open(f"{out}/{name}-{i}.json") as f:
        return json.load(f)["window"]
def get(w, key):
    # Older builds lack the processor-time and submit figures.
    return w.get(key, math.nan)
def row(values):
    return " ".join(f"{v:.2f}" for v in values)
floor = [window("floor", i) for i in range(1, runs + 1)]
print(f"yardstick 450x800 unpaced: ms a frame {row(f['meanFrameMs'] for f in floor)}; cpu ms {row(get(f, 'cpuMsPerFrame') for f in floor)}")
for b in builds:
    small = [window(f"{b}-small", i) for i in range(1, runs + 1)]
    large = [window(f"{b}-large", i) for i in range(1, runs + 1)]
    ratios = [s["meanFrameMs"] / f["meanFrameMs"] for s, f in zip(small, floor)]
    print(f"{b}: 450x800 unpaced: ms a frame {row(s['meanFrameMs'] for s in small)}; ratio {row(ratios)}; "
          f"cpu ms {row(get(s, 'cpuMsPerFrame') for s in small)}; submit ms {row(get(s, 'submitMs') for s in small)}")
    print(f"{b}: 750x1334 paced: fps {row(l['framesPerSecond'] for l in large)}; p99 ms {row(l['p99FrameMs'] for l in large)}; "
          f"slow frames {' '.join(str(l['slowFrames']) for l in large)}")
    print(f"{b}: MEDIAN yardstick {med(f['meanFrameMs'] for f in floor):.2f} ms, game {med(s['meanFrameMs'] for s in small):.2f} ms,"
          f" ratio {med(ratios):.2f}, cpu {med(get(s, 'cpuMsPerFrame') for s in small):.1f} ms,"
          f" submit {med(get(s, 'submitMs') for s in small):.2f} ms; 750x1334 paced {med(l['framesPerSecond'] for l in large):.1f} fps,"
          f" p99 {med(l['p99FrameMs'] for l in large):.1f} ms, slow {med(l['slowFrames'] for l in large)}")
PY
