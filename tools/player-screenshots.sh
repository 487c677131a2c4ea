#!/usr/bin/env bash
# Screenshots of what a new player meets, in English and Korean: the keys overlay, the test advertisement,
# a fresh honing screen with its first-step line, a material's name on hover, what the raid item level and
# the stone's rates mean on hover, a refusal notice, a fight with damage numbers, and the stone panel.
# Usage: tools/player-screenshots.sh [OUTPUT_FOLDER]
# Needs: dotnet, xvfb-run, a GL driver.
set -euo pipefail

. "$(dirname "${BASH_SOURCE[0]}")/lib.sh"
OUT="$(mkdir -p "${1:-$ROOT/player-screenshots}" && cd "${1:-$ROOT/player-screenshots}" && pwd)"
SIZE="${SIZE:-1280x720}"

build_game "$WORK/bin"

for lang in en ko; do
  cat > "$WORK/$lang.txt" <<SCRIPT
wait 10
key f1
wait 3
screenshot $OUT/keys-$lang.png
key escape
click SubClsssToHoning
wait 20
screenshot $OUT/first-step-$lang.png
hover honingUI/leapStoneIcon
wait 40
screenshot $OUT/tooltip-$lang.png
hover honingUI/raidItemLevelCard
wait 40
screenshot $OUT/explanation-raid-$lang.png
click gearObjects/0
click OnClickGearUpgradeButton
wait 3
click GearUpgrade
wait 3
screenshot $OUT/refusal-$lang.png
key escape
wait 240
click abilityStoneObjects/3
wait 5
screenshot $OUT/stone-panel-$lang.png
hover abilityStonePanelObject/chanceOfCracking
wait 40
screenshot $OUT/explanation-stone-$lang.png
click AbilityStoneReset
wait 3
screenshot $OUT/stone-refusal-$lang.png
wait 240
click HoningToBoss
wait 30
click BossAttack
wait 4
click BossAttack
wait 4
key space
wait 2
click BossAttack
wait 2
screenshot $OUT/fight-$lang.png
SCRIPT
  on_screen dotnet "$WORK/bin/Whetstone.Desktop.dll" \
    --memory-save --lang "$lang" --seed 1 --size "$SIZE" --script "$WORK/$lang.txt" 2>/dev/null \
    || [ $? = 3 ] # the refused presses are meant: they show why

  # The test advertisement: a complete stone is specially reset once the service has loaded an ad.
  cat > "$WORK/ad-$lang.txt" <<SCRIPT
wait 90
click SubClsssToHoning
wait 20
click abilityStoneObjects/0
wait 3
click AbilityStoneSpecialReset
wait 40
screenshot $OUT/test-ad-$lang.png
key escape
wait 3
SCRIPT
  save="$WORK/ad-$lang.db"
  printf 'currentClass\tint\t0\n' > "$WORK/seed.tsv"
  for row in 0 1 2; do for slot in 0 1 2 3 4 5 6 7 8 9; do
    printf 'abilityStoneFacet0000%02d%02d\tint\t%d\n' "$row" "$slot" $(( row == 1 ? 2 : 1 )) >> "$WORK/seed.tsv"
  done; done
  dotnet "$WORK/bin/Whetstone.Desktop.dll" --save "$save" --import-save "$WORK/seed.tsv" 2>/dev/null
  on_screen dotnet "$WORK/bin/Whetstone.Desktop.dll" \
    --save "$save" --lang "$lang" --seed 1 --size "$SIZE" --script "$WORK/ad-$lang.txt"
done
ls -1 "$OUT"
