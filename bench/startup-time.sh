#!/usr/bin/env bash
# Start-up of the packaged game as a player starts it: the Linux package's `brimlode` launcher (self-contained,
# ReadyToRun, with the runtime settings the package ships, which this prints), in a real window under Xvfb. Times
# from process start: the first frame warm (sprite cache in place) and cold (a fresh data folder), and the home
# screen of a returning player.
# Usage: bench/startup-time.sh [RUNS] [FOLDER]   FOLDER: an unpacked package, or a bare publish folder (default: the
# Linux package, built now with tools/package.sh --linux-only). Several folders: run the script for each in turn.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-10}
folder=${2:-}
if [ -z "$folder" ]; then
  tools/package.sh --linux-only >/dev/null
  folder=$(ls -d artifacts/package-work/brimlode-*-linux-x64 | head -1)
fi
launcher="$folder/brimlode" lib="$folder/lib"
[ -x "$launcher" ] || { launcher="$folder/Brimlode.Desktop" lib="$folder"; }
[ -x "$launcher" ] || { echo "No packaged game in $folder." >&2; exit 2; }
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
# Prints "FIRST_FRAME_MS HOME_MS" (HOME "-" when the run showed no home screen).
run() {
  xvfb-run -a -s "-screen 0 1280x1400x24" "$launcher" --frame-times "$@" 2>&1 |
    sed -nE 's/^Start-up: first frame ([0-9]+) ms after the process started, home screen ([0-9]+ ms|not shown).*/\1 \2/p' |
    sed -E 's/ ms$//; s/not shown/-/'
}
summary() { sort -n | awk -v what="$1" '$1 != "-" { a[++n] = $1 } END { if (n == 0) { print what ": none"; exit }
  printf "%-18s runs %d  min %d  median %d  max %d ms\n", what, n, a[1], a[int((n + 1) / 2)], a[n] }'; }

echo "package: $folder"
echo "runtime settings shipped: $(tr -d '\n' <"$lib/Brimlode.Desktop.runtimeconfig.json" | grep -o '"configProperties": *{[^}]*}' | tr -s ' ')"
run --frames 10 --data-dir "$data/warm" >/dev/null   # the first launch plays a battle and marks the install as started
: >"$data/warm.txt"; : >"$data/cold.txt"
for i in $(seq "$runs"); do
  run --frames 1000 --data-dir "$data/warm" >>"$data/warm.txt"
  run --frames 30 --data-dir "$data/cold-$i" >>"$data/cold.txt"
done
cut -d' ' -f1 "$data/warm.txt" | summary "first frame, warm"
cut -d' ' -f1 "$data/cold.txt" | summary "first frame, cold"
cut -d' ' -f2 "$data/warm.txt" | summary "home screen"
