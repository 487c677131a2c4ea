#!/usr/bin/env bash
# Builds the release archives, installs the Linux one into a throw-away home, plays the scripted
# playthrough on the installed executable from another folder, then uninstalls and checks that the home
# is as it was. Needs what tools/package.sh and .ci/window-smoke.sh need.
set -euo pipefail

. "$(dirname "${BASH_SOURCE[0]}")/../tools/lib.sh"
fail() { echo "release-check: FAIL: $*" >&2; exit 1; }

VERSION="$(game_version)"
bash "$ROOT/tools/package.sh" "$VERSION"
for f in "linux-x64.tar.gz" "win-x64.zip" "osx-arm64.tar.gz"; do
  [ -s "$ROOT/dist/whetstone-$VERSION-$f" ] || fail "dist/whetstone-$VERSION-$f was not made"
done

# A home with a menu entry of some other program, which must survive install and uninstall.
HOME_DIR="$WORK/home"
mkdir -p "$HOME_DIR/.local/share/applications"
echo "[Desktop Entry]" > "$HOME_DIR/.local/share/applications/other.desktop"
(cd "$HOME_DIR" && find . | sort) > "$WORK/before"

tar -C "$WORK" -xzf "$ROOT/dist/whetstone-$VERSION-linux-x64.tar.gz"
as_player() { env -u XDG_DATA_HOME HOME="$HOME_DIR" "$@"; }
as_player "$WORK/whetstone-$VERSION-linux-x64/install.sh"
rm -rf "$WORK/whetstone-$VERSION-linux-x64"

EXE="$HOME_DIR/.local/bin/whetstone"
[ -L "$EXE" ] || fail "the install made no ~/.local/bin/whetstone"
ENTRY="$HOME_DIR/.local/share/applications/whetstone.desktop"
[ -f "$ENTRY" ] || fail "the install made no menu entry"
if command -v desktop-file-validate >/dev/null; then desktop-file-validate "$ENTRY" || fail "the menu entry is not valid"; fi
[ "$(as_player "$EXE" --version)" = "Whetstone $VERSION" ] || fail "--version does not print Whetstone $VERSION"

# The installed game finds its font beside itself, not in the current folder.
(cd "$WORK" && on_screen "$EXE" --memory-save --frames 2 2>"$WORK/first.log") || { cat "$WORK/first.log" >&2; fail "the installed game did not start"; }
if grep -q "font" "$WORK/first.log"; then cat "$WORK/first.log" >&2; fail "the installed game did not find its font"; fi

# The installed game, through its link on the PATH, from a folder of its own.
WHETSTONE_EXE="$EXE" bash "$ROOT/.ci/window-smoke.sh"

as_player "$HOME_DIR/.local/lib/whetstone/install.sh" --uninstall
(cd "$HOME_DIR" && find . | sort) > "$WORK/after"
diff "$WORK/before" "$WORK/after" || fail "the uninstall left the home changed"
echo "release-check: ok"
