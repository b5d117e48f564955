#!/usr/bin/env bash
# Makes the installable packages of the game:
#   vrindo-<version>-linux-x64.tar.gz  (NativeAOT where the C toolchain is there, else self-contained single file)
#   vrindo-<version>-win-x64.zip       (self-contained single file, windowed, with its icon)
# Usage: packaging/make-packages.sh [OUTPUT-FOLDER] [--linux-only]
# Needs the .NET SDK; NativeAOT also needs clang or gcc (Debian: clang or build-essential, zlib1g-dev).
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
out=$root/out/packages
linux_only=false
for arg in "$@"; do
  case "$arg" in
    --linux-only) linux_only=true ;;
    -*) echo "unknown option $arg" >&2; exit 2 ;;
    *) out=$arg ;;
  esac
done
mkdir -p "$out"
out=$(cd "$out" && pwd)
project=$root/src/Vrindo.Desktop/Vrindo.Desktop.csproj

prop() { dotnet msbuild "$project" -nologo -getProperty:"$1"; }
version=$(prop Version)
name=$(prop Product)
package=$(echo "$name" | tr '[:upper:]' '[:lower:]')
app_id=$(prop ApplicationId)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

echo "making $name $version packages in $out"
dotnet run --project "$root/tools/Vrindo.IconExport" -c Release -- "$work/icons" >/dev/null

# Every trim or AOT warning fails a build but the collapsed ones of two libraries whose dynamic paths
# the game never takes: MessagePack's emitting resolvers (the record's formatters are generated at
# build time) and Aether's XML world files.
publish() {
  local into=$1 log=$1.log
  shift
  dotnet publish "$project" -c Release -o "$into" -v q -nologo -p:WarningsNotAsErrors='IL2104%3BIL3053' "$@" \
    >"$log" 2>&1 || { cat "$log"; exit 1; }
  if grep -E 'warning IL(2104|3053)' "$log" | grep -v -E "Assembly '(MessagePack|Aether.Physics2D)'"; then
    echo "a library not known to be safe when trimmed produced trim or AOT warnings" >&2
    exit 1
  fi
}
# Without NativeAOT the runtime travels inside the one file, trimmed, with precompiled code.
single_file=(--self-contained true -p:PublishSingleFile=true -p:PublishTrimmed=true)

# --- Linux -------------------------------------------------------------------------------------
linux=$work/$package-$version-linux-x64
mkdir -p "$linux/program" "$linux/icons"
# NativeAOT links with the system's C toolchain; without one, a single file it is.
if command -v clang >/dev/null 2>&1 || command -v gcc >/dev/null 2>&1; then
  kind=NativeAOT
  publish "$work/linux-publish" -r linux-x64 -p:PublishAot=true -p:PublishReadyToRun=false
else
  kind="self-contained single file"
  publish "$work/linux-publish" -r linux-x64 "${single_file[@]}"
fi
cp -R "$work/linux-publish/." "$linux/program/"
find "$linux/program" \( -name '*.dbg' -o -name '*.pdb' \) -delete
mv "$linux/program/Vrindo.Desktop" "$linux/program/$package"
cp "$root/LICENSE" "$root/packaging/THIRD-PARTY-NOTICES.txt" "$linux/program/"
for size in 64 128 256 512; do cp "$work/icons/vrindo-$size.png" "$linux/icons/$size.png"; done
subst() {
  sed -e "s|@NAME@|$name|g" -e "s|@ID@|$app_id|g" -e "s|@VERSION@|$version|g" -e "s|@DATE@|$(date -u +%Y-%m-%d)|g" "$1"
}
subst "$root/packaging/vrindo.desktop.in" > "$linux/$app_id.desktop"
subst "$root/packaging/metainfo.xml.in" > "$linux/$app_id.metainfo.xml"
cp "$root/packaging/install.sh" "$root/packaging/uninstall.sh" "$root/LICENSE" "$root/packaging/THIRD-PARTY-NOTICES.txt" "$linux/"
cp "$root/packaging/uninstall.sh" "$linux/program/"
printf 'NAME=%s\nPACKAGE=%s\nVERSION=%s\nAPP_ID=%s\nPROGRAM=%s\n' "$name" "$package" "$version" "$app_id" "$package" \
  | tee "$linux/package.env" > "$linux/program/package.env"
tar -C "$work" -czf "$out/$package-$version-linux-x64.tar.gz" "$(basename "$linux")"
echo "  $package-$version-linux-x64.tar.gz ($kind, $(du -sh "$linux/program" | cut -f1) unpacked)"

# --- Windows -----------------------------------------------------------------------------------
if [ "$linux_only" = false ]; then
  win=$work/$package-$version-win-x64
  mkdir -p "$win"
  # NativeAOT cannot be made for Windows from Linux; one self-contained file it is.
  publish "$work/win-publish" -r win-x64 "${single_file[@]}" -p:IncludeNativeLibrariesForSelfExtract=true \
    -p:GameIcon="$work/icons/vrindo.ico"
  cp -R "$work/win-publish/." "$win/"
  find "$win" -name '*.pdb' -delete
  mv "$win/Vrindo.Desktop.exe" "$win/$name.exe"
  cp "$work/icons/vrindo.ico" "$root/LICENSE" "$root/packaging/THIRD-PARTY-NOTICES.txt" "$win/"
  rm -f "$out/$package-$version-win-x64.zip"
  if command -v zip >/dev/null 2>&1; then
    (cd "$work" && zip -qr "$out/$package-$version-win-x64.zip" "$(basename "$win")")
  else
    (cd "$work" && python3 -m zipfile -c "$out/$package-$version-win-x64.zip" "$(basename "$win")")
  fi
  echo "  $package-$version-win-x64.zip (self-contained single file, $(du -sh "$win" | cut -f1) unpacked)"
fi
