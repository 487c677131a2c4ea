#!/usr/bin/env bash
# Renders the README screenshots, in English and Korean: the subclass, honing (a gear selected) and boss
# screens of a fresh save, then the honing odds and the records panel of a save some hours into the game.
# Needs: dotnet, xvfb-run, a GL driver, python3.
# Writes docs/screenshots/{subclass,honing,boss,odds,records}-{en,ko}.png.
set -euo pipefail

. "$(dirname "${BASH_SOURCE[0]}")/lib.sh"
OUT="$ROOT/docs/screenshots"
SIZE="${SIZE:-1280x720}"
mkdir -p "$OUT"

build_game "$WORK/bin"
game() { on_screen dotnet "$WORK/bin/Whetstone.Desktop.dll" --seed 1 --size "$SIZE" "$@"; }

# A save some hours in: four subclasses honed for a while (the records follow the rate table with a
# seeded generator), a few bosses beaten, and gear 0 of the first subclass upgraded at +12.
python3 - > "$WORK/played.tsv" <<'PY'
import random
random.seed(7)
rate = lambda l: 100 - 5 * l if l <= 19 else 25 - l
out = {}
def put(key, kind, value): out[key] = (kind, value)
for c, (pieces, top) in {0: (14, 13), 1: (6, 9), 4: (3, 7), 9: (2, 5)}.items():
    tried, won = [0] * 25, [0] * 25
    spent = dict.fromkeys(['Gold', 'Shilling', 'DestructionStoneFragment', 'GuardianStoneFragment', 'LeapStone', 'FusionMaterial', 'Shard'], 0)
    upgrades = special = 0
    for g in range(pieces):
        level = random.randint(max(1, top - 5), top)
        for l in range(level):
            upgrades += 1
            spent['Shard'] += 16 * (l + 1); spent['Shilling'] += 64 * (l + 1)
            attempts = 1
            if random.random() < 0.04: special += 1
            else:
                attempts = 0
                while True:
                    attempts += 1; tried[l] += 1
                    if random.random() * 100 < rate(l): won[l] += 1; break
            fragment = 'DestructionStoneFragment' if g < 8 else 'GuardianStoneFragment'
            spent[fragment] += (11 if g < 8 else 23) * (l + 1) * attempts
            for m, base in [('LeapStone', 4), ('FusionMaterial', 2), ('Shard', 5), ('Shilling', 7), ('Gold', 10)]:
                spent[m] += base * (l + 1) * attempts
        put(f'gearLevel{c:02d}{g:02d}', 'int', level)
    cc = f'{c:02d}'
    put('recordHoningAttempts' + cc, 'int', sum(tried) + special)
    put('recordHoningSuccesses' + cc, 'int', sum(won) + special)
    put('recordHoningSpecial' + cc, 'int', special)
    for l in range(25):
        if tried[l]:
            put(f'recordHoningAttemptsAt{cc}{l:02d}', 'int', tried[l])
            put(f'recordHoningSuccessesAt{cc}{l:02d}', 'int', won[l])
    put('recordUpgrades' + cc, 'int', upgrades)
    for m, v in spent.items(): put(f'recordSpent{m}{cc}', 'int', v)
    facets = random.randint(20, 90)
    put('recordFacetAttempts' + cc, 'int', facets); put('recordFacetSuccesses' + cc, 'int', facets * 11 // 20)
    put('recordStoneResets' + cc, 'int', facets // 30)
    put('recordBossWins' + cc, 'int', random.randint(5, 20)); put('recordBossLosses' + cc, 'int', random.randint(0, 6))
for b, t in [(0, 1.93), (1, 3.41), (2, 5.02), (3, 7.75), (4, 9.1)]: put(f'recordBossFastestWin{b:02d}', 'float', t)
for m, v in [('gold', 1400), ('shilling', 40000), ('destructionStoneFragment', 20000), ('guardianStoneFragment', 30000),
             ('leapStone', 10000), ('fusionMaterial', 5000), ('shard', 9000)]:
    put(f'{m}00', 'int', v)
put('gearLevel0000', 'int', 12); put('gearUpgrade0000', 'int', 1)
put('oddsTarget', 'int', 15)
for key, (kind, value) in sorted(out.items()): print(f'{key}\t{kind}\t{value}')
PY

for lang in en ko; do
  cat > "$WORK/$lang.txt" <<SCRIPT
# A fresh save, so every screen shows its starting state.
wait 10
screenshot $OUT/subclass-$lang.png
click SubClsssToHoning
wait 20
click gearObjects/5
wait 30
screenshot $OUT/honing-$lang.png
click HoningToBoss
wait 30
screenshot $OUT/boss-$lang.png
SCRIPT
  game --save "$WORK/save-$lang.db" --lang "$lang" --script "$WORK/$lang.txt"

  dotnet "$WORK/bin/Whetstone.Desktop.dll" --save "$WORK/played-$lang.db" --import-save "$WORK/played.tsv" 2>/dev/null
  cat > "$WORK/played-$lang.txt" <<SCRIPT
wait 10
click OpenRecords
wait 5
screenshot $OUT/records-$lang.png
click CloseRecords
wait 2
click SubClsssToHoning
wait 20
click gearObjects/0
wait 5
click OnClickGearHoningButton
wait 5
screenshot $OUT/odds-$lang.png
SCRIPT
  game --save "$WORK/played-$lang.db" --lang "$lang" --script "$WORK/played-$lang.txt"
done
ls -1 "$OUT"
