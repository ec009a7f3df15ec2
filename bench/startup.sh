#!/usr/bin/env bash
# Start-up: when the first frame is drawn after launch, for the game and for a bare MonoGame window
# drawing one quad, both Release under a virtual screen, run in turn N times (default 7) in one series.
# Prints each run and the medians. Usage: bench/startup.sh [N]
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-7}

dotnet build -c Release -v q -nologo src/Velmorath.Desktop >/dev/null
dotnet build -c Release -v q -nologo bench/Velmorath.BareWindow >/dev/null
game=src/Velmorath.Desktop/bin/Release/net10.0/Velmorath
bare=bench/Velmorath.BareWindow/bin/Release/net10.0/Velmorath.BareWindow

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export ALSOFT_DRIVERS=null
screen=(xvfb-run -a -s "-screen 0 1280x720x24")

first_frame() { grep -o 'first frame drawn [0-9]* ms' | tail -1 | awk '{ print $4 }'; }

game_run() {
  rm -f "$work/data/velmorath.log"
  "${screen[@]}" "$game" --data-dir "$work/data" --screenshot "$work/shot.png" --after 0 >/dev/null 2>&1
  first_frame < "$work/data/velmorath.log"
}

bare_run() { "${screen[@]}" "$bare" 2>/dev/null | first_frame; }

median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2) }'; }

# One run of each first, not counted: it warms the disk cache and makes the data folder.
game_run >/dev/null
bare_run >/dev/null
: >"$work/game" ; : >"$work/bare"
for i in $(seq "$runs"); do
  g=$(game_run); b=$(bare_run)
  echo "run $i: game $g ms, bare window $b ms"
  echo "$g" >>"$work/game"; echo "$b" >>"$work/bare"
done
g=$(median <"$work/game"); b=$(median <"$work/bare")
echo "median of $runs: game $g ms, bare window $b ms, ratio $(awk -v g="$g" -v b="$b" 'BEGIN { printf "%.2f", g / b }')"
