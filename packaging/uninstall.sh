#!/bin/sh
# Removes what install.sh put under ~/.local. The saved game (the data folder) is left alone.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
. "$here/package.env"
quiet=${1:-}
data_home=${XDG_DATA_HOME:-$HOME/.local/share}
lib="$HOME/.local/lib/$PACKAGE"
manifest="$lib/installed-files"
if [ ! -f "$manifest" ]; then
  [ "$quiet" = "--quiet" ] || echo "$NAME is not installed for this user."
  exit 0
fi
inside() {
  case "$1" in "$HOME"/*|"$data_home"/*) return 0 ;; *) return 1 ;; esac
}
# Only what the install listed, and only under the user's own folders; folders last, deepest first,
# and only when nothing else has been put in them.
grep -v '^dir:' "$manifest" | while IFS= read -r file; do
  inside "$file" && rm -f -- "$file"
done
# The menu's cache goes with the last entry it indexed; otherwise it is brought up to date.
apps="$data_home/applications"
if ls "$apps"/*.desktop >/dev/null 2>&1; then
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$apps" 2>/dev/null || true
else
  rm -f -- "$apps/mimeinfo.cache"
fi
dirs=$(mktemp)
grep '^dir:' "$manifest" | sed 's/^dir://' | awk '{ print length($0) "\t" $0 }' | sort -rn | cut -f2- > "$dirs"
rm -f -- "$manifest"
while IFS= read -r dir; do
  if inside "$dir"; then rmdir -- "$dir" 2>/dev/null || true; fi
done < "$dirs"
rm -f -- "$dirs"
[ "$quiet" = "--quiet" ] || echo "$NAME removed (the saved game is kept)."
