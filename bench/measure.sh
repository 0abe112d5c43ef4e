#!/usr/bin/env bash
# Whole-process figures of the game next to their yardsticks, every pair run in turn on the same machine:
#   bench/measure.sh [RUNS]                 (default 7 runs of each)
#   BEFORE=/path/to/other/checkout bench/measure.sh ...   also measures that checkout, in turn with this one
#   WINDOW=0 bench/measure.sh ...           leaves the window figures out
#   RELEASE=0 bench/measure.sh ...          leaves the released binary's figures out
# Headless speed: `--headless --autoplay --levels N --seed 1`, the summary's simulatedSeconds / wallSeconds
# (wall time from the engine's creation to the last frame), for the Release build (`dotnet build -c
# Release`, what `dotnet run -c Release` runs), the Debug build (what the README's `dotnet run` runs), a
# ReadyToRun publish and a native ahead-of-time publish (as the Linux release is built; only for checkouts
# that can build one, where a C compiler can link it). Builds compiled at run time read the notes of what
# their last start compiled (the user's cache folder); "first" is the Release build without them, as a
# first start on a machine is. The marginal frame is (wall of 20 levels - wall of 5) / (frames of 20 - frames of 5).
# The summary's wall-clock marks split a 5-level run into the start scene, the first frame and each level.
# Cold start: `--headless --frames 1` as a whole process over bench/HelloWorld built the same way, the
# ratio taken pair by pair.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-7}
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT

linker=$(command -v clang >/dev/null 2>&1 && echo clang || { command -v gcc >/dev/null 2>&1 && echo gcc; } || true)
native() { # PROJECT OUT -> a native ahead-of-time publish
  dotnet publish "$1" -c Release -r linux-x64 --self-contained true -p:PublishAot=true -p:CppCompilerAndLinker=$linker \
    -p:EventSourceSupport=false -o "$2" -v quiet -nologo >/dev/null
}
declare -A kinds
build() { # CHECKOUT NAME -> builds the game three or four ways
  local c=$1
  dotnet build "$c/src/PizzaRunner" -c Release -v quiet -nologo >/dev/null
  dotnet build "$c/src/PizzaRunner" -c Debug -v quiet -nologo >/dev/null
  dotnet publish "$c/src/PizzaRunner" -c Release -r linux-x64 -p:PublishReadyToRun=true -o "$out/$2-r2r" -v quiet -nologo >/dev/null
  kinds[$2]="release debug r2r"
  # A checkout whose JIT builds compile ahead what the last start compiled is also run as a first start.
  [ -f "$c/src/PizzaRunner/StartupJitProfile.cs" ] && kinds[$2]="release first debug r2r"
  if [ -n "$linker" ] && grep -q PublishAot "$c/src/PizzaRunner/PizzaRunner.csproj"; then
    native "$c/src/PizzaRunner" "$out/$2-native"
    kinds[$2]="${kinds[$2]} native"
  fi
}
build . after
dotnet build bench/HelloWorld -c Release -v quiet -nologo >/dev/null
dotnet publish bench/HelloWorld -c Release -r linux-x64 -p:PublishReadyToRun=true -o "$out/hello-r2r" -v quiet -nologo >/dev/null
if [ -n "$linker" ]; then native bench/HelloWorld "$out/hello-native"; fi
builds=(after)
declare -A dir=([after]=.)
if [ -n "${BEFORE:-}" ]; then
  build "$BEFORE" before
  builds=(before after)
  dir[before]=$BEFORE
fi

exe() { # BUILD KIND -> the executable
  case $2 in
    release|first) echo "${dir[$1]}/src/PizzaRunner/bin/Release/net10.0/PizzaRunner" ;;
    debug) echo "${dir[$1]}/src/PizzaRunner/bin/Debug/net10.0/PizzaRunner" ;;
    r2r) echo "$out/$1-r2r/PizzaRunner" ;;
    native) echo "$out/$1-native/PizzaRunner" ;;
  esac
}

now() { date +%s%N; }
# KIND COMMAND...: "first" runs the Release build as a start with no notes of an earlier one; every other
# JIT-compiled run (release, debug, r2r) is a later start, whose build reads the notes the last one left.
first_start() {
  if [ "$1" = first ]; then shift; PIZZARUNNER_NO_JIT_PROFILE=1 "$@"; else shift; "$@"; fi
}
# Each checkout keeps its notes in a cache folder of its own: a tree's tidying of the folder (it keeps a
# few files, the oldest go first) must not throw away the other tree's notes between its runs.
cache_of() { mkdir -p -m 700 "$out/cache-$1"; echo "$out/cache-$1"; }

# Headless runs, every build and kind in turn within each round.
for ((i = 1; i <= runs; i++)); do
  for levels in 5 20; do
    for kind in release first debug r2r native; do
      for b in "${builds[@]}"; do
        [[ " ${kinds[$b]} " == *" $kind "* ]] || continue
        d="$out/data-$b-$kind-$levels-$i"
        XDG_CACHE_HOME=$(cache_of "$b") first_start "$kind" "$(exe "$b" $kind)" --headless --autoplay --levels $levels --seed 1 --data-dir "$d" --summary "$out/$b-$kind-$levels-$i.json" >/dev/null
        rm -rf "$d"
      done
    done
  done
done

# Cold start, each game build against the hello world built the same way, in turn.
for ((i = 1; i <= runs; i++)); do
  for kind in release first r2r native; do
    hello=bench/HelloWorld/bin/Release/net10.0/HelloWorld
    [ $kind = r2r ] && hello=$out/hello-r2r/HelloWorld
    [ $kind = native ] && hello=$out/hello-native/HelloWorld
    for b in "${builds[@]}"; do
      [[ " ${kinds[$b]} " == *" $kind "* ]] || continue
      d="$out/cold-$b-$kind-$i"
      cache=$(cache_of "$b")
      t0=$(now); "$hello" >/dev/null; t1=$(now)
      XDG_CACHE_HOME=$cache first_start "$kind" "$(exe "$b" $kind)" --headless --frames 1 --data-dir "$d" >/dev/null; t2=$(now)
      echo "$b $kind $(( t1 - t0 )) $(( t2 - t1 ))" >> "$out/cold.txt"
      rm -rf "$d"
    done
  done
done

python3 - "$out" "$runs" "${builds[@]}" <<'PY'
import json, os, statistics, sys
out, runs, builds = sys.argv[1], int(sys.argv[2]), sys.argv[3:]
med = statistics.median
def summary(b, kind, levels, i):
    with open(f"{out}/{b}-{kind}-{levels}-{i}.json") as f:
        return json.load(f)
for b in builds:
    for kind in ("release", "first", "debug", "r2r", "native"):
        if not os.path.exists(f"{out}/{b}-{kind}-5-1.json"):
            continue
        s5 = [summary(b, kind, 5, i) for i in range(1, runs + 1)]
        s20 = [summary(b, kind, 20, i) for i in range(1, runs + 1)]
        r5 = [s["simulatedSeconds"] / s["wallSeconds"] for s in s5]
        r20 = [s["simulatedSeconds"] / s["wallSeconds"] for s in s20]
        marginal = (med(s["wallSeconds"] for s in s20) - med(s["wallSeconds"] for s in s5)) / (s20[0]["frames"] - s5[0]["frames"])
        print(f"{b} {kind:7}: 5 levels {med(r5):6.0f}x ({min(r5):.0f}-{max(r5):.0f}, wall {med(s['wallSeconds'] for s in s5):.3f} s);"
              f" 20 levels {med(r20):6.0f}x ({min(r20):.0f}-{max(r20):.0f}, wall {med(s['wallSeconds'] for s in s20):.3f} s);"
              f" marginal frame {marginal * 1e6:.2f} us")
# Where a 5-level run's time goes (checkouts whose summary has the wall-clock marks): the start scene, the
# first frame, then each level from the end of the one before (the fourth and fifth replay the first two
# levels' templates, warm), medians in milliseconds.
for b in builds:
    for kind in ("release", "first", "debug", "r2r", "native"):
        if not os.path.exists(f"{out}/{b}-{kind}-5-1.json"):
            continue
        lines = [summary(b, kind, 5, i).get("wallTimeline") for i in range(1, runs + 1)]
        if any(t is None or "bootSeconds" not in t for t in lines):
            continue
        steps = [[t["bootSeconds"], t["firstFrameSeconds"]] + t["levelEndSeconds"] for t in lines]
        n = min(len(s) for s in steps)
        parts = [med((s[k] - (s[k - 1] if k else 0)) * 1e3 for s in steps) for k in range(n)]
        names = ["engine and start scene", "first frame"] + [f"level {k - 1}" for k in range(2, n)]
        print(f"{b} {kind:7}: 5 levels, where the time goes: " + ", ".join(f"{nm} {v:.1f} ms" for nm, v in zip(names, parts)))
rows = [l.split() for l in open(f"{out}/cold.txt")]
for b in builds:
    for kind in ("release", "first", "r2r", "native"):
        pairs = [(int(h), int(g)) for bb, k, h, g in rows if bb == b and k == kind]
        if not pairs:
            continue
        ratios = [g / h for h, g in pairs]
        print(f"{b} {kind:7}: cold start --headless --frames 1 {med(g for _, g in pairs) / 1e6:.0f} ms,"
              f" hello world {med(h for h, _ in pairs) / 1e6:.0f} ms, ratio {med(ratios):.2f} ({min(ratios):.2f}-{max(ratios):.2f})")
PY

# ---- the released binary, as a whole process, next to a hello world packed the same way ----
# `tools/release.sh linux-x64`, unpacked in a fresh folder; each run gets a fresh data folder, so every run
# plays levels 1 to 3 twice. One warm-up run of each is not counted.
if [ "${RELEASE:-1}" != 0 ]; then
  dotnet publish bench/HelloWorld -c Release -r linux-x64 --self-contained true -p:PublishSingleFile=true \
    -p:PublishReadyToRun=true -p:EventSourceSupport=false -o "$out/hello-rel" -v quiet -nologo >/dev/null
  declare -A game hello
  for b in "${builds[@]}"; do
    (cd "${dir[$b]}" && tools/release.sh linux-x64 >"$out/rel-build-$b.log" 2>&1)
    # The hello world is packed as this release was: natively compiled or ReadyToRun.
    hello[$b]=$out/hello-rel/HelloWorld
    if grep -q PublishAot=true "$out/rel-build-$b.log"; then hello[$b]=$out/hello-native/HelloWorld; fi
    version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "${dir[$b]}/Directory.Build.props" | head -1)
    mkdir -p "$out/rel-$b" && tar -C "$out/rel-$b" -xzf "${dir[$b]}/artifacts/release/PizzaRunner-$version-linux-x64.tar.gz"
    game[$b]="$out/rel-$b/PizzaRunner-$version-linux-x64/PizzaRunner"
    "${game[$b]}" --headless --autoplay --levels 6 --data-dir "$out/rel-data-s" --summary "$out/rel-summary-$b.json" >/dev/null
    rm -rf "$out/rel-data-s"
  done
  for ((i = 0; i <= runs; i++)); do
    for b in "${builds[@]}"; do
      rm -rf "$out/rel-data"
      t0=$(now); "${hello[$b]}" >/dev/null; t1=$(now)
      "${game[$b]}" --headless --autoplay --levels 6 --data-dir "$out/rel-data" >/dev/null; t2=$(now)
      rm -rf "$out/rel-data"
      "${game[$b]}" --headless --frames 1 --data-dir "$out/rel-data" >/dev/null; t3=$(now)
      [ $i -gt 0 ] && echo "$b $(( t1 - t0 )) $(( t2 - t1 )) $(( t3 - t2 ))" >> "$out/rel.txt"
    done
  done
  python3 - "$out" "${builds[@]}" <<'PY'
import json, statistics, sys
out, builds = sys.argv[1], sys.argv[2:]
med = statistics.median
rows = [l.split() for l in open(f"{out}/rel.txt")]
for b in builds:
    sim = json.load(open(f"{out}/rel-summary-{b}.json"))["simulatedSeconds"]
    mine = [[int(x) / 1e9 for x in r[1:]] for r in rows if r[0] == b]
    hello, six, one = (med(r[k] for r in mine) for k in range(3))
    print(f"{b} released binary: --headless --autoplay --levels 6 {six:.3f} s = {sim / six:.0f}x ({sim:.1f} s of game time,"
          f" {min(r[1] for r in mine):.3f}-{max(r[1] for r in mine):.3f} s); --headless --frames 1 {one:.3f} s;"
          f" hello world packed the same way {hello:.3f} s, ratio {med(r[2] / r[0] for r in mine):.2f}")
PY
fi
# ---- end of the released binary ----

# ---- window figures: measured by bench/window.sh (the window's own script) ----
if [ "${WINDOW:-1}" != 0 ]; then
  if [ -f bench/window.sh ]; then
    BEFORE="${BEFORE:-}" bash bench/window.sh
  else
    echo "window: bench/window.sh is not in this checkout"
  fi
fi
# ---- end of window figures ----
