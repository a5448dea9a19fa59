#!/usr/bin/env bash
# Peak resident memory of the packaged game in a real window under Xvfb (a software GL keeps its textures in the
# game's own memory, so they count): the home screen of a returning player and the full battle, as /usr/bin/time
# reports the game process's maximum resident set; both start warm (the sprite cache in place).
# Usage: bench/memory-peak.sh [RUNS] [FOLDER]   FOLDER: an unpacked package or a bare publish folder (default: the
# Linux package, built now with tools/package.sh --linux-only).
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-3}
folder=${2:-}
if [ -z "$folder" ]; then
  tools/package.sh --linux-only >/dev/null
  folder=$(ls -d artifacts/package-work/brimlode-*-linux-x64 | head -1)
fi
launcher="$folder/brimlode"
[ -x "$launcher" ] || launcher="$folder/Brimlode.Desktop"
[ -x "$launcher" ] || { echo "No packaged game in $folder." >&2; exit 2; }
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
peak() {   # MB
  xvfb-run -a -s "-screen 0 1280x1400x24" /usr/bin/time -f "peak %M" "$launcher" "$@" 2>&1 >/dev/null |
    sed -nE 's/^peak ([0-9]+)$/\1/p' | awk '{ printf "%d\n", $1 / 1024 }'
}
peak --frames 10 --data-dir "$data/home" >/dev/null   # the first launch plays a battle
echo "package: $folder"
for i in $(seq "$runs"); do
  echo "run $i: home $(peak --frames 400 --data-dir "$data/home") MB, full battle $(peak --scene Game --full-battle --frames 1320 --data-dir "$data/home") MB"
done
