#!/usr/bin/env bash
# Plays the Windows build under Wine, unpacked below a folder named in Hangul, Cyrillic and Japanese,
# with Wine's ANSI code page one that has none of those letters: the scripted playthrough of
# window-smoke.sh, started once in English and once in Korean, with the save, its backups, the exports
# and the screenshots all in that folder. The game must read its own font there (it says when it
# does not), write every screenshot and save, and draw what the native Linux build draws. The Windows
# user's name is Hangul too, so the default save and the cache lie in a profile folder named so.
# Usage: .ci/wine-check.sh WINDOWS-ZIP [NATIVE-SHOTS]
#   NATIVE-SHOTS: the screenshots of the native build's English playthrough (window-smoke.sh with
#   WHETSTONE_SHOTS), to compare the Windows build's with.
# Needs: wine (Debian's wine and wine64), xvfb-run, python3.
set -euo pipefail
HERE="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"

# Every Wine start of the check sees the same screen: one started without a screen leaves Wine's desktop
# process behind, and the next window cannot open.
if [ -z "${WHETSTONE_SCREEN:-}" ]; then
  # shellcheck disable=SC2016  # expanded by the inner shell, on the screen xvfb-run made
  exec env TMPDIR=/tmp xvfb-run -a -s "-screen 0 1920x1080x24" \
    bash -c 'WHETSTONE_SCREEN="$DISPLAY" exec bash "$0" "$@"' "$0" "$@"
fi

# shellcheck source=../tools/lib.sh
. "$(dirname "${BASH_SOURCE[0]}")/../tools/lib.sh"
fail() { echo "wine-check: FAIL: $*" >&2; exit 1; }
if [ $# -lt 1 ] || [ ! -f "$1" ]; then fail "usage: .ci/wine-check.sh WINDOWS-ZIP [NATIVE-SHOTS]"; fi
ZIP="$1"
NATIVE_SHOTS="${2:-}"
command -v wine >/dev/null || fail "wine is not installed (apt-get install wine wine64)"

# A prefix of its own; no Mono or Gecko (the game needs neither, and there is no network to fetch them),
# and no sound driver (there is no sound device to find).
export WINEPREFIX="$WORK/prefix" WINEDEBUG=-all WINEDLLOVERRIDES="mscoree,mshtml,winealsa.drv="
# Wine names the Windows user, and so the profile folder, after USER.
export USER=플레이어 LOGNAME=플레이어
PROFILE="$WINEPREFIX/drive_c/users/$USER/AppData/Local/Whetstone"
PLACE="$WORK/게임 Игра ゲーム"
mkdir -p "$PLACE"
python3 -c 'import sys, zipfile; zipfile.ZipFile(sys.argv[1]).extractall(sys.argv[2])' "$ZIP" "$PLACE"
EXE="$(find "$PLACE" -name whetstone.exe | head -n 1)"
[ -n "$EXE" ] || fail "no whetstone.exe in $ZIP"

seconds_since() { awk -v start="$1" -v now="$(date +%s.%N)" 'BEGIN { printf "%.1f", now - start }'; }

# Wine's first start makes the prefix; it is timed apart from the game.
start="$(date +%s.%N)"
wineboot -i >/dev/null 2>&1
wineserver -w
boot="$(seconds_since "$start")"
acp="$(wine reg query 'HKLM\System\CurrentControlSet\Control\Nls\CodePage' /v ACP 2>/dev/null | tr -d '\r' | awk '$1 == "ACP" { print $3 }')"
echo "wine-check: $(wine --version), prefix made in $boot s, ANSI code page ${acp:-unknown}"
case "$acp" in
  1250|1251|1252|1253|1254|1255|1256|1257|1258|874|437|850) ;;
  *) fail "Wine's ANSI code page is ${acp:-unknown}, which may hold Hangul: the folder would prove nothing" ;;
esac
[ "$(wine "$EXE" --version | tr -d '\r')" = "Whetstone $(game_version)" ] || fail "whetstone.exe --version does not print Whetstone $(game_version)"

for language in en ko; do
  start="$(date +%s.%N)"
  TMPDIR="$PLACE" WHETSTONE_EXE="$EXE" WHETSTONE_LAUNCHER=wine WHETSTONE_LANG="$language" WHETSTONE_SHOTS="$WORK/shots-$language" \
    bash "$ROOT/.ci/window-smoke.sh" || fail "the playthrough started in $language failed under Wine"
  echo "wine-check: playthrough started in $language, below $(basename "$PLACE"): $(seconds_since "$start") s"
done
# Nothing was written outside the folder but Wine's own prefix.
[ -z "$(find "$PLACE" -maxdepth 1 -name 'tmp.*' -print -quit)" ] || fail "a playthrough left its work folder behind"

# The default save and the cache, in the Hangul profile: made at the first start, read at the second.
for run in first second; do
  wine "$EXE" --frames 30 --stats 2>"$WORK/$run.log" || { cat "$WORK/$run.log" >&2; fail "the $run start on the default save failed"; }
  if grep -v "^stats:" "$WORK/$run.log" | grep -qi "font"; then cat "$WORK/$run.log" >&2; fail "the $run start did not use its font"; fi
done
[ -f "$PROFILE/save.db" ] || fail "no default save in $PROFILE"
[ -f "$PROFILE/Cache/font-atlas.bin" ] || fail "no font kept in the cache in $PROFILE/Cache"
grep -q "font-cached" "$WORK/second.log" || { cat "$WORK/second.log" >&2; fail "the second start did not read the font from the cache in $PROFILE/Cache"; }
grep -Eq "[1-9][0-9]* read back" "$WORK/second.log" || { cat "$WORK/second.log" >&2; fail "the second start read no pictures from the cache in $PROFILE/Cache"; }
echo "wine-check: the default save and the cache work in the profile of the Windows user $USER"

# What the Windows build drew is what the native build drew: the same frames, Hangul included (the
# Korean screen after the switch), within what two GL drivers round differently.
if [ -n "$NATIVE_SHOTS" ]; then
  CI_DIR="$HERE" python3 - "$NATIVE_SHOTS" "$WORK/shots-en" subclass.png honing.png switched.png <<'PY'
import os, sys
sys.path.insert(0, os.environ["CI_DIR"])
from png import rows

native, windows = sys.argv[1], sys.argv[2]
for name in sys.argv[3:]:
    w1, h1, a = rows(f'{native}/{name}')
    w2, h2, b = rows(f'{windows}/{name}')
    if (w1, h1) != (w2, h2):
        raise SystemExit(f'wine-check: FAIL: {name} is {w2}x{h2} under Wine, {w1}x{h1} natively')
    off = sum(1 for r1, r2 in zip(a, b) for i in range(0, len(r1), 3)
              if max(abs(r1[i] - r2[i]), abs(r1[i + 1] - r2[i + 1]), abs(r1[i + 2] - r2[i + 2])) > 24)
    share = off / (w1 * h1)
    print(f'wine-check: {name}: {share:.2%} of the pixels differ from the native build')
    if share > 0.01:
        raise SystemExit(f'wine-check: FAIL: {name} under Wine differs from the native build in {share:.1%} of its pixels')
PY
fi
wineserver -k 2>/dev/null || true
echo "wine-check: ok"
