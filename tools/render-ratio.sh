#!/usr/bin/env bash
# The game's windowed frame time against a bare raylib program (bench/RenderReference) drawing
# the same number of lit, fogged meshes and vertices through one shader, at 1280x720 with software
# rendering under a virtual X server. Rounds interleave the two per scene, so a busy machine slows
# both alike; each round's ratio is game / reference, and the table shows the median over rounds.
# "opaque Mpx" is the game's opaque pass in its last frame: millions of pixels rasterised / passing depth;
# "early hand-off" counts the runs whose last trial chose to hand the opaque pass over early.
# With --before DLL another build of velota.dll (say, main's, built in a scratch worktree) runs in
# the same rounds, just before this one, and gets a table of its own against the same reference runs.
# Usage: tools/render-ratio.sh [--rounds N] [--frames N] [--after SECONDS] [--scenes "0 1 2 3"] [--before DLL] [-- extra play options]
set -euo pipefail
cd "$(dirname "$0")/.."

rounds=3
frames=300
# A track opens behind its loading screen for over a second: measure the driving after it.
after=3
scenes="0 1 2 3"
before=""
extra=()
while [ $# -gt 0 ]; do
    case "$1" in
        --rounds) rounds="$2"; shift ;;
        --frames) frames="$2"; shift ;;
        --after) after="$2"; shift ;;
        --scenes) scenes="$2"; shift ;;
        --before) before="$2"; shift ;;
        --) shift; extra=("$@"); break ;;
        *) echo "usage: tools/render-ratio.sh [--rounds N] [--frames N] [--after SECONDS] [--scenes LIST] [--before DLL] [-- play options]" >&2; exit 2 ;;
    esac
    shift
done

OUT="${OUT:-$(mktemp -d /tmp/velota-render-XXXXXX)}"
mkdir -p "$OUT"
echo "raw output in $OUT" >&2
source tools/reference-bench.sh
reference_bench_setup

for round in $(seq 1 "$rounds"); do
    for scene in $scenes; do
        # A fresh data folder each time: the menu then shows its first-start panel, as a new player sees it.
        data="$OUT/data-$scene-$round"; rm -rf "$data"
        game="$OUT/game-$scene-$round.json"
        if [ -n "$before" ]; then
            rm -rf "$data"
            "${screen[@]}" dotnet "$before" play --scene "$scene" --seed 7 --autopilot --measure-frames "$frames" \
                --measure-after "$after" --data-dir "$data" "${extra[@]}" 2>/dev/null | tail -n 1 >"$OUT/before-$scene-$round.json"
            rm -rf "$data"
        fi
        "${screen[@]}" "${velota[@]}" play --scene "$scene" --seed 7 --autopilot --measure-frames "$frames" \
            --measure-after "$after" --data-dir "$data" "${extra[@]}" 2>/dev/null | tail -n 1 >"$game"
        "${screen[@]}" "${reference[@]}" --meshes "$(field drawnMeshes "$game")" --vertices "$(field drawnVertices "$game")" \
            --frames "$frames" 2>/dev/null | tail -n 1 >"$OUT/reference-$scene-$round.json"
    done
done

python3 - "$OUT" "$rounds" "${before:+before}" $scenes <<'PY'
import json, statistics, sys
out, rounds, before, scenes = sys.argv[1], int(sys.argv[2]), sys.argv[3], sys.argv[4:]
names = {"0": "menu", "1": "desert", "2": "snow", "3": "forest"}
def load(kind, scene, r):
    with open(f"{out}/{kind}-{scene}-{r}.json") as f:
        return json.load(f)
# How many runs' last trial kept the early hand-off to the rasteriser (builds from before it: "-").
def handOff(games):
    if any("earlyHandOff" not in g for g in games):
        return "-"
    return f"{sum(1 for g in games if g['earlyHandOff'])}/{len(games)}"
def table(kind):
    print(f"{'scene':8} {'meshes':>6} {'vertices':>8} {'opaque Mpx':>11} {'game ms':>15} {'reference ms':>15} {'ratio median':>12} {'ratio p99':>9} {'early hand-off':>14}")
    for scene in scenes:
        games = [load(kind, scene, r) for r in range(1, rounds + 1)]
        refs = [load("reference", scene, r) for r in range(1, rounds + 1)]
        med = lambda rows, key: statistics.median(row[key] for row in rows)
        ratio = lambda key: statistics.median(g[key] / max(x[key], 1e-6) for g, x in zip(games, refs))
        pixels = f"{med(games, 'opaquePixelsRasterized') / 1e6:.2f}/{med(games, 'opaquePixelsPassed') / 1e6:.2f}"
        print(f"{names.get(scene, scene):8} {med(games, 'drawnMeshes'):>6.0f} {med(games, 'drawnVertices'):>8.0f} {pixels:>11} "
              f"{med(games, 'medianMs'):>6.2f} / {med(games, 'p99Ms'):>6.2f} {med(refs, 'medianMs'):>6.2f} / {med(refs, 'p99Ms'):>6.2f} "
              f"{ratio('medianMs'):>11.2f}x {ratio('p99Ms'):>8.2f}x {handOff(games):>14}")
if before:
    print("before:")
    table("before")
    print("this build:")
table("game")
PY
