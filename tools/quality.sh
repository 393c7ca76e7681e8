#!/usr/bin/env bash
# Produces the figures of docs/quality.md: soak and replay per track, input fuzz per scene,
# headless run measures, windowed frame times under a virtual X server, and (with --kills) the
# kill harness. Prints one labelled JSON line per measurement; raw output goes to $OUT.
# Usage: tools/quality.sh [--kills] [--rounds N]
set -euo pipefail
cd "$(dirname "$0")/.."

kills=0
rounds=2
while [ $# -gt 0 ]; do
    case "$1" in
        --kills) kills=1 ;;
        --rounds) rounds="$2"; shift ;;
        *) echo "usage: tools/quality.sh [--kills] [--rounds N]" >&2; exit 2 ;;
    esac
    shift
done

OUT="${OUT:-$(mktemp -d /tmp/velota-quality-XXXXXX)}"
mkdir -p "$OUT"
echo "raw output in $OUT" >&2
dotnet build -c Release src/Velota.Desktop -v quiet -nologo >/dev/null
velota=(dotnet src/Velota.Desktop/bin/Release/net10.0/velota.dll)
export LIBGL_ALWAYS_SOFTWARE=1

label() { printf '%-28s %s\n' "$1" "$(tail -n 1 "$2")"; }

# Two hours of game time per track with restarts, recorded, then replayed to the same hash.
for scene in 1 2 3; do
    data="$OUT/soak-$scene"; rm -rf "$data" "$data-replay"
    "${velota[@]}" sim --scene "$scene" --seconds 7200 --seed 11 --autopilot --restart --soak \
        --record "$OUT/soak-$scene.input" --data-dir "$data" >"$OUT/soak-$scene.json"
    label "soak scene $scene" "$OUT/soak-$scene.json"
    "${velota[@]}" sim --scene "$scene" --seconds 7200 --seed 11 --replay "$OUT/soak-$scene.input" --soak \
        --data-dir "$data-replay" >"$OUT/replay-$scene.json"
    label "replay scene $scene" "$OUT/replay-$scene.json"
done

# Thirty minutes of seeded random input in every scene the program has.
for scene in 0 1 2 3 4 5 6 7 8; do
    "${velota[@]}" sim --scene "$scene" --seconds 1800 --seed 1 --fuzz >"$OUT/fuzz-$scene.json"
    label "fuzz scene $scene" "$OUT/fuzz-$scene.json"
done

# Ten minutes per scene with the autopilot: steps, allocations, collections, speed.
for round in $(seq 1 "$rounds"); do
    for scene in 0 1 2 3; do
        data="$OUT/sim-$scene-$round"; rm -rf "$data"
        "${velota[@]}" sim --scene "$scene" --seconds 600 --seed 5 --autopilot --restart --data-dir "$data" >"$OUT/sim-$scene-$round.json"
        label "sim scene $scene round $round" "$OUT/sim-$scene-$round.json"
    done
done

# Windowed frame time at 1280x720 with software rendering, interleaved by scene, from 3 s in so
# that a track's loading screen is not what is measured.
if command -v xvfb-run >/dev/null 2>&1; then
    for round in $(seq 1 "$rounds"); do
        for scene in 0 1 2 3; do
            data="$OUT/window-$scene-$round"; rm -rf "$data"
            xvfb-run -a -s "-screen 0 1280x720x24" "${velota[@]}" play --scene "$scene" --seed 5 --autopilot \
                --measure-after 3 --measure-frames 600 --data-dir "$data" 2>/dev/null >"$OUT/window-$scene-$round.json"
            label "window scene $scene round $round" "$OUT/window-$scene-$round.json"
        done
    done
else
    echo "xvfb-run is missing; windowed frame times skipped" >&2
fi

if [ "$kills" -eq 1 ]; then
    VELOTA_KILL_ROUNDS=50 dotnet test tests/Velota.Game.Tests --filter "FullyQualifiedName~KilledGameTests" \
        --logger "console;verbosity=detailed" >"$OUT/kills.log" 2>&1
    grep -h "kills," "$OUT/kills.log" | sed 's/^ */kills                        /'
fi
