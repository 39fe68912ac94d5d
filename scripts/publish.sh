#!/usr/bin/env bash
# Makes a release: a self-contained build of the game for Linux x64 (and Windows x64 when its runtime pack can be
# restored), each in its own folder under dist/ (or the folder given), runnable without the .NET SDK. The Linux
# build carries a desktop entry and the game's icons (share/, laid out as the desktop's data folders are) and
# install-desktop-entry.sh, which puts them in the user's menus, pointing at wherever the build then lies.
#   bash scripts/publish.sh [OUT]      then: OUT/linux-x64/Marblefall    or    OUT\win-x64\Marblefall.exe
set -euo pipefail
cd "$(dirname "$0")/.."
out=$(realpath -m "${1:-dist}")
rm -rf "$out"
mkdir -p "$out"

publish() {
  local rid=$1
  dotnet publish src/Desktop/Desktop.csproj -c Release -r "$rid" --self-contained true -nologo -v q \
    -p:PublishSingleFile=false -p:DebugType=none -o "$out/$rid"
}

# The desktop entry and the icons at each size drawn (tools/ArtGen draws them into the content's Icons folder).
desktop_files() {
  local dir=$1
  mkdir -p "$dir/share/applications"
  cat > "$dir/share/applications/marblefall.desktop" <<'ENTRY'
[Desktop Entry]
Type=Application
Version=1.0
Name=Marblefall
Comment=Turn the maze and lead the falling balls into the bucket
Comment[zh_CN]=转动迷宫，让小球落进桶里
Exec=Marblefall
Icon=marblefall
Terminal=false
Categories=Game;ArcadeGame;
Keywords=marble;maze;ball;puzzle;
StartupWMClass=Marblefall
ENTRY
  local icon size
  for icon in "$dir"/content/Icons/marblefall-*.png; do
    size=${icon##*-}
    size=${size%.png}
    mkdir -p "$dir/share/icons/hicolor/${size}x${size}/apps"
    cp "$icon" "$dir/share/icons/hicolor/${size}x${size}/apps/marblefall.png"
  done
  cat > "$dir/install-desktop-entry.sh" <<'INSTALL'
#!/usr/bin/env bash
# Puts Marblefall in this user's application menus: the icons under ~/.local/share/icons and the desktop entry
# under ~/.local/share/applications, its Exec line naming the game in this folder. Run it again after moving it.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons"
cp -r "$here/share/icons/hicolor" "$data/icons/"
# The Exec line quotes the path as the desktop entry rules ask (a backslash four times, " ` $ after two, % twice),
# so any folder name starts the game and none is read as more arguments.
exe=$here/Marblefall
exe=${exe//\\/\\\\\\\\}
exe=${exe//\"/\\\\\"}
exe=${exe//\`/\\\\\`}
exe=${exe//\$/\\\\\$}
exe=${exe//%/%%}
while IFS= read -r line; do
  case $line in
    Exec=*) printf 'Exec="%s"\n' "$exe" ;;
    *) printf '%s\n' "$line" ;;
  esac
done < "$here/share/applications/marblefall.desktop" > "$data/applications/marblefall.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
echo "Marblefall is in the menus: $data/applications/marblefall.desktop"
INSTALL
  chmod +x "$dir/install-desktop-entry.sh"
}

publish linux-x64
desktop_files "$out/linux-x64"
echo "linux-x64: $out/linux-x64/Marblefall (menus: $out/linux-x64/install-desktop-entry.sh)"
if publish win-x64 2>"$out/win-x64.log"; then
  rm -f "$out/win-x64.log"
  echo "win-x64: $out/win-x64/Marblefall.exe"
else
  # The Windows runtime pack comes from the package registry; without it only the Linux build is made.
  rm -rf "$out/win-x64"
  echo "win-x64: not built (see $out/win-x64.log)"
fi
