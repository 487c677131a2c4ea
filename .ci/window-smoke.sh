#!/usr/bin/env bash
# Plays the game in a real window under Xvfb on a fresh save and checks what it saved and drew.
# The work folder is made in TMPDIR, so a run can be put below a folder of any name.
#   WHETSTONE_EXE=PATH       play a published executable instead of a fresh JIT build
#   WHETSTONE_LAUNCHER=CMD   start it through CMD (wine for the Windows build)
#   WHETSTONE_LANG=en|ko     the language the game starts in (en); the playthrough switches to the other
#   WHETSTONE_SHOTS=DIR      keep the screenshots in DIR
# Needs: dotnet, xvfb-run (xvfb, xauth), a GL driver (libgl1-mesa-dri), python3.
set -euo pipefail
HERE="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"

# shellcheck source=../tools/lib.sh
. "$(dirname "${BASH_SOURCE[0]}")/../tools/lib.sh"
SAVE="$WORK/save.db"
BIN="$WORK/bin"
LANGUAGE="${WHETSTONE_LANG:-en}"
fail() { echo "window-smoke: FAIL: $*" >&2; exit 1; }

# Either is started from the work folder.
if [ -n "${WHETSTONE_EXE:-}" ]; then
  if [ -n "${WHETSTONE_LAUNCHER:-}" ]; then
    [ -f "$WHETSTONE_EXE" ] || fail "there is no $WHETSTONE_EXE"
    WHETSTONE=("$WHETSTONE_LAUNCHER" "$WHETSTONE_EXE")
  else
    [ -x "$WHETSTONE_EXE" ] || fail "$WHETSTONE_EXE is not an executable"
    WHETSTONE=("$WHETSTONE_EXE")
  fi
else
  build_game "$BIN"
  WHETSTONE=(dotnet "$BIN/Whetstone.Desktop.dll")
fi
cd "$WORK"
game() { on_screen "${WHETSTONE[@]}" --save "$SAVE" --lang "$LANGUAGE" --seed 1 --size 1280x720 "$@"; }

# A click that lands on nothing (hidden, covered or disabled button) makes the game exit 3. The game
# says when it is not drawing with its own font (a font it could not read, Korean letters lost).
run_script() {
  local script="$1" log code=0
  log="$WORK/$(basename "$1").log"
  game --script "$script" 2>"$log" || code=$?
  [ "$code" = 3 ] && { cat "$log" >&2; fail "a scripted click did not press its button"; }
  [ "$code" = 0 ] || { cat "$log" >&2; fail "the game exited with $code on $(basename "$script")"; }
  if grep -qi "font" "$log"; then cat "$log" >&2; fail "the game did not use its bundled font"; fi
}

export_save() { "${WHETSTONE[@]}" --save "$SAVE" --export-save - ; }

# Reads one value out of an export: key TAB type TAB value.
value() { awk -F'\t' -v k="$2" '$1 == k { print $3; found = 1 } END { if (!found) print "missing" }' "$1"; }

# 1. Into the honing screen, into the boss screen, and win against boss 0 (250 hp, 22 a tap: 12 taps).
{
  echo "screenshot $WORK/subclass.png"
  echo "dump $WORK/subclass.json"
  echo "click SubClsssToHoning"
  echo "wait 20"
  echo "screenshot $WORK/honing.png"
  echo "click HoningToBoss"
  echo "wait 20"
  for _ in $(seq 12); do echo "click BossAttack"; done
  # The result panel takes no press for its first half second.
  echo "wait 40"
  echo "screenshot $WORK/boss-won.png"
  echo "click bossResultPanelObject/BossToHoning"
  echo "wait 20"
  echo "click HoningToSubClsss"
  echo "wait 20"
  echo "key back"
} > "$WORK/fight.txt"
run_script "$WORK/fight.txt"
export_save > "$WORK/after-fight.tsv" || fail "export after the fight failed"

# 2. Upgrade and hone gear 0 with the odds panel open, reveal the result, open the records, switch the language.
cat > "$WORK/hone.txt" <<SCRIPT
click SubClsssToHoning
wait 20
click gearObjects/0
wait 2
click OnClickGearUpgradeButton
wait 2
click GearUpgrade
wait 5
click OnClickGearHoningButton
wait 2
screenshot $WORK/odds.png
click GearHoning
wait 5
click GearHoningProc
wait 300
screenshot $WORK/honed.png
click gearHoningCloseButtonObject
wait 2
click HoningToSubClsss
wait 20
click OpenRecords
wait 3
screenshot $WORK/records.png
click CloseRecords
wait 2
click ChangeLanguage
wait 3
screenshot $WORK/switched.png
key back
SCRIPT
run_script "$WORK/hone.txt"
export_save > "$WORK/after-hone.tsv" || fail "export after honing failed"

# 3. What the save holds.
[ "$(value "$WORK/after-hone.tsv" gearLevel0000)" = 1 ] || fail "gearLevel0000 is $(value "$WORK/after-hone.tsv" gearLevel0000), not 1"
[ "$(value "$WORK/after-hone.tsv" gearUpgrade0000)" = 0 ] || fail "gearUpgrade0000 is $(value "$WORK/after-hone.tsv" gearUpgrade0000), not 0"
# The switch goes to the other language: Korean (23) from English, English (10) from Korean.
switched=23; [ "$LANGUAGE" = ko ] && switched=10
[ "$(value "$WORK/after-hone.tsv" language)" = "$switched" ] || fail "the language switch was not saved"
# Upgrade: 16 shards and 64 shilling; honing at level 0: 11 destruction fragments, 4 leap, 2 fusion, 5 shards, 7 shilling, 10 gold.
for pair in destructionStoneFragment:11 leapStone:4 fusionMaterial:2 shard:21 shilling:71 gold:10 guardianStoneFragment:0; do
  key="${pair%%:*}00"; cost="${pair##*:}"
  before="$(value "$WORK/after-fight.tsv" "$key")"; after="$(value "$WORK/after-hone.tsv" "$key")"
  [[ "$before" =~ ^[0-9]+$ && "$after" =~ ^[0-9]+$ ]] || fail "$key is missing from the export"
  [ "$before" -gt 0 ] || [ "$cost" = 0 ] || fail "$key was not rewarded by the boss (it is $before)"
  [ $((before - after)) = "$cost" ] || fail "$key went from $before to $after; expected a charge of $cost"
done

# 3b. A click on a button that is not shown plays the rest of the script, then exits 3; a screenshot
# that cannot be written (its folder would be below a file) exits 4, and the save is not blamed.
printf 'click GearUpgrade\nwait 2\nkey back\n' > "$WORK/miss.txt"
code=0; game --script "$WORK/miss.txt" 2>"$WORK/miss.log" || code=$?
[ "$code" = 3 ] || { cat "$WORK/miss.log" >&2; fail "a click that pressed nothing exited $code, not 3"; }
code=0; on_screen "${WHETSTONE[@]}" --memory-save --frames 3 --screenshot "$WORK/fight.txt/shot.png" 2>"$WORK/unwritable.log" || code=$?
[ "$code" = 4 ] || { cat "$WORK/unwritable.log" >&2; fail "a screenshot that could not be written exited $code, not 4"; }
grep -q "cannot write screenshot" "$WORK/unwritable.log" || { cat "$WORK/unwritable.log" >&2; fail "the unwritable screenshot was not reported"; }

# 3b2. A save that cannot be used is told in the window; --seconds still ends the run (124: it never did).
mkdir -p "$WORK/folder.db"
code=0; on_screen timeout 60 "${WHETSTONE[@]}" --save "$WORK/folder.db" --seconds 1 2>/dev/null || code=$?
[ "$code" = 1 ] || fail "the error screen with --seconds 1 exited $code, not 1"

# 3c. The save's own commands: a backup was kept at each start, and it restores; the save before it stays.
"${WHETSTONE[@]}" --save "$SAVE" --list-backups | grep -q "start.db .* ok" || fail "no sound backup is listed"
first="$("${WHETSTONE[@]}" --save "$SAVE" --list-backups | awk '/start.db/ { name = $1 } END { print name }')"
"${WHETSTONE[@]}" --save "$SAVE" --restore-backup "$first" 2>/dev/null || fail "restoring $first failed"
[ "$(export_save | awk -F'\t' '$1 == "gearLevel0000" { print $3 }')" != 1 ] || fail "the restored save still holds the honed level"
compgen -G "$WORK/save.db.before-restore-*" >/dev/null || fail "the save before the restore was not kept"
[ ! -e "$SAVE-wal" ] || fail "a write-ahead log was left beside the save after a clean exit"

# 3d. The records of that session, and a save that survives export, import and export unchanged.
for pair in recordHoningAttempts00:1 recordHoningSuccesses00:1 recordUpgrades00:1 recordBossWins00:1 recordSpentGold00:10 \
            recordHoningAttemptsAt0000:1 recordSpentShilling00:71; do
  key="${pair%%:*}"; want="${pair##*:}"
  [ "$(value "$WORK/after-hone.tsv" "$key")" = "$want" ] || fail "$key is $(value "$WORK/after-hone.tsv" "$key"), not $want"
done
[ "$(value "$WORK/after-hone.tsv" recordBossFastestWin00)" != missing ] || fail "the fastest win of boss 0 was not recorded"
COPY="$WORK/copy.db"
"${WHETSTONE[@]}" --save "$COPY" --import-save "$WORK/after-hone.tsv" 2>"$WORK/import.log" || { cat "$WORK/import.log" >&2; fail "the export did not import"; }
"${WHETSTONE[@]}" --save "$COPY" --export-save - > "$WORK/round-trip.tsv" || fail "export of the imported save failed"
cmp -s "$WORK/after-hone.tsv" "$WORK/round-trip.tsv" || { diff "$WORK/after-hone.tsv" "$WORK/round-trip.tsv" | head >&2; fail "export, import, export changed the save"; }

# 3e. The scene as the window drew it: the script's dump of the first screen, and --dump-scene at a run's last frame.
game --frames 3 --dump-scene "$WORK/frames.json" 2>/dev/null || fail "the run with --dump-scene failed"
python3 - "$WORK/subclass.json" "$WORK/frames.json" <<'PY' || fail "a scene dump does not hold the main button as drawn"
import json, sys
for path in sys.argv[1:]:
    scene = json.load(open(path))
    assert (scene["windowWidth"], scene["windowHeight"]) == (1280, 720), path
    objects = {o["name"]: o for o in scene["objects"]}
    enter, caption = objects["SubClsssToHoning"], objects["SubClsssToHoning/caption"]
    r = enter["rect"]
    assert abs(r["x"] - 785 * 2 / 3) < 1 and abs(r["w"] - 350 * 2 / 3) < 1, (path, r)
    assert enter["fillColor"] == "#c59039ff", (path, enter)
    # The focus ring shows once a key moves it, and no key has yet.
    assert not any(o.get("focused") for o in scene["objects"]), (path, [o["name"] for o in scene["objects"] if o.get("focused")])
    assert caption["text"] in ("Enter", "입장") and caption["textColor"] == "#1b1408ff" and caption["textSize"] >= 12, (path, caption)
    assert "bossUI" not in objects, path
print("window-smoke: scene dumps ok")
PY

# 4. The screenshots are real pictures.
CI_DIR="$HERE" python3 - "$WORK"/subclass.png "$WORK"/honing.png "$WORK"/boss-won.png "$WORK"/odds.png "$WORK"/honed.png "$WORK"/records.png "$WORK"/switched.png <<'PY'
import os, sys
sys.path.insert(0, os.environ["CI_DIR"])
from png import rows

def pixels(path):
    if os.path.getsize(path) < 20_000:
        raise SystemExit(f"{path}: only {os.path.getsize(path)} bytes")
    width, height, lines = rows(path)
    colours = {line[x:x + 3] for y, line in enumerate(lines) if y % 8 == 0 for x in range(0, len(line), 24)}
    return width, height, colours

for path in sys.argv[1:]:
    w, h, colours = pixels(path)
    if (w, h) != (1280, 720):
        raise SystemExit(f"{path}: {w}x{h}, expected 1280x720")
    if len(colours) < 64:
        raise SystemExit(f"{path}: only {len(colours)} colours; a blank or single-colour frame")
print("window-smoke: screenshots ok")
PY
if [ -n "${WHETSTONE_SHOTS:-}" ]; then
  mkdir -p "$WHETSTONE_SHOTS"
  cp "$WORK"/*.png "$WHETSTONE_SHOTS/"
fi
echo "window-smoke: ok"
