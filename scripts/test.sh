#!/usr/bin/env bash
# The whole test suite: headless engine and game tests, then the window tests under a virtual display.
# Ends with one "N passed, N failed" line summed over every test project.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build Marblefall.slnx -c Release -nologo -v q

log=$(mktemp)
trap 'rm -f "$log"' EXIT
run=(dotnet test Marblefall.slnx -c Release --no-build -nologo)
if command -v xvfb-run >/dev/null 2>&1; then
  run=(xvfb-run -a -s "-screen 0 1280x1024x24" "${run[@]}")
fi
status=0
"${run[@]}" 2>&1 | tee "$log" || status=$?

passed=$(grep -Eo 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -Eo 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
echo "Tests: $passed passed, $failed failed"
exit $status
