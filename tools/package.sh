#!/usr/bin/env bash
# Builds the release archives into dist/:
#   whetstone-VERSION-linux-x64.tar.gz   native build, with install.sh, and share/ holding the menu entry,
#                                        the icons and the software-centre listing as a distribution lays them
#   whetstone-VERSION-win-x64.zip        self-contained single file, its icon and version resource inside
#   whetstone-VERSION-osx-arm64.tar.gz   Whetstone.app: the program in Contents/MacOS, its data in Contents/Resources
#   whetstone-VERSION-source.tar.gz      the sources of the last commit (only in a git checkout)
#   SHA256SUMS                           the checksums of the archives above
# Each holds the executable, the native raylib and SQLite libraries of its system, the assets, the game's
# licence and the licences of what it ships. The Linux build is compiled ahead of time and needs clang and
# zlib1g-dev here.
#
# The archives are reproducible: the same sources give the same bytes in any folder, at any time. Every
# date in them is the last commit's (SOURCE_DATE_EPOCH, when set, wins; a source archive carries its
# commit's time in tools/source-date), the build folder's path is mapped away and no debug files are made.
#
# Usage: tools/package.sh VERSION [RID...]   (VERSION must be the one in Directory.Build.props)
# WHETSTONE_SCREENSHOTS_URL, when set, is where the metainfo's screenshot links point (the folder that
# serves docs/screenshots).
# Needs: dotnet, python3, tar, gzip.
set -euo pipefail

# shellcheck source=lib.sh
. "$(dirname "${BASH_SOURCE[0]}")/lib.sh"
DIST="$ROOT/dist"
fail() { echo "package: $*" >&2; exit 1; }

GAME_VERSION="$(game_version)"
[ $# -ge 1 ] || fail "usage: tools/package.sh VERSION [RID...]  (the game's version is $GAME_VERSION)"
VERSION="$1"; shift
[ "$VERSION" = "$GAME_VERSION" ] || fail "$VERSION is not the game's version ($GAME_VERSION); change <Version> in Directory.Build.props first"
METAINFO="$ROOT/packaging/$APP_ID.metainfo.xml"
LISTED="$(sed -n 's|.*<release version="\([^"]*\)".*|\1|p' "$METAINFO" | head -n 1)"
[ "$LISTED" = "$VERSION" ] || fail "the newest release in $(basename "$METAINFO") is $LISTED; add a <release> for $VERSION with its date"
RIDS=("$@")
[ ${#RIDS[@]} -gt 0 ] || RIDS=(linux-x64 win-x64 osx-arm64)
for rid in "${RIDS[@]}"; do
  case "$rid" in
    linux-x64) command -v clang >/dev/null || fail "the native Linux build needs clang (apt-get install clang zlib1g-dev)" ;;
    win-x64|osx-arm64) ;;
    *) fail "no package for $rid (linux-x64, win-x64, osx-arm64)" ;;
  esac
done

# The time every file in the archives carries.
if [ -n "${SOURCE_DATE_EPOCH:-}" ]; then
  STAMP="$SOURCE_DATE_EPOCH"
elif git -C "$ROOT" rev-parse --git-dir >/dev/null 2>&1; then
  STAMP="$(git -C "$ROOT" log -1 --format=%ct)"
else
  STAMP="$(tr -d '[:space:]' < "$ROOT/tools/source-date")"
fi
[[ "$STAMP" =~ ^[0-9]+$ ]] || fail "no time for the archives' files: not a git checkout nor a source archive; set SOURCE_DATE_EPOCH"
export SOURCE_DATE_EPOCH="$STAMP"

mkdir -p "$DIST"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
NUGET="$(dotnet nuget locals global-packages -l | sed 's/^global-packages: *//')"
RUNTIME_VERSION="$(dotnet msbuild "$ROOT/src/Whetstone.Desktop" -getProperty:BundledNETCoreAppPackageVersion)"

# A value as MSBuild reads it from the command line, for a PathMap pair as the compiler reads it: the
# compiler takes a doubled , or = as the character itself, MSBuild takes %XX.
msbuild_path() {
  local p="${1//,/,,}"
  p="${p//=/==}"
  p="${p//%/%25}"; p="${p//;/%3B}"; p="${p//\$/%24}"; p="${p//@/%40}"; p="${p//\'/%27}"
  printf '%s' "$p"
}
# For every build of both projects: deterministic compilation with the build folder's path mapped to one
# fixed name, no debug files (whose paths and checksums would tell the folder), no commit id in the
# version (so a build from the source archive, which has no git, is the same). The native Linux link's
# build id is the SHA-1 of what it linked, so it follows from the rest.
REPRODUCIBLE=(-p:Deterministic=true "-p:PathMap=$(msbuild_path "$ROOT")=/whetstone" -p:DebugType=none
              -p:IncludeSourceRevisionInInformationalVersion=false -p:NativeDebugSymbols=false -p:TrimmerRemoveSymbols=true)

# The icon, painted by the game itself at every size a system asks for.
build_game "$WORK/tool"
ICONS="$WORK/icons"
mkdir -p "$ICONS"
for side in 16 32 48 64 128 256 512 1024; do
  dotnet "$WORK/tool/Whetstone.Desktop.dll" --write-icon "$ICONS/$side.png" --icon-size "$side" || fail "painting the $side px icon failed"
done

# Checks that a file is an executable or library for the given system: elf-x64, pe-x64 or macho-arm64.
check_binary() {
  python3 - "$1" "$2" <<'PY' || fail "$1 is not a $2 binary"
import struct, sys
path, kind = sys.argv[1], sys.argv[2]
d = open(path, 'rb').read(4096)
if kind == 'elf-x64':
    ok = d[:4] == b'\x7fELF' and struct.unpack_from('<H', d, 18)[0] == 0x3E
elif kind == 'pe-x64':
    pe = struct.unpack_from('<I', d, 0x3C)[0]
    ok = d[:2] == b'MZ' and d[pe:pe + 4] == b'PE\0\0' and struct.unpack_from('<H', d, pe + 4)[0] == 0x8664
elif kind == 'macho-arm64':
    ok = d[:4] == b'\xcf\xfa\xed\xfe' and struct.unpack_from('<I', d, 4)[0] == 0x0100000C
    if d[:4] == b'\xca\xfe\xba\xbe':  # a universal binary: any of its parts
        n = struct.unpack_from('>I', d, 4)[0]
        ok = any(struct.unpack_from('>I', d, 8 + 20 * i)[0] == 0x0100000C for i in range(n))
else:
    ok = False
sys.exit(0 if ok else 1)
PY
}

# The newest macOS any of the Mach-O files given needs: the highest minimum of their LC_BUILD_VERSION
# (or older LC_VERSION_MIN_MACOSX) load commands, as X.Y.
macos_minimum() {
  python3 - "$@" <<'PY' || fail "cannot read the macOS minimum of $*"
import struct, sys

def minimums(data, at=0):
    magic = data[at:at + 4]
    if magic == b'\xca\xfe\xba\xbe':  # universal: every part
        for i in range(struct.unpack_from('>I', data, at + 4)[0]):
            yield from minimums(data, struct.unpack_from('>I', data, at + 8 + 20 * i + 8)[0])
        return
    if magic != b'\xcf\xfa\xed\xfe':
        raise SystemExit(f'not a 64-bit Mach-O file')
    ncmds = struct.unpack_from('<I', data, at + 16)[0]
    pos = at + 32
    for _ in range(ncmds):
        cmd, size = struct.unpack_from('<II', data, pos)
        if cmd == 0x32 and struct.unpack_from('<I', data, pos + 8)[0] == 1:  # LC_BUILD_VERSION, platform macOS
            yield struct.unpack_from('<I', data, pos + 12)[0]
        elif cmd == 0x24:  # LC_VERSION_MIN_MACOSX
            yield struct.unpack_from('<I', data, pos + 8)[0]
        pos += size

found = [m for path in sys.argv[1:] for m in minimums(open(path, 'rb').read())]
if not found:
    raise SystemExit('no minimum version in any of them')
top = max(found)
major, minor, patch = top >> 16, (top >> 8) & 0xFF, top & 0xFF
print(f'{major}.{minor}' + (f'.{patch}' if patch else ''))
PY
}

# Both faces of the font and their licence, in the folder the game reads its assets from.
check_fonts() {
  local f
  for f in NanumGothic.ttf NanumGothicBold.ttf OFL.txt; do
    [ -s "$1/assets/fonts/$f" ] || fail "$1 has no assets/fonts/$f"
  done
}

# Publishes one system's build into the folder given.
publish() {
  local rid="$1" dir="$2"; shift 2
  dotnet publish "$ROOT/src/Whetstone.Desktop" -c Release -r "$rid" -o "$dir" -nologo -v quiet "${REPRODUCIBLE[@]}" "$@" >/dev/null \
    || fail "publishing $rid failed"
  # Nothing but what runs and what it reads.
  find "$dir" \( -name '*.pdb' -o -name '*.dbg' \) -delete
}

# Same permissions whatever the umask: programs and libraries executable, the rest plain.
normalize_modes() {
  find "$1" -type d -exec chmod 755 {} +
  find "$1" -type f -exec chmod 644 {} +
  find "$1" -type f \( -name whetstone -o -name '*.exe' -o -name '*.so' -o -name '*.dll' -o -name '*.dylib' -o -name '*.sh' \) -exec chmod 755 {} +
}

# The game's licence, and beside it every licence and notice of what ships with it.
licences() {
  local rid="$1" dir="$2" pack
  mkdir -p "$dir/licenses"
  cp "$ROOT/LICENSE" "$dir/LICENSE.txt"
  cp "$ROOT/packaging/licenses/"* "$dir/licenses/"
  cp "$ROOT/assets/fonts/OFL.txt" "$dir/licenses/OFL.txt"
  pack="$NUGET/microsoft.netcore.app.runtime.$rid/$RUNTIME_VERSION"
  [ "$rid" = linux-x64 ] && pack="$NUGET/microsoft.netcore.app.runtime.nativeaot.$rid/$RUNTIME_VERSION"
  [ -f "$pack/LICENSE.TXT" ] || fail "no .NET runtime licence in $pack"
  cp "$pack/LICENSE.TXT" "$dir/licenses/dotnet-LICENSE.txt"
  cp "$pack/THIRD-PARTY-NOTICES.TXT" "$dir/licenses/dotnet-THIRD-PARTY-NOTICES.txt"
}

tarball() { # folder name -> dist/name.tar.gz
  normalize_modes "$WORK/$1"
  tar -C "$WORK" --format=gnu --sort=name --owner=0 --group=0 --numeric-owner --mtime="@$STAMP" -cf - "$1" \
    | gzip -9n > "$DIST/$1.tar.gz"
}

zipball() { # folder name -> dist/name.zip
  normalize_modes "$WORK/$1"
  python3 - "$WORK" "$1" "$DIST/$1.zip" "$STAMP" <<'PY'
import os, sys, time, zipfile
root, name, out, stamp = sys.argv[1], sys.argv[2], sys.argv[3], int(sys.argv[4])
when = time.gmtime(stamp)[:6]
with zipfile.ZipFile(out, 'w', zipfile.ZIP_DEFLATED, compresslevel=9) as z:
    for folder, dirs, files in os.walk(os.path.join(root, name)):
        dirs.sort()
        for f in sorted(files):
            path = os.path.join(folder, f)
            info = zipfile.ZipInfo(os.path.relpath(path, root), when)
            info.create_system = 3
            info.external_attr = (os.stat(path).st_mode & 0xFFFF) << 16
            info.compress_type = zipfile.ZIP_DEFLATED
            z.writestr(info, open(path, 'rb').read())
PY
}

# An icon file holding the painted PNGs as they are: .ico for Windows, .icns for macOS.
icon_container() { # kind out
  python3 - "$1" "$ICONS" "$2" <<'PY'
import struct, sys
kind, icons, out = sys.argv[1], sys.argv[2], sys.argv[3]
png = lambda side: open(f'{icons}/{side}.png', 'rb').read()
if kind == 'ico':
    sides = [16, 32, 48, 64, 128, 256]
    images = [png(s) for s in sides]
    data = struct.pack('<HHH', 0, 1, len(sides))
    offset = 6 + 16 * len(sides)
    for side, image in zip(sides, images):
        data += struct.pack('<BBBBHHII', side % 256, side % 256, 0, 0, 1, 32, len(image), offset)
        offset += len(image)
    data += b''.join(images)
else:
    # 16 to 1024 px, each at 1x and, where macOS names one, as the 2x of the half size.
    types = [('icp4', 16), ('icp5', 32), ('ic11', 32), ('icp6', 64), ('ic12', 64), ('ic07', 128),
             ('ic08', 256), ('ic13', 256), ('ic09', 512), ('ic14', 512), ('ic10', 1024)]
    body = b''.join(t.encode() + struct.pack('>I', len(png(s)) + 8) + png(s) for t, s in types)
    data = b'icns' + struct.pack('>I', len(body) + 8) + body
open(out, 'wb').write(data)
PY
}

# The share/ folder a distribution installs below /usr (install.sh below ~/.local): the menu entry, the
# icons by name and the software centre's listing.
share_folder() {
  local share="$1" side
  mkdir -p "$share/applications" "$share/metainfo"
  cp "$ROOT/packaging/$APP_ID.desktop" "$share/applications/"
  for side in 32 64 128 256; do
    mkdir -p "$share/icons/hicolor/${side}x$side/apps"
    cp "$ICONS/$side.png" "$share/icons/hicolor/${side}x$side/apps/$APP_ID.png"
  done
  if [ -n "${WHETSTONE_SCREENSHOTS_URL:-}" ]; then
    WHETSTONE_SCREENSHOTS_URL="${WHETSTONE_SCREENSHOTS_URL%/}/" \
      awk '{ gsub("https://whetstone.invalid/screenshots/", ENVIRON["WHETSTONE_SCREENSHOTS_URL"]); print }' \
      "$METAINFO" > "$share/metainfo/$APP_ID.metainfo.xml"
  else
    cp "$METAINFO" "$share/metainfo/"
  fi
}

info_plist() { # minimum-macOS -> Info.plist on standard output
  cat <<PLIST
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
  <key>CFBundleInfoDictionaryVersion</key><string>6.0</string>
  <key>CFBundleName</key><string>Whetstone</string>
  <key>CFBundleDisplayName</key><string>Whetstone</string>
  <key>CFBundleIdentifier</key><string>$APP_ID</string>
  <key>CFBundleVersion</key><string>$VERSION</string>
  <key>CFBundleShortVersionString</key><string>$VERSION</string>
  <key>CFBundlePackageType</key><string>APPL</string>
  <key>CFBundleExecutable</key><string>whetstone</string>
  <key>CFBundleIconFile</key><string>whetstone</string>
  <key>CFBundleDevelopmentRegion</key><string>en</string>
  <key>CFBundleLocalizations</key><array><string>en</string><string>ko</string></array>
  <key>CFBundleSupportedPlatforms</key><array><string>MacOSX</string></array>
  <key>LSApplicationCategoryType</key><string>public.app-category.games</string>
  <key>LSMinimumSystemVersion</key><string>$1</string>
  <key>NSHighResolutionCapable</key><true/>
  <key>NSHumanReadableCopyright</key><string>Copyright (c) 2026 The Whetstone developers</string>
</dict>
</plist>
PLIST
}

for rid in "${RIDS[@]}"; do
  name="whetstone-$VERSION-$rid"
  dir="$WORK/$name"
  echo "package: $name"
  case "$rid" in
    linux-x64)
      publish "$rid" "$dir"
      check_binary "$dir/whetstone" elf-x64
      check_binary "$dir/libraylib.so" elf-x64
      check_binary "$dir/libe_sqlite3.so" elf-x64
      check_fonts "$dir"
      licences "$rid" "$dir"
      share_folder "$dir/share"
      cp "$ROOT/packaging/install.sh" "$dir/install.sh"
      tarball "$name"
      ;;
    win-x64)
      icon_container ico "$WORK/whetstone.ico"
      publish "$rid" "$dir" "-p:GameIcon=$WORK/whetstone.ico"
      check_binary "$dir/whetstone.exe" pe-x64
      check_binary "$dir/raylib.dll" pe-x64
      check_binary "$dir/e_sqlite3.dll" pe-x64
      check_fonts "$dir"
      licences "$rid" "$dir"
      zipball "$name"
      ;;
    osx-arm64)
      # A bundle the Finder opens: the program and its libraries in Contents/MacOS, the rest in
      # Contents/Resources. The licences go inside too, since a player drags the bundle away alone.
      app="$dir/Whetstone.app/Contents"
      publish "$rid" "$app/MacOS"
      check_binary "$app/MacOS/whetstone" macho-arm64
      check_binary "$app/MacOS/libraylib.dylib" macho-arm64
      check_binary "$app/MacOS/libe_sqlite3.dylib" macho-arm64
      check_fonts "$app/MacOS"
      mkdir -p "$app/Resources"
      mv "$app/MacOS/assets" "$app/Resources/assets"
      icon_container icns "$app/Resources/whetstone.icns"
      minimum="$(macos_minimum "$app/MacOS/"*)"
      info_plist "$minimum" > "$app/Info.plist"
      printf 'APPL????' > "$app/PkgInfo"
      licences "$rid" "$app/Resources"
      licences "$rid" "$dir"
      echo "package: $name needs macOS $minimum or newer (the highest minimum of its binaries)"
      tarball "$name"
      ;;
  esac
done

# The sources of the commit the archives were built from, when this is a git checkout.
if git -C "$ROOT" rev-parse --git-dir >/dev/null 2>&1; then
  if [ -n "$(git -C "$ROOT" status --porcelain --untracked-files=no)" ]; then
    echo "package: the source archive holds the last commit, without the changes not committed yet" >&2
  fi
  git -C "$ROOT" archive --format=tar --prefix="whetstone-$VERSION-source/" HEAD | gzip -9n > "$DIST/whetstone-$VERSION-source.tar.gz"
fi

(
  cd "$DIST"
  shopt -s nullglob
  sha256sum "whetstone-$VERSION-"*.tar.gz "whetstone-$VERSION-"*.zip > SHA256SUMS
  for f in "whetstone-$VERSION-"*.tar.gz "whetstone-$VERSION-"*.zip; do
    awk -v name="$f" -v size="$(stat -c %s "$f")" 'BEGIN { printf "package: %-44s %6.1f MB\n", name, size / 1048576 }'
  done
)
