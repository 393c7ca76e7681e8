#!/bin/sh
# Installs Velota for this user only, under the XDG folders: the program in
# ~/.local/lib/velota, a `velota` command in ~/.local/bin, the menu entry and the icons in
# ~/.local/share. Run it from the unpacked folder; uninstall.sh takes everything out again.
set -eu

here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
program="$HOME/.local/lib/velota"
bin="$HOME/.local/bin"
manifest="$program/installed-files"

if [ ! -x "$here/velota" ]; then
    echo "install.sh: run me from the unpacked Velota folder (no velota program beside me)." >&2
    exit 1
fi

# A previous install is taken out first, so files a newer version no longer has do not linger.
if [ -f "$manifest" ]; then
    sh "$here/uninstall.sh" --quiet
fi

mkdir -p "$program" "$bin" "$data/applications"
: > "$manifest.new"
note() { echo "$1" >> "$manifest.new"; }

for item in "$here"/*; do
    name="$(basename "$item")"
    case "$name" in
        share|install.sh) continue ;;
    esac
    cp -R "$item" "$program/"
    note "$program/$name"
done

ln -sf "$program/velota" "$bin/velota"
note "$bin/velota"

sed "s|^Exec=.*|Exec=\"$program/velota\"|" "$here/share/applications/velota.desktop" > "$data/applications/velota.desktop"
note "$data/applications/velota.desktop"

for icon in "$here"/share/icons/hicolor/*/apps/velota.png; do
    size="$(basename "$(dirname "$(dirname "$icon")")")"
    mkdir -p "$data/icons/hicolor/$size/apps"
    cp "$icon" "$data/icons/hicolor/$size/apps/velota.png"
    note "$data/icons/hicolor/$size/apps/velota.png"
done

mv "$manifest.new" "$manifest"

# Desktops that keep caches pick the new entry and icon up at once; the others on next login.
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" >/dev/null 2>&1 || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" >/dev/null 2>&1 || true

echo "Velota is installed: find it in your desktop's games menu, or run $bin/velota."
case ":$PATH:" in
    *":$bin:"*) ;;
    *) echo "($bin is not on your PATH, so typing velota alone will not find it.)" ;;
esac
echo "Your saved progress lives in $data/velota and stays there if you uninstall."
