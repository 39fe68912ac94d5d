#!/usr/bin/env bash
# Runs a command on a virtual X display of its own: one Xvfb for the whole command, kept until it ends.
# Xvfb picks the display number itself (-displayfd: it takes the number's lock, then reports the number once it
# accepts clients), so runs that start at the same moment never pick the same number, as xvfb-run -a's
# look-then-start does under load. Only the server's start is tried again; the command runs once.
# Usage: scripts/with-display.sh COMMAND [ARGS...]; the command's exit code is returned.
set -euo pipefail
[ $# -gt 0 ] || { echo "usage: $0 COMMAND [ARGS...]" >&2; exit 2; }

dir=$(mktemp -d -t marblefall-display.XXXXXX)
xvfb_pid=
stop_server() {
  if [ -n "$xvfb_pid" ]; then
    kill "$xvfb_pid" 2>/dev/null || true
    wait "$xvfb_pid" 2>/dev/null || true
    xvfb_pid=
  fi
}
trap 'stop_server; rm -rf "$dir"' EXIT

export XAUTHORITY="$dir/Xauthority"
cookie=$(od -An -N16 -tx1 /dev/urandom | tr -d ' \n')

# Starts Xvfb and waits for its display number; false if it died or stayed silent for 60 s.
start_server() {
  : > "$XAUTHORITY"
  : > "$dir/number"
  # The server accepts every cookie in its file whatever display it names; the client entry follows below.
  xauth -q -f "$XAUTHORITY" add :0 . "$cookie"
  # -noreset: the server would otherwise reset and reread its files each time the last window test closes.
  Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp -noreset -auth "$XAUTHORITY" \
    3>"$dir/number" >>"$dir/xvfb.log" 2>&1 &
  xvfb_pid=$!
  for _ in $(seq 600); do
    if grep -q '^[0-9][0-9]*$' "$dir/number" 2>/dev/null; then
      display=":$(cat "$dir/number")"
      xauth -q -f "$XAUTHORITY" add "$display" . "$cookie"
      return 0
    fi
    kill -0 "$xvfb_pid" 2>/dev/null || break
    sleep 0.1
  done
  stop_server
  return 1
}

if ! command -v Xvfb >/dev/null 2>&1; then
  echo "Xvfb is not installed: running without a virtual display." >&2
  exec "$@"
fi
display=
for attempt in 1 2 3; do
  start_server && break
  echo "Xvfb did not start (attempt $attempt of 3):" >&2
  tail -n 5 "$dir/xvfb.log" >&2 || true
done
[ -n "$display" ] || { echo "No virtual display could be started." >&2; exit 1; }

status=0
DISPLAY="$display" "$@" || status=$?
exit $status
