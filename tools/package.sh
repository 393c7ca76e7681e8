#!/usr/bin/env bash
# Makes the downloads: tools/package.sh [--kind KIND] [RID...]
#   RIDs (default all): linux-x64 linux-arm64 win-x64 osx-x64 osx-arm64
#   --kind KIND         build every asked-for runtime as KIND instead of the shipped kind
#                       (kinds: see tools/packaging/common.sh)
# Writes artifacts/packages/velota-<version>-<rid>.tar.gz (Linux) or .zip (Windows, macOS) and
# prints each package's size. The icon is drawn by the game itself (velota icon) first.
set -euo pipefail
cd "$(dirname "$0")/.."
source tools/packaging/common.sh

kind_override=""
rids=()
while [ $# -gt 0 ]; do
    case "$1" in
        --kind) kind_override="$2"; shift 2 ;;
        --kind=*) kind_override="${1#--kind=}"; shift ;;
        -h|--help) sed -n '2,7p' "$0"; exit 0 ;;
        *) rids+=("$1"); shift ;;
    esac
done
[ ${#rids[@]} -gt 0 ] || rids=("${VELOTA_RIDS[@]}")

version="$(velota_version)"
out="artifacts/packages"
stage="artifacts/stage"
icons="artifacts/icon"
mkdir -p "$out"
rm -rf "$icons"
dotnet run -c Release --project src/Velota.Desktop -- icon --out "$icons" >/dev/null

fill() { # fill FILE RID RUN-TEXT: the README and Info.plist with this package's facts
    local run="$3"
    awk -v version="$version" -v rid="$2" -v run="$run" -v macos="14.0" \
        '{ gsub(/@VERSION@/, version); gsub(/@RID@/, rid); gsub(/@MINIMUM_MACOS@/, macos); gsub(/@RUN@/, run); print }' "$1"
}

linux_package() {
    local rid="$1" dir="$2" name="$3"
    local root="$stage/$name"
    mkdir -p "$root/share/applications" "$root/share/icons"
    cp -R "$dir"/. "$root/"
    cp tools/packaging/linux/velota.desktop "$root/share/applications/"
    cp -R "$icons/hicolor" "$root/share/icons/"
    cp tools/packaging/linux/install.sh tools/packaging/linux/uninstall.sh "$root/"
    chmod +x "$root/velota" "$root/install.sh" "$root/uninstall.sh"
    local run="Run ./velota to play, or ./install.sh to add it to your desktop's menu (for you
alone, under ~/.local; ./uninstall.sh takes it out again)."
    if [ ! -e "$root/libraylib.so" ]; then
        run="$run

The graphics library (raylib 5.5, libraylib.so) is not included for $rid: put a libraylib.so
built for it beside velota, or install it system-wide, to open the window. \`velota sim\`
runs without it."
    fi
    fill tools/packaging/README.txt "$rid" "$run" > "$root/README.txt"
    tar -C "$stage" --owner=0 --group=0 -czf "$out/$name.tar.gz" "$name"
    echo "$out/$name.tar.gz"
}

windows_package() {
    local rid="$1" dir="$2" name="$3"
    local root="$stage/$name/Velota"
    mkdir -p "$root"
    cp -R "$dir"/. "$root/"
    fill tools/packaging/README.txt "$rid" "Double-click velota.exe to play." | sed 's/$/\r/' > "$root/README.txt"
    (cd "$stage/$name" && zip -qr -X "$OLDPWD/$out/$name.zip" Velota)
    echo "$out/$name.zip"
}

macos_package() {
    local rid="$1" dir="$2" name="$3"
    local app="$stage/$name/Velota.app"
    mkdir -p "$app/Contents/MacOS" "$app/Contents/Resources"
    cp -R "$dir"/. "$app/Contents/MacOS/"
    cp "$icons/velota.icns" "$app/Contents/Resources/"
    fill tools/packaging/macos/Info.plist "$rid" "" > "$app/Contents/Info.plist"
    printf 'APPL????' > "$app/Contents/PkgInfo"
    chmod +x "$app/Contents/MacOS/velota"
    fill tools/packaging/README.txt "$rid" "Open Velota.app to play (the first time, right-click it and choose Open:
it is not signed by a registered developer)." > "$stage/$name/README.txt"
    (cd "$stage/$name" && zip -qr -y "$OLDPWD/$out/$name.zip" Velota.app README.txt)
    echo "$out/$name.zip"
}

for rid in "${rids[@]}"; do
    kind="${kind_override:-$(velota_shipped_kind "$rid")}"
    name="velota-$version-$rid"
    dir="artifacts/publish/$rid-$kind"
    extra=()
    # On Windows a windowed program, so a double-click opens no console beside the game.
    [[ "$rid" == win-* ]] && extra+=("-p:ApplicationIcon=$PWD/$icons/velota.ico" "-p:VelotaWindowed=true")
    echo "== $name ($kind)" >&2
    velota_publish "$rid" "$kind" "$dir" "${extra[@]}"
    rm -rf "${stage:?}/$name"
    rm -f "$out/$name.tar.gz" "$out/$name.zip"
    case "$rid" in
        linux-*) file="$(linux_package "$rid" "$dir" "$name")" ;;
        win-*) file="$(windows_package "$rid" "$dir" "$name")" ;;
        osx-*) file="$(macos_package "$rid" "$dir" "$name")" ;;
        *) echo "package.sh: no package layout for $rid" >&2; exit 2 ;;
    esac
    printf '%-44s %6.1f MB  (%s, unpacked %s)\n' "$(basename "$file")" \
        "$(stat -c %s "$file" | awk '{print $1 / 1048576}')" "$kind" "$(du -sh "$stage/$name" | cut -f1)"
done
