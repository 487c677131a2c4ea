#!/bin/sh
# Installs Whetstone for the current user, or removes it again.
#   ./install.sh               copy the game to ~/.local/lib/whetstone, link ~/.local/bin/whetstone to it, and
#                              put its menu entry, icons and software-centre listing under ~/.local/share
#   ./install.sh --uninstall   remove exactly what the install put there, and the game's cache (the save game stays)
# Installing over an earlier install removes that one first.
set -eu

app_id=arpa.home.whetstone

# The XDG base directories: a variable that is unset, empty or not an absolute path is ignored.
xdg_dir() { # VALUE FALLBACK
  case "$1" in
    /*) printf '%s' "$1" ;;
    *) printf '%s' "$2" ;;
  esac
}
data_home="$(xdg_dir "${XDG_DATA_HOME:-}" "$HOME/.local/share")"
cache_home="$(xdg_dir "${XDG_CACHE_HOME:-}" "$HOME/.cache")"
lib="$HOME/.local/lib/whetstone"
bin="$HOME/.local/bin"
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

put_file() { # SOURCE TARGET
  make_dir "$(dirname "$2")"
  cp "$1" "$2"
  chmod 644 "$2"
  record file "$2"
}

uninstall() {
  [ -f "$manifest" ] || die "no install found in $lib"
  # Newest first: a folder's files go before the folder, and a folder goes only if it is empty then.
  awk '{ line[NR] = $0 } END { for (i = NR; i > 0; i--) print line[i] }' "$manifest" | while read -r kind path; do
    case "$kind" in
      file) rm -f "$path" ;;
      link) if [ -L "$path" ]; then rm -f "$path"; fi ;;
      dir) rmdir "$path" 2>/dev/null || say "kept $path: it holds files the install did not put there" ;;
    esac
  done
}

# The Exec= value that starts the program at $1, as the desktop entry format wants it: the path
# in double quotes, with ", `, $ and \ escaped by a backslash inside them, % doubled (it starts a field
# code), and then every backslash doubled again, since the key is a string and strings escape them too.
exec_value() {
  printf '%s' "$1" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g' -e 's/%/%%/g' -e 's/^/"/' -e 's/$/"/'
}

install_game() {
  [ -x "$here/whetstone" ] || die "run install.sh from the unpacked release folder (no whetstone executable beside it)"
  [ "$here" != "$lib" ] || die "this is the installed copy; run install.sh from the unpacked release folder, or use --uninstall"
  case "$lib$data_home" in
    *"
"*) die "cannot write a menu entry for a folder whose name holds a line break ($lib)" ;;
  esac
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

  # What the desktop reads: the icons by name, the software centre's listing and the menu entry, which
  # starts the installed program.
  (cd "$here/share" && find icons -type f -name "$app_id.png" | sort) | while IFS= read -r f; do
    put_file "$here/share/$f" "$data_home/$f"
  done
  put_file "$here/share/metainfo/$app_id.metainfo.xml" "$data_home/metainfo/$app_id.metainfo.xml"
  entry="$data_home/applications/$app_id.desktop"
  make_dir "$(dirname "$entry")"
  WHETSTONE_EXEC="Exec=$(exec_value "$lib/whetstone")" \
    awk '/^Exec=/ { print ENVIRON["WHETSTONE_EXEC"]; next } { print }' "$here/share/applications/$app_id.desktop" > "$entry"
  record file "$entry"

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
    # The cache holds only what the game can make again (the font and pictures, once drawn).
    if [ -d "$cache_home/Whetstone" ]; then
      rm -rf "$cache_home/Whetstone"
      say "removed the cache $cache_home/Whetstone"
    fi
    say "removed; your save game stays in $data_home/Whetstone"
    ;;
  *) die "unknown option $1 (no option installs, --uninstall removes)" ;;
esac
