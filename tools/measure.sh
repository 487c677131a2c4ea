#!/usr/bin/env bash
# Measures the window side by side with the bare one (an empty window that only clears at 60 fps):
#   still   the subclass screen left alone for 8 seconds (--seconds 8) against the bare window's 480 frames
#   fight   a boss fight of 600 scripted frames (10 taps) against the bare window's frames
#   cycles  40 rounds of next subclass -> honing screen -> back, for peak memory
# Runs alternate (bare, still, fight, cycles, bare, ...) because the machine is shared and noisy; medians,
# with the lowest and highest value, are printed at the end.
# Usage: tools/measure.sh [RUNS] (default 5). Needs dotnet, python3, /usr/bin/time and xvfb-run (or DISPLAY set).
# BIN=DIR measures a build already made there instead (say, an older one, with STILL="--frames 480" if it
# has no --seconds yet).
set -euo pipefail

. "$(dirname "${BASH_SOURCE[0]}")/lib.sh"
RUNS="${1:-5}"
STILL="${STILL:---seconds 8}"
if [ -z "${BIN:-}" ]; then
  BIN="$WORK/bin"
  build_game "$BIN"
fi

{
  echo "click SubClsssToHoning"; echo "wait 20"; echo "click HoningToBoss"; echo "wait 38"
  for _ in $(seq 10); do echo "wait 58"; echo "click BossAttack"; done
  echo "wait 8"
} > "$WORK/fight.txt"
{
  for _ in $(seq 40); do
    echo "click NextSubClass"; echo "wait 2"; echo "click SubClsssToHoning"; echo "wait 20"; echo "click HoningToSubClsss"; echo "wait 20"
  done
} > "$WORK/cycles.txt"

run() {
  local name="$1"; shift
  local out="$WORK/$name.$RANDOM.txt"
  if [ -n "${DISPLAY:-}" ]; then
    /usr/bin/time -v dotnet "$BIN/Whetstone.Desktop.dll" "$@" --stats 2>"$out" >/dev/null || true
  else
    on_screen /usr/bin/time -v dotnet "$BIN/Whetstone.Desktop.dll" "$@" --stats 2>"$out" >/dev/null || true
  fi
  echo "$name $out" >> "$WORK/runs"
}

for i in $(seq "$RUNS"); do
  echo "run $i of $RUNS" >&2
  run bare --bare --frames 480
  # shellcheck disable=SC2086
  run still --memory-save --lang en --size 1280x720 $STILL
  run bare --bare --frames 660
  run fight --memory-save --lang en --size 1280x720 --seed 1 --script "$WORK/fight.txt"
  run cycles --memory-save --lang en --size 1280x720 --seed 1 --script "$WORK/cycles.txt"
done

python3 - "$WORK/runs" <<'PY'
import re, statistics, sys

rows = {}
for line in open(sys.argv[1]):
    name, path = line.split()
    text = open(path).read()
    def num(pattern):
        m = re.search(pattern, text)
        return float(m.group(1)) if m else None
    user, system = num(r"User time \(seconds\): ([\d.]+)"), num(r"System time \(seconds\): ([\d.]+)")
    frames = num(r"frames (\d+)")
    key = name if name != "bare" else f"bare{int(frames or 0)}"
    rows.setdefault(key, []).append({
        "process-cpu-s": (user or 0) + (system or 0),
        "cpu-ms-per-frame": num(r"cpu-ms-per-frame ([\d.]+)"),
        "cpu-ms-per-second": num(r"cpu-ms-per-second ([\d.]+)"),
        "main-thread-ms-per-frame": num(r"main-thread-work-ms-per-frame ([\d.]+)"),
        "peak-rss-mib": num(r"Maximum resident set size \(kbytes\): (\d+)") / 1024,
    })

def med(key, field):
    values = [r[field] for r in rows.get(key, []) if r[field] is not None]
    return (statistics.median(values), min(values), max(values), len(values)) if values else None

def show(key, field):
    m = med(key, field)
    if m: print(f"  {field:26s} median {m[0]:9.2f}   (low {m[1]:.2f}, high {m[2]:.2f}, {m[3]} runs)")

for key in ["bare480", "still", "bare660", "fight", "cycles"]:
    print(key)
    for field in ["process-cpu-s", "cpu-ms-per-frame", "cpu-ms-per-second", "main-thread-ms-per-frame", "peak-rss-mib"]:
        show(key, field)

def ratio(a, fa, b, fb, label):
    x, y = med(a, fa), med(b, fb)
    if x and y: print(f"{label:60s} {x[0] / y[0]:.3f}x")

print("ratios of medians")
ratio("still", "cpu-ms-per-second", "bare480", "cpu-ms-per-second", "still screen, steady CPU per second, vs bare")
ratio("still", "process-cpu-s", "bare480", "process-cpu-s", "still screen, whole process (start-up included), vs bare")
ratio("fight", "cpu-ms-per-frame", "bare660", "cpu-ms-per-frame", "boss fight, steady CPU per frame, vs bare")
ratio("fight", "process-cpu-s", "bare660", "process-cpu-s", "boss fight, whole process (unpaced script), vs bare")
PY
