#!/bin/sh
# Installs Drovana Slots for the current user: the game in ~/.local/lib/drovana-slots, the command `drovana` in
# ~/.local/bin, the menu entry and icons under ~/.local/share (or $XDG_DATA_HOME). PREFIX=DIR puts it all under DIR
# instead. An installed copy is replaced; the player's own data ($XDG_DATA_HOME/drovana-slots) is never touched.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
. "$here/paths.sh"

rm -rf "$lib"
mkdir -p "$lib" "$bin" "$share/applications"
cp -R "$here/drovana-slots/." "$lib/"
cp "$here/paths.sh" "$here/uninstall.sh" "$lib/"
ln -sf "$lib/drovana" "$bin/drovana"
for icon in "$here"/icons/*/apps/"$app_id".png; do
  size=$(basename "$(dirname "$(dirname "$icon")")")
  mkdir -p "$share/icons/hicolor/$size/apps"
  cp "$icon" "$share/icons/hicolor/$size/apps/"
done
# The menu starts the game by its full path: ~/.local/bin is not on every desktop session's PATH.
exec_path=$(printf '%s' "$lib/drovana" | sed 's/[\\"`$]/\\\\&/g')
sed "s|^Exec=drovana$|Exec=\"$exec_path\"|" "$here/$app_id.desktop" > "$share/applications/$app_id.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$share/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$share/icons/hicolor" 2>/dev/null || true
echo "Drovana Slots installed in $lib; start it from the menu or with $bin/drovana"
