#!/usr/bin/env bash
# Processor time an untouched home screen costs: the game's process over SECONDS of a real window under Xvfb,
# read from /proc (user + system, every thread, so the software GL's too), as a percentage of one core.
# Usage: bench/idle-cpu.sh [SECONDS] [PATH/TO/Brimlode.Desktop.dll]   (default: 10 s of the Release build)
set -euo pipefail
cd "$(dirname "$0")/.."
seconds=${1:-10}
dll=${2:-src/Brimlode.Desktop/bin/Release/net10.0/Brimlode.Desktop.dll}
[ -f "$dll" ] || dotnet build -c Release src/Brimlode.Desktop -nodeReuse:false >/dev/null
data=$(mktemp -d)
xvfb-run -a -s "-screen 0 1280x1400x24" dotnet "$dll" --scene Home --data-dir "$data" >/dev/null 2>&1 &
runner=$!
trap 'kill -- "$game" 2>/dev/null; wait "$runner" 2>/dev/null; rm -rf "$data"' EXIT
game=
for _ in $(seq 100); do
  game=$(pgrep -f -n "^dotnet $dll --scene Home --data-dir $data" || true)
  [ -n "$game" ] && break
  sleep 0.1
done
[ -n "$game" ] || { echo "the game did not start"; exit 1; }
sleep 6   # start-up and the home screen settling
ticks() { awk '{ print $14 + $15 }' "/proc/$game/stat"; }
hz=$(getconf CLK_TCK)
before=$(ticks)
sleep "$seconds"
after=$(ticks)
awk -v t=$((after - before)) -v hz="$hz" -v s="$seconds" 'BEGIN { printf "%.1f%% of a core over %d s (%.2f s of processor time)\n", 100 * t / hz / s, s, t / hz }'
