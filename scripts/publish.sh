#!/usr/bin/env bash
# Makes a release: a self-contained build of the game for Linux x64 (and Windows x64 when its runtime pack can be
# restored), each in its own folder under dist/ (or the folder given), runnable without the .NET SDK.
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

publish linux-x64
echo "linux-x64: $out/linux-x64/Marblefall"
if publish win-x64 2>"$out/win-x64.log"; then
  rm -f "$out/win-x64.log"
  echo "win-x64: $out/win-x64/Marblefall.exe"
else
  # The Windows runtime pack comes from the package registry; without it only the Linux build is made.
  rm -rf "$out/win-x64"
  echo "win-x64: not built (see $out/win-x64.log)"
fi
