#!/usr/bin/env bash
# Builds a self-contained package of the game for one system, needing no .NET on the player's machine:
#   ./package.sh linux-x64 | win-x64 | osx-arm64
# The folder goes to dist/SushiFocus-RID/, with an archive beside it (.zip for Windows, .tar.gz otherwise).
set -euo pipefail
cd "$(dirname "$0")"

rid="${1:-}"
case "$rid" in
  linux-x64|osx-arm64) exe=SushiFocus ;;
  win-x64) exe=SushiFocus.exe ;;
  *) echo "usage: ./package.sh linux-x64|win-x64|osx-arm64" >&2; exit 64 ;;
esac

name="SushiFocus-$rid"
out="dist/$name"
rm -rf "$out" "dist/$name.tar.gz" "dist/$name.zip"
dotnet publish src/SushiFocus/SushiFocus.csproj -c Release -r "$rid" --self-contained -o "$out" --nologo

for needed in "$exe" Resources appsettings.json; do
  [ -e "$out/$needed" ] || { echo "package.sh: $needed is missing from $out" >&2; exit 1; }
done
case "$rid" in
  linux-*) native=libraylib.so ;;
  osx-*) native=libraylib.dylib ;;
  win-*) native=raylib.dll ;;
esac
[ -e "$out/$native" ] || { echo "package.sh: the raylib library $native is missing from $out" >&2; exit 1; }

case "$rid" in
  win-*) start="Start the game by double-clicking SushiFocus.exe, or run SushiFocus.exe from a terminal in this folder." ;;
  osx-*) start="Start the game with ./SushiFocus from a terminal in this folder. If macOS refuses a downloaded copy, run xattr -dr com.apple.quarantine on this folder first." ;;
  *) start="Start the game with ./SushiFocus from a terminal in this folder, or install sushifocus.desktop to start it from the menu." ;;
esac
printf 'SushiFocus\n\n%s\nAdd --headless --autoplay to watch it play itself without a window.\n' "$start" > "$out/README.txt"

# Linux also gets the menu entry and the icons in the hicolor layout the entry names.
if [ "${rid%%-*}" = linux ]; then
  cp packaging/linux/sushifocus.desktop "$out/"
  for png in src/SushiFocus.Game/Resources/Icons/sushifocus-*.png; do
    size="$(basename "$png" .png)"; size="${size#sushifocus-}"
    mkdir -p "$out/icons/hicolor/${size}x${size}/apps"
    cp "$png" "$out/icons/hicolor/${size}x${size}/apps/sushifocus.png"
  done
  echo "package.sh: added sushifocus.desktop and $(ls "$out/icons/hicolor" | wc -l) icon sizes"
fi

case "$rid" in
  win-*)
    (cd dist && if command -v zip > /dev/null; then zip -qr "$name.zip" "$name"; else python3 -m zipfile -c "$name.zip" "$name"; fi)
    archive="dist/$name.zip" ;;
  *)
    tar -C dist -czf "dist/$name.tar.gz" "$name"
    archive="dist/$name.tar.gz" ;;
esac
echo "package.sh: $out ($(du -sh "$out" | cut -f1)), $archive ($(du -h "$archive" | cut -f1))"
