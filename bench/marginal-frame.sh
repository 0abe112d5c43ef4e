#!/usr/bin/env bash
# The marginal frame of one or more executables, run in turn round after round so that the machine's
# changing load falls on all of them alike:
#   bench/marginal-frame.sh ROUNDS EXECUTABLE [EXECUTABLE...]
# Each round runs every executable for `--headless --autoplay --seed 1` over 5 and then 20 levels with a
# fresh data folder; the figure is (median wall of 20 levels - median wall of 5) / (frames of 20 - of 5),
# the wall being the summary's `wallSeconds` (engine creation to the last frame).
set -euo pipefail
rounds=$1; shift
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
python3 - "$out" "$rounds" "$@" <<'PY'
import json, shutil, statistics, subprocess, sys
out, rounds, exes = sys.argv[1], int(sys.argv[2]), sys.argv[3:]
wall = {(e, l): [] for e in exes for l in (5, 20)}
frames = {}
for _ in range(rounds):
    for e in exes:
        for levels in (5, 20):
            shutil.rmtree(f"{out}/data", ignore_errors=True)
            subprocess.run([e, "--headless", "--autoplay", "--levels", str(levels), "--seed", "1",
                            "--data-dir", f"{out}/data", "--summary", f"{out}/summary.json"],
                           stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, check=True)
            s = json.load(open(f"{out}/summary.json"))
            wall[(e, levels)].append(s["wallSeconds"])
            frames[(e, levels)] = s["frames"]
for e in exes:
    w5, w20 = statistics.median(wall[(e, 5)]), statistics.median(wall[(e, 20)])
    f5, f20 = frames[(e, 5)], frames[(e, 20)]
    print(f"{e}: 5 levels {w5 * 1e3:.1f} ms ({f5 / 60 / w5:.0f}x), 20 levels {w20 * 1e3:.1f} ms "
          f"({f20 / 60 / w20:.0f}x), marginal frame {(w20 - w5) / (f20 - f5) * 1e6:.2f} us")
PY
