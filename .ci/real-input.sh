#!/usr/bin/env bash
# Plays the game with real X input (xdotool) under Xvfb: Right picks the next subclass, a fast tap on
# Next presses it, Escape from the subclass screen quits, and the next start opens at the size it was left.
# Then by the keyboard alone: a honing (Tab to a piece, arrows to the honing button, Enter, Escape waiting,
# keypad Enter to reveal, Enter to close), a won fight, F10 and a new key for the attack, and after a
# restart a fight won with that key.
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

saved() { dotnet "$BIN/Whetstone.Desktop.dll" --save "$SAVE" --export-save - | awk -F'\t' -v k="$1" '$1 == k { print $3 }'; }
keys() { for k in "$@"; do xdotool key "$k"; sleep 0.25; done; }
# Taps the attack key quickly until the boss falls (the first boss takes a dozen taps at this level).
taps() { for _ in $(seq 30); do xdotool key "$1"; sleep 0.08; done; }

# Materials for the first subclass and its first piece upgraded, so a honing can go ahead.
printf '%s\tint\t%s\n' gold00 100000 shilling00 1000000 destructionStoneFragment00 100000 guardianStoneFragment00 100000 \
  leapStone00 100000 fusionMaterial00 100000 shard00 100000 gearUpgrade0000 1 > "$WORK/materials.tsv"
dotnet "$BIN/Whetstone.Desktop.dll" --save "$SAVE" --import-save "$WORK/materials.tsv" >>"$WORK/game.log" 2>&1
start
xdotool windowfocus "$W" 2>/dev/null || true
# Enter on the subclass screen goes to the honing screen; four Tabs reach the first piece and Enter picks it.
keys Return; sleep 1.5
keys Tab Tab Tab Tab Return
# Right along the row and on to the upgrade and honing buttons; Enter opens the honing panel, Enter hones.
keys Right Right Right Right Right Return; sleep 0.8
keys Return; sleep 0.8
# The result waits for Check Results: Escape leaves it waiting, keypad Enter reveals it, Enter closes it.
keys Escape KP_Enter; sleep 5
keys Return; sleep 0.8
# From the honing button: Right to the next steps, Down to the boss's Enter, and the fight.
keys Right Down Return; sleep 2
taps space
sleep 2
keys Return; sleep 1.5
# F10: the options, their focus on Close (the ring already shows); five Tabs reach the attack key's Change;
# G is the attack from now on; Escape closes them.
keys F10; sleep 0.8
keys Tab Tab Tab Tab Tab Return g Escape; sleep 0.5
keys Escape; sleep 1.5
keys Escape
ended "Escape did not quit after the keyboard's honing and fight"
[ "$(saved recordHoningAttempts00)" = 1 ] || fail "no honing was made by the keyboard alone (attempts: '$(saved recordHoningAttempts00)')"
[ "$(saved recordBossWins00)" = 1 ] || fail "no fight was won by the keyboard alone (wins: '$(saved recordBossWins00)')"
grep -q '^key.space=71$' "$SAVE.window" || { cat "$SAVE.window" >&2; fail "G was not kept as the attack key"; }

start
xdotool windowfocus "$W" 2>/dev/null || true
# Back from the honing screen's first stop reaches the boss's Enter; G attacks, as it was bound before the restart.
keys Return; sleep 1.5
keys shift+Tab Return; sleep 2
taps g
sleep 2
keys Return; sleep 1.5
keys Escape; sleep 1.5
keys Escape
ended "Escape did not quit the fourth start"
[ "$(saved recordBossWins00)" = 2 ] || fail "G did not win a fight after the restart (wins: '$(saved recordBossWins00)')"
echo "real-input: ok"
PLAY

if ! on_screen bash "$WORK/play.sh" "$BIN" "$SAVE" "$WORK"; then
  cat "$WORK/game.log" >&2 || true
  exit 1
fi
