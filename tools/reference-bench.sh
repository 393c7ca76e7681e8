# Shared by tools/render-ratio.sh and tools/peak-memory.sh, which set the game beside the bare
# raylib reference (bench/RenderReference) under a virtual X server with software rendering.
# Source it from the repository's root: `source tools/reference-bench.sh`.

# reference_bench_setup [GAME]: builds the reference (and the game when GAME is empty), then sets
# `velota` (the game's command: `dotnet GAME` for a .dll, else GAME itself), `reference` and
# `screen` (the virtual X server to run both under).
reference_bench_setup() {
    local game="${1:-}"
    if [ -z "$game" ]; then
        dotnet build -c Release src/Velota.Desktop -v quiet -nologo >/dev/null
        game=src/Velota.Desktop/bin/Release/net10.0/velota.dll
    fi
    case "$game" in
        *.dll) velota=(dotnet "$game") ;;
        *) velota=("$game") ;;
    esac
    dotnet build -c Release bench/RenderReference -v quiet -nologo >/dev/null
    reference=(dotnet bench/RenderReference/bin/Release/net10.0/RenderReference.dll)
    export LIBGL_ALWAYS_SOFTWARE=1
    screen=(xvfb-run -a -s "-screen 0 1280x720x24")
}

# field NAME FILE: one figure of the last JSON line in FILE.
field() { python3 -c 'import json,sys; print(json.loads(sys.stdin.readlines()[-1])[sys.argv[1]])' "$1" <"$2"; }
