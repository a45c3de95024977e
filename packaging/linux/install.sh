#!/bin/sh
# Adds Glenmoss to the desktop's menu for this user: the menu entry points at the program in this
# folder, and the icon goes where desktops look for icons. Run it again after moving the folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-"$HOME/.local/share"}
apps="$data/applications"
icons="$data/icons/hicolor/256x256/apps"
mkdir -p "$apps" "$icons"
cp "$here/glenmoss.png" "$icons/glenmoss.png"

# The program's path inside a quoted Exec value: backslash, double quote, backquote and dollar are
# escaped as desktop entries require, and the backslashes doubled once more for the file format.
exec_path=$(printf '%s' "$here/Glenmoss.Desktop" | sed -e 's/\\/\\\\\\\\/g' -e 's/"/\\\\"/g' -e 's/`/\\\\`/g' -e 's/\$/\\\\$/g')
entry="$apps/glenmoss.desktop"
tmp="$entry.tmp"
while IFS= read -r line || [ -n "$line" ]; do
  case "$line" in
    Exec=*) printf 'Exec="%s"\n' "$exec_path" ;;
    *) printf '%s\n' "$line" ;;
  esac
done < "$here/glenmoss.desktop" > "$tmp"
mv "$tmp" "$entry"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$apps" >/dev/null 2>&1 || true
echo "Glenmoss is in the menu: $entry"
