#!/usr/bin/env bash
# Frame bursts of the game's motion, one picture a frame (or every few): a panel easing in, a hit landing on
# the boss, the boss falling and the won panel arriving, the honing result drawn at the frame rate, and a
# hit with reduced motion. Usage: tools/motion-bursts.sh [OUTPUT_FOLDER] (default docs/motion).
# Needs: dotnet, xvfb-run, a GL driver.
set -euo pipefail

. "$(dirname "${BASH_SOURCE[0]}")/lib.sh"
OUT="$(mkdir -p "${1:-$ROOT/docs/motion}" && cd "${1:-$ROOT/docs/motion}" && pwd)"
SIZE="${SIZE:-960x540}"

build_game "$WORK/bin"
game() { on_screen dotnet "$WORK/bin/Whetstone.Desktop.dll" --size "$SIZE" "$@"; }

# shots NAME COUNT STEP: COUNT screenshots NAME-00.. taken STEP frames apart, starting this frame.
shots() {
  for i in $(seq 0 $(($2 - 1))); do
    echo "screenshot $OUT/$1-$(printf %02d "$i").png"
    [ "$i" -lt $(($2 - 1)) ] && echo "wait $3"
  done
  return 0
}

# The records panel and its dimmer, a frame apart.
{ echo "wait 10"; echo "click OpenRecords"; shots panel 7 2; } > "$WORK/panel.txt"
game --seed 1 --memory-save --lang ko --script "$WORK/panel.txt"

# One hit: flash, squash, shake, the number, the bar's ghost draining. Then the rest of the fight, quick taps,
# and the winning one: the boss burns out and the won panel slides in, its rewards counting up.
{
  echo "click SubClsssToHoning"; echo "wait 20"; echo "click HoningToBoss"; echo "wait 40"
  echo "click BossAttack"; shots hit 6 1; echo "wait 20"; shots hit-later 1 1
  for _ in $(seq 10); do echo "click BossAttack"; echo "wait 2"; done
  shots taps 1 1
  echo "click BossAttack"; shots fall 10 4; echo "wait 20"; shots won 1 1
} > "$WORK/fight.txt"
game --seed 1 --memory-save --lang en --script "$WORK/fight.txt"
{ echo "click SubClsssToHoning"; echo "wait 20"; echo "click HoningToBoss"; echo "wait 40"; echo "click BossAttack"; shots reduced-hit 3 1; } > "$WORK/reduced.txt"
game --seed 1 --memory-save --lang en --reduce-motion --script "$WORK/reduced.txt"

# A honing attempt on a piece at +12 (seed 3 succeeds): the prompt's hammer, then the outcome, every 15 frames.
printf '%s\tint\t%s\n' gold00 100000 shilling00 1000000 destructionStoneFragment00 100000 guardianStoneFragment00 100000 \
  leapStone00 100000 fusionMaterial00 100000 shard00 100000 gearLevel0000 12 gearUpgrade0000 1 > "$WORK/played.tsv"
dotnet "$WORK/bin/Whetstone.Desktop.dll" --save "$WORK/played.db" --import-save "$WORK/played.tsv" >/dev/null 2>&1
{
  echo "click SubClsssToHoning"; echo "wait 20"; echo "click gearObjects/0"; echo "wait 5"; echo "click OnClickGearHoningButton"
  echo "wait 15"; echo "click GearHoning"; echo "wait 12"; shots prompt 3 10; echo "click GearHoningProc"; shots result 6 15
} > "$WORK/honing.txt"
game --seed 3 --save "$WORK/played.db" --lang en --script "$WORK/honing.txt"
ls -1 "$OUT"
