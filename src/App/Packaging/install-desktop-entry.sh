#!/bin/sh
# Adds the game to the desktop's application menu for this user, pointing at the folder this script lies in.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor"
mkdir -p "$apps" "$icons/256x256/apps" "$icons/64x64/apps"
cp "$here/assets/Icon/catboutique_256.png" "$icons/256x256/apps/catboutique.png"
cp "$here/assets/Icon/catboutique_64.png" "$icons/64x64/apps/catboutique.png"
sed -e "s|^Exec=.*|Exec=\"$here/CatBoutique\"|" -e "s|^Path=.*|Path=$here|" "$here/catboutique.desktop" > "$apps/catboutique.desktop"
echo "installed $apps/catboutique.desktop"
