#!/bin/sh
# Installs Vrindo for this user under ~/.local (no root needed). Run it from the unpacked package.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
. "$here/package.env"
data_home=${XDG_DATA_HOME:-$HOME/.local/share}
lib="$HOME/.local/lib/$PACKAGE"
bin="$HOME/.local/bin"
manifest="$lib/installed-files"

[ -e "$manifest" ] && "$here/uninstall.sh" --quiet

# Folders this install makes are listed too, so the uninstall leaves none behind that it made.
made=""
folder() {
  for dir in "$@"; do
    [ -d "$dir" ] && continue
    mkdir -p "$dir"
    made="$made$dir
"
  done
}
folder "$HOME/.local" "$HOME/.local/lib" "$lib" "$bin" "$data_home" "$data_home/applications" "$data_home/metainfo" \
  "$data_home/icons" "$data_home/icons/hicolor"

# The program folder holds uninstall.sh too, so the game can be removed without the package at hand.
cp -R "$here/program/." "$lib/"
: > "$manifest"
(cd "$here/program" && find . -type d ! -name . | sed "s|^\.|$lib|") | while IFS= read -r d; do echo "dir:$d"; done >> "$manifest"
(cd "$here/program" && find . -type f | sed "s|^\.|$lib|") >> "$manifest"

ln -sf "$lib/$PROGRAM" "$bin/$PACKAGE"
echo "$bin/$PACKAGE" >> "$manifest"

for png in "$here"/icons/*.png; do
  size=$(basename "$png" .png)
  dir="$data_home/icons/hicolor/${size}x${size}/apps"
  folder "$data_home/icons/hicolor/${size}x${size}" "$dir"
  cp "$png" "$dir/$APP_ID.png"
  echo "$dir/$APP_ID.png" >> "$manifest"
done

# The menu entry starts the installed program by its full path, so it works without ~/.local/bin on PATH.
desktop="$data_home/applications/$APP_ID.desktop"
sed "s|@EXEC@|$lib/$PROGRAM|" "$here/$APP_ID.desktop" > "$desktop"
echo "$desktop" >> "$manifest"
cp "$here/$APP_ID.metainfo.xml" "$data_home/metainfo/"
echo "$data_home/metainfo/$APP_ID.metainfo.xml" >> "$manifest"
printf '%s' "$made" | while IFS= read -r d; do [ -n "$d" ] && echo "dir:$d"; done >> "$manifest"

command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data_home/applications" 2>/dev/null || true
echo "$NAME $VERSION installed: run '$PACKAGE' or pick $NAME from the games menu."
