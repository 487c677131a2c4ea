#!/usr/bin/env bash
# Checks what ships, with the tools a distribution packager and a player use:
#   1. shellcheck on every script, desktop-file-validate on the menu entry, appstreamcli on the metainfo;
#   2. the release archives (tools/package.sh) and their checksums, and meanwhile, in the background,
#      the same archives built again from the source archive in another folder (.ci/reproducible.sh);
#   3. the Linux archive installed into a throw-away home whose path holds %, $, a quote, spaces and
#      Hangul: the installed entry, listing and icons validated, the window carrying its icon, the
#      scripted playthrough on the installed executable from another folder; then uninstalled, and the
#      home as it was but for the save, which stays where the uninstall says;
#   4. the Windows executable's version resource and icon, the macOS bundle's layout and Info.plist;
#   5. the Windows build played under Wine below a folder named in Hangul (.ci/wine-check.sh).
# Needs what tools/package.sh, .ci/window-smoke.sh and .ci/wine-check.sh need, and shellcheck,
# desktop-file-validate (desktop-file-utils), appstreamcli (appstream), xprop (x11-utils) and xdotool.
set -euo pipefail

# shellcheck source=../tools/lib.sh
. "$(dirname "${BASH_SOURCE[0]}")/../tools/lib.sh"
fail() { echo "release-check: FAIL: $*" >&2; exit 1; }
VERSION="$(game_version)"
started="$(date +%s)"
took() { echo "release-check: $1 ($(($(date +%s) - started)) s so far)"; }

# Validates a metainfo file: no error, warning or even pedantic note.
validate_metainfo() {
  local said
  said="$(appstreamcli validate --no-net --pedantic --explain "$1" 2>&1)" || { echo "$said" >&2; fail "appstreamcli refuses $1"; }
  echo "release-check: appstreamcli: $(basename "$1"): ${said//$'\n'/ }"
  if grep -Eq '^[EWIP]: ' <<< "$said"; then fail "appstreamcli has remarks on $1"; fi
}
validate_entry() {
  local said
  said="$(desktop-file-validate "$1" 2>&1)" || { echo "$said" >&2; fail "desktop-file-validate refuses $1"; }
  [ -z "$said" ] || { echo "$said" >&2; fail "desktop-file-validate has remarks on $1"; }
  echo "release-check: desktop-file-validate: $(basename "$1") clean"
}

# 1. The scripts and the files a distribution reads.
mapfile -t scripts < <(cd "$ROOT" && { git ls-files '*.sh' .ci/run 2>/dev/null || find tools .ci packaging -name '*.sh'; } | sort -u)
(cd "$ROOT" && shellcheck -x "${scripts[@]}") || fail "shellcheck has remarks"
echo "release-check: shellcheck: ${#scripts[@]} scripts clean"
validate_entry "$ROOT/packaging/$APP_ID.desktop"
validate_metainfo "$ROOT/packaging/$APP_ID.metainfo.xml"

# 2. The archives, then their second build elsewhere while the rest is checked.
bash "$ROOT/tools/package.sh" "$VERSION"
for f in linux-x64.tar.gz win-x64.zip osx-arm64.tar.gz source.tar.gz; do
  [ -s "$ROOT/dist/whetstone-$VERSION-$f" ] || fail "dist/whetstone-$VERSION-$f was not made"
done
(cd "$ROOT/dist" && sha256sum --quiet -c SHA256SUMS) || fail "SHA256SUMS does not match the archives"
took "archives built"
# A session of its own, so that a failure here ends the whole build with it.
setsid bash "$ROOT/.ci/reproducible.sh" > "$WORK/reproducible.log" 2>&1 &
reproducible=$!
trap 'kill -- -"$reproducible" 2>/dev/null || true; rm -rf "$WORK"' EXIT

# 3. A home with a menu entry of some other program, which must survive install and uninstall, and
# a path that a menu entry must quote and escape.
HOME_DIR="$WORK/home 100% \"quoted\" \$HOME 집"
mkdir -p "$HOME_DIR/.local/share/applications" "$HOME_DIR/.cache" "$HOME_DIR/.config"
echo "[Desktop Entry]" > "$HOME_DIR/.local/share/applications/other.desktop"
# What the home holds, less what the sound system's client keeps there for itself.
home_files() { (cd "$HOME_DIR" && find . | grep -v '^\./\.config/pulse' | sort); }
home_files > "$WORK/before"

tar -C "$WORK" -xzf "$ROOT/dist/whetstone-$VERSION-linux-x64.tar.gz"
PLAYER=(env -u XDG_DATA_HOME -u XDG_CACHE_HOME -u XDG_CONFIG_HOME HOME="$HOME_DIR")
as_player() { "${PLAYER[@]}" "$@"; }
as_player "$WORK/whetstone-$VERSION-linux-x64/install.sh"
rm -rf "$WORK/whetstone-$VERSION-linux-x64"

EXE="$HOME_DIR/.local/bin/whetstone"
SHARE="$HOME_DIR/.local/share"
[ -L "$EXE" ] || fail "the install made no ~/.local/bin/whetstone"
ENTRY="$SHARE/applications/$APP_ID.desktop"
[ -f "$ENTRY" ] || fail "the install made no menu entry"
validate_entry "$ENTRY"
validate_metainfo "$SHARE/metainfo/$APP_ID.metainfo.xml"
for side in 32 64 128 256; do
  icon="$SHARE/icons/hicolor/${side}x$side/apps/$APP_ID.png"
  [ -f "$icon" ] || fail "no $side px icon installed"
  [ "$(python3 -c 'import struct, sys; print("%dx%d" % struct.unpack(">II", open(sys.argv[1], "rb").read()[16:24]))' "$icon")" = "${side}x$side" ] \
    || fail "the $side px icon is not $side px"
done
grep -qx "Icon=$APP_ID" "$ENTRY" || fail "the menu entry does not name its icon $APP_ID"
# The menu entry starts the installed program, whatever the home's path holds.
python3 - "$ENTRY" "$HOME_DIR/.local/lib/whetstone/whetstone" <<'PY' || fail "the menu entry's Exec= does not name the installed program"
import sys
line = next(l for l in open(sys.argv[1], encoding='utf-8') if l.startswith('Exec='))[5:].rstrip('\n')
# As a desktop reads it: the string's escapes first, then the quoted argument's.
value, i = '', 0
while i < len(line):
    if line[i] == '\\' and i + 1 < len(line):
        value += {'s': ' ', 'n': '\n', 't': '\t', 'r': '\r', '\\': '\\'}.get(line[i + 1], '\\' + line[i + 1]); i += 2
    else:
        value += line[i]; i += 1
assert value[0] == '"' and value[-1] == '"', value
inner, arg, i = value[1:-1], '', 0
while i < len(inner):
    if inner[i] == '\\':
        arg += inner[i + 1]; i += 2
    elif inner[i] == '%':
        assert inner[i + 1] == '%', inner; arg += '%'; i += 2
    else:
        arg += inner[i]; i += 1
sys.exit(0 if arg == sys.argv[2] else f'{arg!r} is not {sys.argv[2]!r}')
PY
mkdir -p "$WORK/tree" && ln -s "$HOME_DIR/.local" "$WORK/tree/usr"
appstreamcli validate-tree --no-net --pedantic "$WORK/tree" || fail "appstreamcli refuses the installed tree"
[ "$(as_player "$EXE" --version)" = "Whetstone $VERSION" ] || fail "--version does not print Whetstone $VERSION"

# The installed game finds its font beside itself, not in the current folder, and plays on the
# default save, which must outlive the uninstall.
(cd "$WORK" && on_screen "${PLAYER[@]}" "$EXE" --frames 2 2>"$WORK/first.log") || { cat "$WORK/first.log" >&2; fail "the installed game did not start"; }
if grep -q "font" "$WORK/first.log"; then cat "$WORK/first.log" >&2; fail "the installed game did not find its font"; fi
[ -f "$SHARE/Whetstone/save.db" ] || fail "the installed game made no save in $SHARE/Whetstone"
[ -d "$HOME_DIR/.cache/Whetstone" ] || fail "the installed game kept nothing in its cache folder $HOME_DIR/.cache/Whetstone"

# The running window carries the painted icon: _NET_WM_ICON holds 256, 256 and then pixels, not all clear.
cat > "$WORK/icon.sh" <<'SH'
"$@" &
game=$!
window="$(timeout 20 xdotool search --sync --name '^Whetstone$' | head -n 1)"
sleep 1
xprop -len 4000000 -id "$window" -notype -f _NET_WM_ICON 32c _NET_WM_ICON
wait "$game"
SH
(cd "$WORK" && on_screen "${PLAYER[@]}" bash "$WORK/icon.sh" "$EXE" --memory-save --seconds 3 >"$WORK/icon.txt" 2>"$WORK/icon.log") \
  || { cat "$WORK/icon.log" >&2; fail "the game with its window icon did not run"; }
python3 - "$WORK/icon.txt" <<'PY' || fail "the window carries no icon"
import sys
text = open(sys.argv[1]).read()
values = [int(v) for v in text.split('=', 1)[1].replace('\n', ' ').split(',') if v.strip()] if '=' in text else []
# Width, height, then that many ARGB pixels, for each size the window offers.
sides, at = [], 0
while at + 2 <= len(values):
    w, h = values[at:at + 2]
    pixels = values[at + 2:at + 2 + w * h]
    if w < 1 or len(pixels) != w * h or not any(p >> 24 for p in pixels):
        sys.exit(f'_NET_WM_ICON holds no whole, visible {w}x{h} picture: {text[:120]!r}')
    sides.append(w)
    at += 2 + w * h
if 256 not in sides:
    sys.exit(f'_NET_WM_ICON: {text[:120]!r}')
print(f'release-check: the window carries its icon at {sides} px')
PY

# The installed game, through its link on the PATH, from a folder of its own; its screenshots kept to
# compare with the Windows build's.
as_player env WHETSTONE_EXE="$EXE" WHETSTONE_SHOTS="$WORK/native-shots" bash "$ROOT/.ci/window-smoke.sh"
took "the installed Linux build played"

as_player "$HOME_DIR/.local/lib/whetstone/install.sh" --uninstall | tee "$WORK/uninstall.log"
grep -qF "your save game stays in $SHARE/Whetstone" "$WORK/uninstall.log" || fail "the uninstall did not say where the save stays"
grep -qF "removed the cache $HOME_DIR/.cache/Whetstone" "$WORK/uninstall.log" || fail "the uninstall did not say it removed the cache"
[ ! -e "$HOME_DIR/.cache/Whetstone" ] || fail "the uninstall left the cache"
[ -f "$SHARE/Whetstone/save.db" ] || fail "the uninstall took the save"
rm -rf "$SHARE/Whetstone"
home_files > "$WORK/after"
diff "$WORK/before" "$WORK/after" || fail "the uninstall left the home changed"

# 4. What the Windows and macOS archives hold, as their systems read it.
mkdir -p "$WORK/win"
python3 -c 'import sys, zipfile; zipfile.ZipFile(sys.argv[1]).extractall(sys.argv[2])' "$ROOT/dist/whetstone-$VERSION-win-x64.zip" "$WORK/win"
python3 "$ROOT/.ci/windows-resources.py" "$WORK/win/whetstone-$VERSION-win-x64/whetstone.exe" > "$WORK/win.txt" || fail "whetstone.exe has no version resource or icon"
sed 's/^/release-check: whetstone.exe: /' "$WORK/win.txt"
for want in "ProductName: Whetstone" "FileDescription: Whetstone" "CompanyName: The Whetstone developers" \
            "LegalCopyright: Copyright (c) 2026 The Whetstone developers" "ProductVersion: $VERSION" "Icon: 16 32 48 64 128 256"; do
  grep -qxF "$want" "$WORK/win.txt" || fail "whetstone.exe does not say $want"
done
for f in LICENSE.txt licenses/NOTICES.txt licenses/OFL.txt; do
  [ -f "$WORK/win/whetstone-$VERSION-win-x64/$f" ] || fail "the Windows archive has no $f"
done

mkdir -p "$WORK/mac"
tar -C "$WORK/mac" -xzf "$ROOT/dist/whetstone-$VERSION-osx-arm64.tar.gz"
APP="$WORK/mac/whetstone-$VERSION-osx-arm64/Whetstone.app/Contents"
minimum=""
if command -v llvm-objdump >/dev/null; then
  minimum="$(for f in "$APP/MacOS/"*; do llvm-objdump --macho --private-headers "$f" | awk '$1 == "minos" { print $2 }'; done | sort -V | tail -n 1)"
  echo "release-check: the bundle's binaries need macOS $minimum (llvm-objdump)"
fi
python3 - "$APP" "$APP_ID" "$VERSION" "$minimum" <<'PY' || fail "the macOS bundle is not as macOS wants it"
import os, plistlib, struct, sys
app, app_id, version, minimum = sys.argv[1:]
plist = plistlib.load(open(f'{app}/Info.plist', 'rb'))
for key, want in {'CFBundleIdentifier': app_id, 'CFBundleShortVersionString': version, 'CFBundleExecutable': 'whetstone',
                  'CFBundleInfoDictionaryVersion': '6.0', 'CFBundlePackageType': 'APPL'}.items():
    if plist.get(key) != want:
        sys.exit(f'Info.plist: {key} is {plist.get(key)!r}, not {want!r}')
if 'Whetstone developers' not in plist.get('NSHumanReadableCopyright', ''):
    sys.exit('Info.plist: no NSHumanReadableCopyright')
if minimum and plist['LSMinimumSystemVersion'] != minimum:
    sys.exit(f"Info.plist promises macOS {plist['LSMinimumSystemVersion']}, its binaries need {minimum}")
code = sorted(os.listdir(f'{app}/MacOS'))
if code != ['libe_sqlite3.dylib', 'libraylib.dylib', 'whetstone']:
    sys.exit(f'Contents/MacOS holds more than code: {code}')
for need in ('assets/fonts/NanumGothic.ttf', 'whetstone.icns', 'LICENSE.txt', 'licenses/OFL.txt'):
    if not os.path.isfile(f'{app}/Resources/{need}'):
        sys.exit(f'no Contents/Resources/{need}')
icns = open(f'{app}/Resources/whetstone.icns', 'rb').read()
pos, sides = 8, []
while pos < len(icns):
    kind, size = struct.unpack('>4sI', icns[pos:pos + 8])
    sides.append(struct.unpack('>I', icns[pos + 8 + 16:pos + 8 + 20])[0])
    pos += size
if min(sides) != 16 or max(sides) != 1024:
    sys.exit(f'the .icns holds {sorted(set(sides))} px, not 16 to 1024')
print(f"release-check: Whetstone.app: {plist['CFBundleIdentifier']}, macOS {plist['LSMinimumSystemVersion']} or newer, icons {sorted(set(sides))} px")
PY

# 5. The Windows build, played.
bash "$ROOT/.ci/wine-check.sh" "$ROOT/dist/whetstone-$VERSION-win-x64.zip" "$WORK/native-shots"
took "the Windows build played under Wine"

wait "$reproducible" || { cat "$WORK/reproducible.log" >&2; fail "the archives are not reproducible"; }
cat "$WORK/reproducible.log"
took "done"
echo "release-check: ok"
