#!/usr/bin/env bash
# Builds the release archives a second time in another folder, of another depth and name, and checks
# that they are byte for byte the ones tools/package.sh put in dist/. The second build is made from
# dist/'s source archive, as a distribution would build it: no git, the time from the archive itself.
# With changes not committed yet, it is made from a copy of the working tree instead.
# Usage: .ci/reproducible.sh   (after tools/package.sh VERSION)
# Needs: what tools/package.sh needs, and git.
set -euo pipefail

# shellcheck source=../tools/lib.sh
. "$(dirname "${BASH_SOURCE[0]}")/../tools/lib.sh"
fail() { echo "reproducible: FAIL: $*" >&2; exit 1; }

VERSION="$(game_version)"
ARCHIVES=("whetstone-$VERSION-linux-x64.tar.gz" "whetstone-$VERSION-win-x64.zip" "whetstone-$VERSION-osx-arm64.tar.gz")
for f in "${ARCHIVES[@]}"; do [ -s "$ROOT/dist/$f" ] || fail "no dist/$f: run tools/package.sh $VERSION first"; done

ELSEWHERE="$WORK/다른 곳/a deeper folder"
mkdir -p "$ELSEWHERE"
if [ -z "$(git -C "$ROOT" status --porcelain -- . ':!dist')" ]; then
  SOURCE="$ROOT/dist/whetstone-$VERSION-source.tar.gz"
  [ -s "$SOURCE" ] || fail "no source archive $SOURCE"
  tar -C "$ELSEWHERE" --strip-components=1 -xzf "$SOURCE"
  [ ! -e "$ELSEWHERE/.git" ] || fail "the source archive holds a .git"
  echo "reproducible: building again from the source archive in $ELSEWHERE"
  unset SOURCE_DATE_EPOCH
else
  (cd "$ROOT" && git ls-files -z --cached --others --exclude-standard | tar --null -T - -cf -) | tar -C "$ELSEWHERE" -xf -
  echo "reproducible: changes not committed yet; building again from a copy of the working tree in $ELSEWHERE"
  export SOURCE_DATE_EPOCH="${SOURCE_DATE_EPOCH:-$(git -C "$ROOT" log -1 --format=%ct)}"
fi

bash "$ELSEWHERE/tools/package.sh" "$VERSION" > "$WORK/package.log" 2>&1 || { cat "$WORK/package.log" >&2; fail "the second build failed"; }
for f in "${ARCHIVES[@]}"; do
  cmp -s "$ROOT/dist/$f" "$ELSEWHERE/dist/$f" || fail "$f differs between $ROOT and $ELSEWHERE"
  echo "reproducible: $f identical: $(sha256sum "$ELSEWHERE/dist/$f" | cut -c1-16)…"
done
echo "reproducible: ok"
