#!/usr/bin/env bash
# Start-up figures of a published build beside the bare window built the same way: time from launch to the
# first presented frame (the launch time is handed to the process, so both are timed to the microsecond),
# and peak resident memory over the first 30 frames. Runs alternate between
# the two, so a busy machine slows both alike; prints each run and the medians.
# Usage: tools/startup-figures.sh [RUNS] [PUBLISH_DIR]   (default 9 runs, the linux-x64 publish folder)
# Needs: Xvfb (or a DISPLAY), /usr/bin/time, python3.
set -euo pipefail
# bash writes EPOCHREALTIME with the locale's decimal mark; the game reads a point.
export LC_ALL=C

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
RUNS="${1:-9}"
DIR="${2:-$ROOT/src/Whetstone.Desktop/bin/Release/net10.0/linux-x64/publish}"
EXE="$DIR/whetstone"
[ -x "$EXE" ] || { echo "no executable at $EXE; run: dotnet publish src/Whetstone.Desktop -c Release -r linux-x64" >&2; exit 1; }
WORK="$(mktemp -d)"
XVFB_PID=""
cleanup() { [ -n "$XVFB_PID" ] && kill "$XVFB_PID" 2>/dev/null; rm -rf "$WORK"; }
trap cleanup EXIT
if [ -z "${DISPLAY:-}" ]; then
  export DISPLAY=":${FIGURES_DISPLAY:-23}"
  Xvfb "$DISPLAY" -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
  XVFB_PID=$!
  sleep 1
fi
cd "$WORK"
# The save of a returning player, made once before the runs.
"$EXE" --save "$WORK/save.db" --lang en --frames 2 2>/dev/null

one() { # name, args...: prints "name first-frame-ms peak-rss-kib"
  local name="$1"; shift
  WHETSTONE_LAUNCHED_AT="$EPOCHREALTIME" /usr/bin/time -f "rss %M" -o "$WORK/time" "$EXE" --stats --frames 30 "$@" 2>"$WORK/err" >/dev/null
  local first; first="$(grep -Eo 'first-frame-ms [0-9]+' "$WORK/err" | awk '{print $2}')"
  echo "$name $first $(awk '/^rss/ {print $2}' "$WORK/time")"
}
for _ in $(seq "$RUNS"); do
  one bare --bare
  one game --save "$WORK/save.db" --lang en
done | tee "$WORK/runs"
python3 - "$WORK/runs" <<'PY'
import statistics, sys
runs = {}
for line in open(sys.argv[1]):
    name, first, rss = line.split()
    runs.setdefault(name, []).append((float(first), float(rss) / 1024))
med = {n: (statistics.median(r[0] for r in v), statistics.median(r[1] for r in v)) for n, v in runs.items()}
for n in ("bare", "game"):
    print(f"{n}: first frame {med[n][0]:.0f} ms, peak memory {med[n][1]:.0f} MiB (median of {len(runs[n])})")
print(f"ratio: first frame {med['game'][0] / med['bare'][0]:.2f}x, peak memory {med['game'][1] / med['bare'][1]:.2f}x")
PY
