#!/bin/sh
# Installs Drovana Slots for the current user: the game in ~/.local/lib/drovana-slots, the command `drovana` in
# ~/.local/bin, the menu entry and icons under ~/.local/share (or $XDG_DATA_HOME). PREFIX=DIR puts it all under DIR
# instead. An installed copy is replaced; the player's own data ($XDG_DATA_HOME/drovana-slots) is never touched.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
. "$here/paths.sh"
case "$lib" in
  *[\\\"\`\$]*) echo "install.sh: $lib holds a character a menu entry cannot quote (\\ \" \` \$); choose another PREFIX" >&2; exit 2 ;;
esac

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
# The menu starts the game by its full path (quoted, so spaces are fine): ~/.local/bin is not on every desktop
# session's PATH.
while IFS= read -r line; do
  case "$line" in
    Exec=drovana) printf 'Exec="%s"\n' "$lib/drovana" ;;
    *) printf '%s\n' "$line" ;;
  esac
done <"$here/$app_id.desktop" >"$share/applications/$app_id.desktop"
echo "Drovana Slots installed in $lib; start it from the menu or with $bin/drovana"
