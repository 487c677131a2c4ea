#!/usr/bin/env bash
# Every screen and panel, in English and Korean, at 960x540, 1280x720 and 1920x1080: the subclass screen,
# records, the keys, the options, the honing screen (an explained label, the focus ring), the honing odds, the honing result (its prompt and a success), the
# stone panel, a fight, a win and a loss. Usage: tools/tour.sh [OUTPUT_FOLDER] (default docs/tour).
# Needs: dotnet, xvfb-run, a GL driver.
set -euo pipefail

. "$(dirname "${BASH_SOURCE[0]}")/lib.sh"
OUT="$(mkdir -p "${1:-$ROOT/docs/tour}" && cd "${1:-$ROOT/docs/tour}" && pwd)"

build_game "$WORK/bin"

# A save some way in: materials for the first subclass, its first piece upgraded at +12, a stone half faceted.
printf '%s\tint\t%s\n' gold00 100000 shilling00 1000000 destructionStoneFragment00 100000 guardianStoneFragment00 100000 \
  leapStone00 100000 fusionMaterial00 100000 shard00 100000 gearLevel0000 12 gearUpgrade0000 1 gearLevel0001 7 \
  recordHoningAttempts00 40 recordHoningSuccesses00 28 recordBossWins00 3 recordBossLosses00 2 > "$WORK/played.tsv"

for size in 960x540 1280x720 1920x1080; do
  for lang in en ko; do
    at="$OUT/$size-$lang"
    rm -f "$WORK/played.db"*
    dotnet "$WORK/bin/Whetstone.Desktop.dll" --save "$WORK/played.db" --import-save "$WORK/played.tsv" >/dev/null 2>&1
    cat > "$WORK/tour.txt" <<SCRIPT
wait 10
screenshot $at-01-subclass.png
click OpenRecords
wait 20
screenshot $at-02-records.png
key escape
wait 5
key f1
wait 20
screenshot $at-03-keys.png
key escape
wait 5
key f10
wait 20
screenshot $at-12-options.png
key escape
wait 5
click SubClsssToHoning
wait 20
click gearObjects/0
wait 20
screenshot $at-04-honing.png
hover honingUI/raidItemLevelCard
wait 40
screenshot $at-13-explained.png
key tab
key tab
key tab
wait 10
screenshot $at-14-focus.png
click OnClickGearHoningButton
wait 20
screenshot $at-05-odds.png
click GearHoning
wait 40
screenshot $at-06-result-prompt.png
click GearHoningProc
wait 300
screenshot $at-07-result.png
click gearHoningCloseButtonObject
wait 10
click abilityStoneObjects/0
wait 20
screenshot $at-08-stones.png
click HoningToBoss
wait 30
click BossAttack
wait 3
screenshot $at-09-fight.png
wait 60
click BossAttack
wait 2
click BossAttack
wait 2
click BossAttack
wait 2
wait 80
screenshot $at-10-won.png
click bossResultPanelObject/BossToHoning
wait 30
click NextBoss
wait 5
click NextBoss
wait 5
click HoningToBoss
wait 30
click BossAttack
wait 700
screenshot $at-11-lost.png
SCRIPT
    on_screen dotnet "$WORK/bin/Whetstone.Desktop.dll" --seed 3 --save "$WORK/played.db" --lang "$lang" --size "$size" --script "$WORK/tour.txt" \
      || echo "tour: the $size $lang run ended with $?" >&2
  done
done
find "$OUT" -name "*.png" | wc -l
