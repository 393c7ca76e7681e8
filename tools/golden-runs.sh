#!/usr/bin/env bash
# Writes the golden runs again: what seed 7 lays on each track's first planes and the figures of
# its ten-minute autopilot drive, from the working tree as it is. Only for a change that means to
# alter a run; commit the new files on their own, saying why the runs changed.
# Usage: tools/golden-runs.sh
set -euo pipefail
cd "$(dirname "$0")/.."

golden="tests/Velota.Game.Tests/content/golden"
out="$(mktemp -d /tmp/velota-golden-XXXXXX)"
trap 'rm -rf "$out"' EXIT

# The test writes what it saw to the folder and then compares it with the files as they were;
# its verdict does not matter here.
VELOTA_GOLDEN_OUT="$out" dotnet test tests/Velota.Game.Tests --filter "FullyQualifiedName~GoldenRunTests" >/dev/null || true
if [ -z "$(ls -A "$out")" ]; then
    echo "golden-runs: the runs wrote nothing; run the test to see why" >&2
    exit 1
fi
mkdir -p "$golden"
cp "$out"/*.txt "$golden"/
git status --short -- "$golden"
