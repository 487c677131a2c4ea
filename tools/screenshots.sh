#!/usr/bin/env bash
# Renders the README screenshots: the subclass, honing (a gear selected) and boss screens, in English and Korean.
# Needs: dotnet, xvfb-run, a GL driver. Writes docs/screenshots/{subclass,honing,boss}-{en,ko}.png.
set -euo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
OUT="$ROOT/docs/screenshots"
WORK="$(mktemp -d)"
trap 'rm -rf "$WORK"' EXIT
SIZE="${SIZE:-1280x720}"
mkdir -p "$OUT"

dotnet build "$ROOT/src/Whetstone.Desktop" -c Release -o "$WORK/bin" -nologo -v quiet >/dev/null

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
  xvfb-run -a -s "-screen 0 1920x1080x24" dotnet "$WORK/bin/Whetstone.Desktop.dll" \
    --save "$WORK/save-$lang.db" --lang "$lang" --seed 1 --size "$SIZE" --script "$WORK/$lang.txt"
done
ls -1 "$OUT"
