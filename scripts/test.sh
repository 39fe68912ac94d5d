#!/usr/bin/env bash
# The whole test suite: headless engine and game tests, then the window tests under a virtual display.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build Marblefall.slnx -c Release -nologo -v q
if command -v xvfb-run >/dev/null 2>&1; then
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test Marblefall.slnx -c Release --no-build -nologo
else
  dotnet test Marblefall.slnx -c Release --no-build -nologo
fi
