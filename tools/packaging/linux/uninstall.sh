#!/bin/sh
# Takes out what install.sh put in place, file by file from its list. Saved progress in
# ${XDG_DATA_HOME:-~/.local/share}/velota is the player's and stays.
set -eu

quiet="${1:-}"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
program="$HOME/.local/lib/velota"
manifest="$program/installed-files"

if [ ! -f "$manifest" ]; then
    [ "$quiet" = "--quiet" ] || echo "Velota is not installed for this user (no $manifest)."
    exit 0
fi

while IFS= read -r path; do
    case "$path" in
        "$program"/*|"$HOME/.local/bin/velota"|"$data/applications/velota.desktop"|"$data"/icons/hicolor/*/apps/velota.png)
            rm -rf "$path" ;;
        *) echo "uninstall.sh: leaving $path alone: it is not where install.sh puts files." >&2 ;;
    esac
done < "$manifest"
rm -f "$manifest"
rmdir "$program" 2>/dev/null || true

command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" >/dev/null 2>&1 || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" >/dev/null 2>&1 || true

[ "$quiet" = "--quiet" ] || echo "Velota is uninstalled. Your saved progress is still in $data/velota; delete that folder to forget it."
