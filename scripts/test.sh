#!/usr/bin/env bash
# The whole test suite: headless engine and game tests, and the window tests on a virtual display of the run's own
# (scripts/with-display.sh: one Xvfb for the whole run).
# --quick leaves out the long runs (Category=Long: bot play, kills, soaks, replays of every level) and the window
# tests (Category=Window), needs no display and takes under a minute.
# Ends with the slowest tests of the run (from each project's trx log) and one "N passed, N failed" line summed
# over every test project.
set -euo pipefail
cd "$(dirname "$0")/.."
quick=0
case "${1:-}" in
  --quick) quick=1 ;;
  "") ;;
  *) echo "usage: scripts/test.sh [--quick]" >&2; exit 2 ;;
esac
# Full runs on one machine share it: window tests starved by three or four runs at once time out. A full run takes
# one of two slots (lock files in /tmp, held by flock itself, so no build server the run starts keeps one).
if [ "$quick" = 0 ] && [ -z "${MARBLEFALL_TEST_SLOT:-}" ]; then
  said=0
  while :; do
    for n in 1 2; do
      status=0
      MARBLEFALL_TEST_SLOT=$n flock -n -o -E 75 "/tmp/marblefall-test-slot-$n.lock" bash "$0" "$@" || status=$?
      [ "$status" != 75 ] && exit "$status"
    done
    if [ "$said" = 0 ]; then echo "waiting for a free test slot (two full runs are going)" >&2; said=1; fi
    sleep 5
  done
fi
dotnet build Marblefall.slnx -c Release -nologo -v q

log=$(mktemp)
stamp=$(mktemp)
trap 'rm -f "$log" "$stamp"' EXIT
# Each project writes its trx into its own TestResults folder; the run reads back those it wrote, then removes them.
run=(dotnet test Marblefall.slnx -c Release --no-build -nologo --logger trx)
if [ "$quick" = 1 ]; then
  run+=(--filter "Category!=Long&Category!=Window")
elif command -v Xvfb >/dev/null 2>&1; then
  run=(bash scripts/with-display.sh "${run[@]}")
fi
status=0
"${run[@]}" 2>&1 | tee "$log" || status=$?

trx=$(find tests -path '*/TestResults/*.trx' -newer "$stamp" 2>/dev/null || true)
if [ -n "$trx" ]; then
  echo "Slowest tests:"
  # shellcheck disable=SC2086
  sed -n 's/.*<UnitTestResult [^>]*testName="\([^"]*\)"[^>]*duration="\([0-9]*\):\([0-9]*\):\([0-9.]*\)".*/\2 \3 \4 \1/p' $trx |
    awk '{ s = $1 * 3600 + $2 * 60 + $3; $1 = $2 = $3 = ""; sub(/^ +/, ""); printf "%8.1f s  %s\n", s, $0 }' |
    sort -rn | awk 'NR <= 15' | sed 's/&quot;/"/g'
  rm -f $trx
fi
passed=$(grep -Eo 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -Eo 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
echo "Tests: $passed passed, $failed failed"
exit $status
