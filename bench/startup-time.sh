#!/usr/bin/env bash
# Seconds from process start to the first painted home screen, for a returning player, in a real window under Xvfb.
# Usage: bench/startup-time.sh [RUNS] [PATH/TO/Brimlode.Desktop.dll]   (default: 10 runs of the Release build)
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-10}
dll=${2:-src/Brimlode.Desktop/bin/Release/net10.0/Brimlode.Desktop.dll}
[ -f "$dll" ] || dotnet build -c Release src/Brimlode.Desktop -nodeReuse:false >/dev/null
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
run() { xvfb-run -a -s "-screen 0 1280x1400x24" dotnet "$dll" --data-dir "$data" --frames "$1" 2>&1; }
run 10 >/dev/null   # the first launch plays a battle and marks the install as started
for i in $(seq "$runs"); do
  run 240 | sed -nE 's/^Home screen shown ([0-9.]+) s after start$/\1/p'
done | sort -n | awk '{ a[NR] = $1 } END { if (NR == 0) { print "no home screen seen"; exit 1 }
  printf "runs %d  min %.3f  median %.3f  max %.3f s\n", NR, a[1], a[int((NR + 1) / 2)], a[NR] }'
