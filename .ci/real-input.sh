#!/usr/bin/env bash
# Plays the game with real X input (xdotool) under Xvfb: Right picks the next subclass, a fast tap on
# Next presses it, Escape from the subclass screen quits, and the next start opens at the size it was left.
# Needs: dotnet, xvfb-run (xvfb, xauth), a GL driver, xdotool.
set -euo pipefail

. "$(dirname "${BASH_SOURCE[0]}")/../tools/lib.sh"
BIN="$WORK/bin"
SAVE="$WORK/save.db"
build_game "$BIN"

cat > "$WORK/play.sh" <<'PLAY'
#!/usr/bin/env bash
set -euo pipefail
BIN="$1"; SAVE="$2"; WORK="$3"
fail() { echo "real-input: FAIL: $*" >&2; exit 1; }

# Starts the game on the save and waits until its window is up and drawing; sets W to the window id.
start() {
  dotnet "$BIN/Whetstone.Desktop.dll" --save "$SAVE" --lang en --seed 1 >>"$WORK/game.log" 2>&1 &
  PID=$!
  W=""
  for _ in $(seq 150); do
    W="$(xdotool search --name '^Whetstone$' 2>/dev/null | head -1 || true)"
    if [ -n "$W" ]; then sleep 3; return; fi
    kill -0 "$PID" 2>/dev/null || fail "the game ended before its window opened"
    sleep 0.2
  done
  fail "the window did not open"
}

# Waits for the game to end by itself; its exit code must be 0.
ended() {
  for _ in $(seq 100); do
    if ! kill -0 "$PID" 2>/dev/null; then
      local code=0
      wait "$PID" || code=$?
      [ "$code" = 0 ] || fail "the game exited with $code"
      return
    fi
    sleep 0.2
  done
  kill "$PID"; fail "$1"
}

size() { xdotool getwindowgeometry "$1" | awk '/Geometry/ { print $2 }'; }

# At canvas point (x, y) of the 1920x1080 canvas, in a window that shows it whole.
at() {
  local g w h; g="$(size "$1")"; w="${g%x*}"; h="${g#*x}"
  echo "$(( $2 * w / 1920 )) $(( $3 * h / 1080 ))"
}

start
[ "$(size "$W")" = "1280x720" ] || fail "a first start opened at $(size "$W"), not 1280x720"
xdotool windowfocus "$W" 2>/dev/null || true
xdotool key Right
sleep 0.5
# Next sits at (1350..1500, 450..560) on the canvas; xdotool's click is a press and a release 12 ms apart.
read -r x y < <(at "$W" 1425 505)
xdotool mousemove --window "$W" "$x" "$y"
sleep 0.5
xdotool click 1
sleep 0.5
xdotool windowsize "$W" 1100 620
sleep 1
xdotool key Escape
ended "Escape on the subclass screen did not quit"

class="$(dotnet "$BIN/Whetstone.Desktop.dll" --save "$SAVE" --export-save - | awk -F'\t' '$1 == "currentClass" { print $3 }')"
[ "$class" = 2 ] || fail "after Right and a tap on Next the subclass is '$class', not 2"
grep -q '^width=1100$' "$SAVE.window" && grep -q '^height=620$' "$SAVE.window" || { cat "$SAVE.window" >&2; fail "the window size was not remembered"; }

start
[ "$(size "$W")" = "1100x620" ] || fail "the second start opened at $(size "$W"), not the 1100x620 it was left at"
xdotool windowfocus "$W" 2>/dev/null || true
xdotool key Escape
ended "Escape did not quit the second start"
echo "real-input: ok"
PLAY

if ! on_screen bash "$WORK/play.sh" "$BIN" "$SAVE" "$WORK"; then
  cat "$WORK/game.log" >&2 || true
  exit 1
fi
