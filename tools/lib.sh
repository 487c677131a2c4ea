# shellcheck shell=bash
# Sourced by the scripts in tools/ and .ci/: the repository's root, a work folder that goes when the
# script ends, a Release build of the game and a virtual screen to play it on.
ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
WORK="$(mktemp -d)"
trap 'rm -rf "$WORK"' EXIT
# Ended from outside, a script still clears its work folder.
trap 'exit 143' TERM

# The game's one application id: the menu entry's and the metainfo's file names, the icon's name and the
# macOS bundle's identifier. The README says why it is this one.
APP_ID=arpa.home.whetstone
export APP_ID

# Builds the game (Release, not ahead of time) into the folder given; run it with dotnet DIR/Whetstone.Desktop.dll.
build_game() { dotnet build "$ROOT/src/Whetstone.Desktop" -c Release -o "$1" -nologo -v quiet >/dev/null; }

# Runs a command on a 1920x1080 virtual screen of its own, or on the screen WHETSTONE_SCREEN names.
# xvfb-run keeps the screen's key in TMPDIR, and Wine cannot read it from a folder named outside its
# code page: the key stays in /tmp.
on_screen() {
  if [ -n "${WHETSTONE_SCREEN:-}" ]; then
    DISPLAY="$WHETSTONE_SCREEN" "$@"
  else
    TMPDIR=/tmp xvfb-run -a -s "-screen 0 1920x1080x24" "$@"
  fi
}

# The game's one version, from Directory.Build.props.
game_version() { sed -n 's|.*<Version>\(.*\)</Version>.*|\1|p' "$ROOT/Directory.Build.props" | head -n 1; }
