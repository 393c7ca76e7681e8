#!/usr/bin/env bash
# Times the packaged program's start per build kind on this machine (Linux x64):
#   tools/startup.sh [--rounds N] [--no-build] [KIND...]     (default: all kinds, 15 rounds)
# Each kind is published into artifacts/startup/<kind>; then every round starts each kind once,
# in turn, so a slow moment of the machine falls on all kinds alike. A start is timed from just
# before the program is launched to the first frame on screen and to the menu taking input
# (the program reports both moments with `play --time-startup`). One round is run first and
# thrown away, so every kind starts with its files in the disk cache, as a second start would.
# Prints a Markdown table of medians with the fastest and slowest start beside them.
set -euo pipefail
cd "$(dirname "$0")/.."
source tools/packaging/common.sh

rounds=15
build=1
kinds=()
while [ $# -gt 0 ]; do
    case "$1" in
        --rounds) rounds="$2"; shift 2 ;;
        --no-build) build=0; shift ;;
        -h|--help) sed -n '2,9p' "$0"; exit 0 ;;
        *) kinds+=("$1"); shift ;;
    esac
done
[ ${#kinds[@]} -gt 0 ] || kinds=("${VELOTA_KINDS[@]}")
rid=linux-x64
base="artifacts/startup"

if [ "$build" -eq 1 ]; then
    for kind in "${kinds[@]}"; do
        echo "publishing $kind" >&2
        velota_publish "$rid" "$kind" "$base/$kind"
    done
fi

work="$(mktemp -d)"
xvfb_pid=""
cleanup() { [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null; rm -rf "$work"; }
trap cleanup EXIT
if [ -z "${DISPLAY:-}" ]; then
    for n in $(seq 140 170); do
        if [ ! -e "/tmp/.X${n}-lock" ]; then
            Xvfb ":$n" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
            xvfb_pid=$!
            export DISPLAY=":$n"
            sleep 1
            break
        fi
    done
fi
export LIBGL_ALWAYS_SOFTWARE="${LIBGL_ALWAYS_SOFTWARE:-1}"

start_once() { # start_once KIND: one "first-frame menu" line in milliseconds from launch
    local kind="$1" t0 line
    mkdir -p "$work/data-$kind"
    t0="$(date +%s%N)"
    line="$("$base/$kind/velota" play --data-dir "$work/data-$kind" --time-startup 2>/dev/null | tail -1)"
    echo "$line" | awk -v t0="$t0" -F'[:,}]' '{
        for (i = 1; i < NF; i++) { if ($i ~ /firstFrameUnixMs/) f = $(i + 1); if ($i ~ /menuUnixMs/) m = $(i + 1) }
        printf "%.0f %s\n", f - t0 / 1e6, (m == "null" ? "nan" : sprintf("%.0f", m - t0 / 1e6)) }'
}

for kind in "${kinds[@]}"; do start_once "$kind" >/dev/null; done
for round in $(seq "$rounds"); do
    for kind in "${kinds[@]}"; do
        start_once "$kind" >> "$work/times-$kind"
    done
    echo "round $round of $rounds" >&2
done

summary() { # summary FILE COLUMN: "median (min–max)"
    cut -d' ' -f"$2" "$1" | sort -n | awk '{ v[NR] = $1 } END {
        m = (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2
        printf "%.0f (%.0f–%.0f)", m, v[1], v[NR] }'
}

echo
echo "| build kind | size on disk | first frame, ms | menu takes input, ms |"
echo "|---|---|---|---|"
for kind in "${kinds[@]}"; do
    echo "| $kind | $(du -sh "$base/$kind" | cut -f1) | $(summary "$work/times-$kind" 1) | $(summary "$work/times-$kind" 2) |"
done
echo
echo "$rounds rounds, medians with the fastest and slowest start; timed from launch on $(nproc) cores, display $DISPLAY."
