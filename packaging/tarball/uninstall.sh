#!/bin/sh
# Removes what install.sh installed (with the same PREFIX, if one was given). The player's profile, history and
# caches in $XDG_DATA_HOME/drovana-slots stay, for a later install to pick up.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
. "$here/paths.sh"

[ -L "$bin/drovana" ] && [ "$(readlink "$bin/drovana")" = "$lib/drovana" ] && rm -f "$bin/drovana"
rm -f "$share/applications/$app_id.desktop"
for icon in "$share"/icons/hicolor/*/apps/"$app_id".png; do
  rm -f "$icon"
done
rm -rf "$lib"
echo "Drovana Slots removed; the player's data is kept in ${XDG_DATA_HOME:-$HOME/.local/share}/drovana-slots"
