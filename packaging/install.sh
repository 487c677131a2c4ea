#!/bin/sh
# Installs Whetstone for the current user, or removes it again.
#   ./install.sh               copy the game to ~/.local/lib/whetstone, add it to the desktop's menu
#                              and link ~/.local/bin/whetstone to it
#   ./install.sh --uninstall   remove exactly what the install put there (the save game stays)
# Installing over an earlier install removes that one first.
set -eu

data_home="${XDG_DATA_HOME:-$HOME/.local/share}"
lib="$HOME/.local/lib/whetstone"
bin="$HOME/.local/bin"
apps="$data_home/applications"
manifest="$lib/installed-files"
here="$(cd "$(dirname "$0")" && pwd)"

say() { printf 'whetstone: %s\n' "$*"; }
die() { printf 'whetstone: %s\n' "$*" >&2; exit 1; }

# Every path the install creates goes into the manifest, in the order made, with its kind. Folders are
# listed only when the install made them, so an uninstall never removes a folder that was there before.
pending=""
record() { printf '%s %s\n' "$1" "$2" >> "$pending"; }

make_dir() {
  [ -d "$1" ] && return 0
  make_dir "$(dirname "$1")"
  mkdir "$1"
  record dir "$1"
}

uninstall() {
  [ -f "$manifest" ] || die "no install found in $lib"
  # Newest first: a folder's files go before the folder, and a folder goes only if it is empty then.
  awk '{ line[NR] = $0 } END { for (i = NR; i > 0; i--) print line[i] }' "$manifest" | while read -r kind path; do
    case "$kind" in
      file) rm -f "$path" ;;
      link) [ -L "$path" ] && rm -f "$path" ;;
      dir) rmdir "$path" 2>/dev/null || say "kept $path: it holds files the install did not put there" ;;
    esac
  done
}

install_game() {
  [ -x "$here/whetstone" ] || die "run install.sh from the unpacked release folder (no whetstone executable beside it)"
  [ "$here" != "$lib" ] || die "this is the installed copy; run install.sh from the unpacked release folder, or use --uninstall"
  if [ -f "$manifest" ]; then
    say "removing the earlier install first"
    uninstall
  fi
  pending="$(mktemp)"
  trap 'rm -f "$pending"' EXIT

  # The program: every file of the release folder.
  make_dir "$lib"
  (cd "$here" && find . -mindepth 1 -type d | sort) | while IFS= read -r d; do make_dir "$lib/${d#./}"; done
  (cd "$here" && find . -type f | sort) | while IFS= read -r f; do
    f="${f#./}"
    cp "$here/$f" "$lib/$f"
    record file "$lib/$f"
  done
  chmod 755 "$lib/whetstone" "$lib/install.sh"

  # The menu entry, pointing at the installed program and its icon.
  make_dir "$apps"
  exec_path="$(printf '%s' "$lib/whetstone" | sed 's/[\\"`$]/\\&/g')"
  sed -e "s|^Exec=.*|Exec=\"$exec_path\"|" -e "s|^Icon=.*|Icon=$lib/whetstone.png|" \
    "$here/whetstone.desktop" > "$apps/whetstone.desktop"
  record file "$apps/whetstone.desktop"

  # A command on the PATH, unless something else already has that name.
  make_dir "$bin"
  if [ -e "$bin/whetstone" ] || [ -L "$bin/whetstone" ]; then
    say "left $bin/whetstone alone: something else is there"
  else
    ln -s "$lib/whetstone" "$bin/whetstone"
    record link "$bin/whetstone"
  fi

  # The manifest lists itself last, so an uninstall removes it first, once it has been read.
  { cat "$pending"; echo "file $manifest"; } > "$manifest"

  say "installed in $lib; Whetstone is in the desktop's Games menu"
  case ":$PATH:" in
    *":$bin:"*) say "start it with: whetstone" ;;
    *) say "start it with: $lib/whetstone  ($bin is not on your PATH)" ;;
  esac
  say "remove it with: $lib/install.sh --uninstall"
}

case "${1:-}" in
  "") install_game ;;
  --uninstall)
    uninstall
    say "removed; your save game stays in $data_home/Whetstone"
    ;;
  *) die "unknown option $1 (no option installs, --uninstall removes)" ;;
esac
