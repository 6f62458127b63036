#!/bin/sh
# Adds Hoseline to the desktop's applications menu for this user, pointing at this folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
case "$here" in
  *[\"\`\$\\]*) echo "install-desktop-entry: move the folder to a path without quotes, backquotes, dollars or backslashes first: $here" >&2; exit 1 ;;
esac
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
mkdir -p "$apps"
sed -e "s|^Exec=.*|Exec=\"$here/hoseline\"|" -e "s|^Icon=.*|Icon=$here/hoseline.png|" "$here/hoseline.desktop" > "$apps/hoseline.desktop"
echo "Added $apps/hoseline.desktop"
