# Shared by tools/package.sh and tools/startup.sh: the game's version and one way to publish it
# for a runtime in a chosen build kind. Source it from the repository root.

VELOTA_RIDS=(linux-x64 linux-arm64 win-x64 osx-x64 osx-arm64)
VELOTA_KINDS=(fdd fdd-r2r sc r2r trim aot)

velota_version() {
    dotnet msbuild src/Velota.Desktop/Velota.Desktop.csproj -nologo -getProperty:Version
}

# The dotnet publish switches of a build kind:
#   fdd      framework-dependent, compiled at run time (needs a .NET runtime on the machine)
#   fdd-r2r  framework-dependent, compiled ahead of time (what a Release build is today)
#   sc       self-contained, compiled at run time
#   r2r      self-contained, compiled ahead of time (ReadyToRun)
#   trim     self-contained, ReadyToRun, unused code trimmed away
#   aot      native code only (no runtime, no JIT); built for the machine's own system
velota_kind_flags() {
    case "$1" in
        fdd) echo "--no-self-contained -p:PublishReadyToRun=false" ;;
        fdd-r2r) echo "--no-self-contained -p:PublishReadyToRun=true" ;;
        sc) echo "--self-contained -p:PublishReadyToRun=false" ;;
        r2r) echo "--self-contained -p:PublishReadyToRun=true" ;;
        trim) echo "--self-contained -p:PublishReadyToRun=true -p:PublishTrimmed=true" ;;
        aot) echo "--self-contained -p:PublishReadyToRun=false -p:PublishAot=true" ;;
        *) echo "unknown build kind $1 (kinds: ${VELOTA_KINDS[*]})" >&2; return 2 ;;
    esac
}

# Native code can only be linked for the system it is built on; the other systems get the
# fastest kind that cross-builds.
velota_shipped_kind() {
    local host
    host="$(dotnet --info 2>/dev/null | awk '/^ *RID:/ {print $2; exit}')"
    if [ "$1" = "$host" ]; then echo aot; else echo trim; fi
}

# velota_publish RID KIND DEST [extra msbuild switches...]
# Each runtime and kind builds in a folder of its own under artifacts/build, so no kind
# overwrites another or the plain build that `dotnet run` and the tests use.
velota_publish() {
    local rid="$1" kind="$2" dest="$3"
    shift 3
    local flags
    flags="$(velota_kind_flags "$kind")" || return 2
    rm -rf "$dest"
    # shellcheck disable=SC2086
    dotnet publish src/Velota.Desktop/Velota.Desktop.csproj -c Release -r "$rid" $flags \
        -p:ArtifactsPath="$PWD/artifacts/build/$rid-$kind" \
        -p:DebugType=none -p:StripSymbols=true \
        -o "$dest" -nologo -v quiet "$@" || return 1
    # Separated debug symbols stay out of what players download.
    find "$dest" \( -name '*.dbg' -o -name '*.pdb' -o -name '*.dSYM' \) -prune -exec rm -rf {} +
}
