#!/usr/bin/env bash
# Builds the release archives into dist/:
#   whetstone-VERSION-linux-x64.tar.gz   native build, with install.sh, a menu entry and the icon
#   whetstone-VERSION-win-x64.zip        self-contained single file
#   whetstone-VERSION-osx-arm64.tar.gz   self-contained single file inside Whetstone.app
# Each holds the executable, the native raylib and SQLite libraries of its system, the assets and the
# licences. The Linux build is compiled ahead of time and needs clang and zlib1g-dev here.
# Usage: tools/package.sh VERSION [RID...]   (VERSION must be the one in Directory.Build.props)
# Needs: dotnet, python3, tar.
set -euo pipefail

. "$(dirname "${BASH_SOURCE[0]}")/lib.sh"
DIST="$ROOT/dist"
fail() { echo "package: $*" >&2; exit 1; }

GAME_VERSION="$(game_version)"
[ $# -ge 1 ] || fail "usage: tools/package.sh VERSION [RID...]  (the game's version is $GAME_VERSION)"
VERSION="$1"; shift
[ "$VERSION" = "$GAME_VERSION" ] || fail "$VERSION is not the game's version ($GAME_VERSION); change <Version> in Directory.Build.props first"
RIDS=("$@")
[ ${#RIDS[@]} -gt 0 ] || RIDS=(linux-x64 win-x64 osx-arm64)
for rid in "${RIDS[@]}"; do
  case "$rid" in
    linux-x64) command -v clang >/dev/null || fail "the native Linux build needs clang (apt-get install clang zlib1g-dev)" ;;
    win-x64|osx-arm64) ;;
    *) fail "no package for $rid (linux-x64, win-x64, osx-arm64)" ;;
  esac
done

mkdir -p "$DIST"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
NUGET="$(dotnet nuget locals global-packages -l | sed 's/^global-packages: *//')"
RUNTIME_VERSION="$(dotnet msbuild "$ROOT/src/Whetstone.Desktop" -getProperty:BundledNETCoreAppPackageVersion)"
# Archive entries get the time of the last commit, so the same sources give the same archives.
STAMP="$(git -C "$ROOT" log -1 --format=%ct 2>/dev/null || date +%s)"

# The icon, painted by the game itself.
build_game "$WORK/tool"
dotnet "$WORK/tool/Whetstone.Desktop.dll" --write-icon "$WORK/whetstone.png"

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

# Publishes one system's build into the folder given.
publish() {
  local rid="$1" dir="$2"
  dotnet publish "$ROOT/src/Whetstone.Desktop" -c Release -r "$rid" -o "$dir" -nologo -v quiet >/dev/null \
    || fail "publishing $rid failed"
  # Symbols stay out of the archive; programs and libraries are executable, the rest plain.
  find "$dir" \( -name '*.pdb' -o -name '*.dbg' \) -delete
  find "$dir" -type f -exec chmod 644 {} +
  find "$dir" -type f \( -name whetstone -o -name '*.exe' -o -name '*.so' -o -name '*.dll' -o -name '*.dylib' \) -exec chmod 755 {} +
}

# Both faces of the font and their licence, in the folder the game reads its assets from.
check_fonts() {
  local f
  for f in NanumGothic.ttf NanumGothicBold.ttf OFL.txt; do
    [ -s "$1/assets/fonts/$f" ] || fail "$1 has no assets/fonts/$f"
  done
}

licences() {
  local rid="$1" dir="$2" pack
  mkdir -p "$dir/licenses"
  cp "$ROOT/packaging/licenses/"* "$dir/licenses/"
  pack="$NUGET/microsoft.netcore.app.runtime.$rid/$RUNTIME_VERSION"
  [ "$rid" = linux-x64 ] && pack="$NUGET/microsoft.netcore.app.runtime.nativeaot.$rid/$RUNTIME_VERSION"
  [ -f "$pack/LICENSE.TXT" ] || fail "no .NET runtime licence in $pack"
  install -m 644 "$pack/LICENSE.TXT" "$dir/licenses/dotnet-LICENSE.txt"
  install -m 644 "$pack/THIRD-PARTY-NOTICES.TXT" "$dir/licenses/dotnet-THIRD-PARTY-NOTICES.txt"
}

tarball() { # folder name -> dist/name.tar.gz
  tar -C "$WORK" --sort=name --owner=0 --group=0 --numeric-owner --mtime="@$STAMP" -czf "$DIST/$1.tar.gz" "$1"
}

zipball() { # folder name -> dist/name.zip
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
            info.external_attr = (os.stat(path).st_mode & 0xFFFF) << 16
            info.compress_type = zipfile.ZIP_DEFLATED
            z.writestr(info, open(path, 'rb').read())
PY
}

# An icon file holding the PNG as it is: .ico for Windows, .icns for macOS.
icon_container() { # kind out
  python3 - "$1" "$WORK/whetstone.png" "$2" <<'PY'
import struct, sys
kind, png, out = sys.argv[1], open(sys.argv[2], 'rb').read(), sys.argv[3]
if kind == 'ico':
    data = struct.pack('<HHH', 0, 1, 1) + struct.pack('<BBBBHHII', 0, 0, 0, 0, 1, 32, len(png), 22) + png
else:
    entry = b'ic08' + struct.pack('>I', len(png) + 8) + png
    data = b'icns' + struct.pack('>I', len(entry) + 8) + entry
open(out, 'wb').write(data)
PY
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
      cp "$WORK/whetstone.png" "$dir/whetstone.png"
      cp "$ROOT/packaging/whetstone.desktop" "$dir/"
      install -m 755 "$ROOT/packaging/install.sh" "$dir/install.sh"
      tarball "$name"
      ;;
    win-x64)
      publish "$rid" "$dir"
      check_binary "$dir/whetstone.exe" pe-x64
      check_binary "$dir/raylib.dll" pe-x64
      check_binary "$dir/e_sqlite3.dll" pe-x64
      check_fonts "$dir"
      licences "$rid" "$dir"
      icon_container ico "$dir/whetstone.ico"
      zipball "$name"
      ;;
    osx-arm64)
      # A bundle the Finder opens: the program and everything it reads beside it in Contents/MacOS.
      app="$dir/Whetstone.app/Contents"
      publish "$rid" "$app/MacOS"
      check_binary "$app/MacOS/whetstone" macho-arm64
      check_binary "$app/MacOS/libraylib.dylib" macho-arm64
      check_binary "$app/MacOS/libe_sqlite3.dylib" macho-arm64
      check_fonts "$app/MacOS"
      mkdir -p "$app/Resources"
      icon_container icns "$app/Resources/whetstone.icns"
      cat > "$app/Info.plist" <<PLIST
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
  <key>CFBundleName</key><string>Whetstone</string>
  <key>CFBundleDisplayName</key><string>Whetstone</string>
  <key>CFBundleIdentifier</key><string>game.whetstone</string>
  <key>CFBundleVersion</key><string>$VERSION</string>
  <key>CFBundleShortVersionString</key><string>$VERSION</string>
  <key>CFBundlePackageType</key><string>APPL</string>
  <key>CFBundleExecutable</key><string>whetstone</string>
  <key>CFBundleIconFile</key><string>whetstone</string>
  <key>LSApplicationCategoryType</key><string>public.app-category.games</string>
  <key>LSMinimumSystemVersion</key><string>12.0</string>
  <key>NSHighResolutionCapable</key><true/>
</dict>
</plist>
PLIST
      licences "$rid" "$dir"
      tarball "$name"
      ;;
  esac
done

for rid in "${RIDS[@]}"; do
  for f in "$DIST/whetstone-$VERSION-$rid".*; do
    awk -v name="$(basename "$f")" -v size="$(stat -c %s "$f")" 'BEGIN { printf "package: %-44s %6.1f MB\n", name, size / 1048576 }'
  done
done
