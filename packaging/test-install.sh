#!/usr/bin/env bash
# Proves the Linux package as a player gets it: installs it into a temporary home, checks the menu
# entry, starts the installed game under Xvfb with no .NET anywhere on its PATH, plays to level 2 and
# quits, then uninstalls and checks that nothing is left.
# Usage: packaging/test-install.sh PACKAGE.tar.gz
set -euo pipefail
package=$(cd "$(dirname "$1")" && pwd)/$(basename "$1")
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
home=$work/home
mkdir -p "$home" "$work/unpacked" "$work/empty-path"
tar -C "$work/unpacked" -xzf "$package"
unpacked=$(echo "$work"/unpacked/*)
. "$unpacked/package.env"

HOME=$home "$unpacked/install.sh"
desktop=$home/.local/share/applications/$APP_ID.desktop
[ -f "$desktop" ] || { echo "no menu entry at $desktop"; exit 1; }
if command -v desktop-file-validate >/dev/null 2>&1; then desktop-file-validate "$desktop"; fi
exec_line=$(sed -n 's/^Exec=//p' "$desktop")
[ -x "$exec_line" ] || { echo "the menu entry starts '$exec_line', which is no program"; exit 1; }

cat > "$work/level2.script" <<SCRIPT
set hits 1
click EggImage
wait 5
click continueButton
wait 2
click dialogClose
record $work/record.json
quit
SCRIPT
# No .NET: an empty PATH and no runtime root, so only a program that carries everything starts.
HOME=$home xvfb-run -a -s "-screen 0 1080x1920x24" \
  env -u DOTNET_ROOT PATH="$work/empty-path" "$exec_line" --seed 1 --data-dir "$work/data" --script "$work/level2.script"
grep -q '"level": *2' "$work/record.json" || { echo "the installed game did not reach level 2"; cat "$work/record.json"; exit 1; }
# The record dump names nested rows field by field in a trimmed build too.
grep -q '"eqId": *"hand"' "$work/record.json" || { echo "the installed game's record dump lost its nested rows"; exit 1; }
"$exec_line" --version

HOME=$home "$home/.local/lib/$PACKAGE/uninstall.sh"
left=$(find "$home" -mindepth 1)
[ -z "$left" ] || { echo "the uninstall left these behind:"; echo "$left"; exit 1; }
echo "package test: installed, played to level 2 without .NET, uninstalled cleanly"
