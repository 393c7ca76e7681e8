#!/usr/bin/env bash
# The game's windowed peak memory against a bare raylib program (bench/RenderReference) drawing the
# same number of lit, fogged meshes and vertices, at 1280x720 with software rendering under a
# virtual X server. Each run's peak resident set comes from /usr/bin/time; rounds interleave the
# two per scene, and the table shows the medians and the median of each round's ratio.
# --velota names the game to measure: a velota.dll (run with dotnet) or a packaged executable
# (tools/startup.sh's artifacts/startup/aot/velota, say); by default this tree's Release build.
# Usage: tools/peak-memory.sh [--rounds N] [--frames N] [--scenes "0 1 2 3"] [--velota PATH]
set -euo pipefail
cd "$(dirname "$0")/.."

rounds=3
frames=600
scenes="0 1 2 3"
dll=""
while [ $# -gt 0 ]; do
    case "$1" in
        --rounds) rounds="$2"; shift ;;
        --frames) frames="$2"; shift ;;
        --scenes) scenes="$2"; shift ;;
        --velota) dll="$2"; shift ;;
        *) echo "usage: tools/peak-memory.sh [--rounds N] [--frames N] [--scenes LIST] [--velota PATH]" >&2; exit 2 ;;
    esac
    shift
done

OUT="${OUT:-$(mktemp -d /tmp/velota-memory-XXXXXX)}"
mkdir -p "$OUT"
echo "raw output in $OUT" >&2
source tools/reference-bench.sh
reference_bench_setup "$dll"

for round in $(seq 1 "$rounds"); do
    for scene in $scenes; do
        # A fresh data folder each time, as in the frame-time figures: the menu shows its first start.
        data="$OUT/data-$scene-$round"; rm -rf "$data"
        game="$OUT/game-$scene-$round.json"
        "${screen[@]}" /usr/bin/time -f "%M" -o "$OUT/game-$scene-$round.kb" "${velota[@]}" play --scene "$scene" --seed 7 \
            --autopilot --measure-frames "$frames" --measure-after 3 --data-dir "$data" 2>/dev/null | tail -n 1 >"$game"
        "${screen[@]}" /usr/bin/time -f "%M" -o "$OUT/reference-$scene-$round.kb" "${reference[@]}" \
            --meshes "$(field drawnMeshes "$game")" --vertices "$(field drawnVertices "$game")" --frames "$frames" >/dev/null 2>&1
    done
done

python3 - "$OUT" "$rounds" $scenes <<'PY'
import statistics, sys
out, rounds, scenes = sys.argv[1], int(sys.argv[2]), sys.argv[3:]
names = {"0": "menu", "1": "desert", "2": "snow", "3": "forest"}
def peak(kind, scene, r):
    with open(f"{out}/{kind}-{scene}-{r}.kb") as f:
        return int(f.read().split()[-1]) / 1024
print("| scene | game peak MB (rounds) | reference peak MB | ratio median |")
print("|---|---|---|---|")
for scene in scenes:
    games = [peak("game", scene, r) for r in range(1, rounds + 1)]
    refs = [peak("reference", scene, r) for r in range(1, rounds + 1)]
    ratio = statistics.median(g / x for g, x in zip(games, refs))
    print(f"| {names.get(scene, scene)} | {statistics.median(games):.0f} ({', '.join(f'{g:.0f}' for g in games)}) | "
          f"{statistics.median(refs):.0f} | {ratio:.2f}x |")
PY
