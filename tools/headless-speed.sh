#!/usr/bin/env bash
# Compares the headless speed of two commits side by side: builds each in a scratch worktree,
# then runs the same autopilot drive on every scene in interleaved rounds and prints, per scene,
# the median speed (game seconds per wall second) of each, their ratio, and whether the two give
# the same final state hash. Interleaving keeps a busy machine from favouring either side.
# Usage: tools/headless-speed.sh [--rounds N] [--seconds S] [--scenes 0,1,2,3] BASE [TEST]
#   BASE and TEST are commits (TEST defaults to the working tree as it is).
set -euo pipefail
cd "$(dirname "$0")/.."

rounds=3
seconds=900
scenes="0,1,2,3"
refs=()
while [ $# -gt 0 ]; do
    case "$1" in
        --rounds) rounds="$2"; shift ;;
        --seconds) seconds="$2"; shift ;;
        --scenes) scenes="$2"; shift ;;
        -*) echo "usage: tools/headless-speed.sh [--rounds N] [--seconds S] [--scenes 0,1,2,3] BASE [TEST]" >&2; exit 2 ;;
        *) refs+=("$1") ;;
    esac
    shift
done
if [ ${#refs[@]} -lt 1 ] || [ ${#refs[@]} -gt 2 ]; then
    echo "usage: tools/headless-speed.sh [--rounds N] [--seconds S] [--scenes 0,1,2,3] BASE [TEST]" >&2
    exit 2
fi

work="$(mktemp -d /tmp/velota-speed-XXXXXX)"
cleanup() {
    for side in base test; do
        [ -d "$work/$side" ] && git worktree remove --force "$work/$side" >/dev/null 2>&1 || true
    done
    rm -rf "$work"
}
trap cleanup EXIT

build() { # side ref
    local dir="$work/$1"
    if [ -n "$2" ]; then
        git worktree add --detach -q "$dir" "$2"
    else
        dir="$PWD"
    fi
    dotnet build -c Release "$dir/src/Velota.Desktop" -v quiet -nologo >/dev/null
    echo "$dir/src/Velota.Desktop/bin/Release/net10.0/velota.dll"
}
base_dll="$(build base "${refs[0]}")"
test_dll="$(build test "${refs[1]:-}")"

field() { grep -oE "\"$1\":[0-9.]+" | head -n 1 | cut -d: -f2; }

IFS=',' read -r -a scene_list <<<"$scenes"
for round in $(seq "$rounds"); do
    for scene in "${scene_list[@]}"; do
        for side in base test; do
            dll=$([ "$side" = base ] && echo "$base_dll" || echo "$test_dll")
            record="$work/$side-$scene-$round.input"
            speed=$(dotnet "$dll" sim --scene "$scene" --seconds "$seconds" --seed 7 --autopilot --restart \
                --record "$record" 2>/dev/null | field speedFactor)
            hash=$(tail -n 1 "$record" | awk '{print $3}')
            echo "$scene $side $speed $hash" >>"$work/results"
        done
    done
done

median() { sort -n | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2}'; }
printf '%-6s %12s %12s %9s  %s\n' scene "base x" "test x" "speed-up" "state hash"
for scene in "${scene_list[@]}"; do
    b=$(awk -v s="$scene" '$1 == s && $2 == "base" {print $3}' "$work/results" | median)
    t=$(awk -v s="$scene" '$1 == s && $2 == "test" {print $3}' "$work/results" | median)
    hashes=$(awk -v s="$scene" '$1 == s {print $4}' "$work/results" | sort -u | wc -l)
    same=$([ "$hashes" -eq 1 ] && echo same || echo DIFFERENT)
    printf '%-6s %12s %12s %9.2f  %s\n' "$scene" "$b" "$t" "$(echo "$t $b" | awk '{print $1 / $2}')" "$same"
done
