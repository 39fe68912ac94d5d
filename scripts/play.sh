#!/usr/bin/env bash
# Plays the game on a fresh machine: installs the window's run-time libraries if missing, then starts it.
# Options are passed on (see --help).
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/install-runtime.sh
exec dotnet run -c Release --project src/Desktop -- "$@"
