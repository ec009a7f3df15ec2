#!/usr/bin/env bash
# Start-up: when the first frame is drawn after launch, for the game's title (the default run), for a battle
# (--level border:6) and for a bare MonoGame window drawing one quad, all Release (ReadyToRun alike) under a
# virtual screen, run in turn N times (default 7) in one series. Prints each run, the medians and each
# median's ratio to the bare window's. Usage: bench/startup.sh [N]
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

# game_run [OPTION...]: the game's first frame with the options given, the data folder kept between runs.
game_run() {
  rm -f "$work/data/velmorath.log"
  "${screen[@]}" "$game" --data-dir "$work/data" --screenshot "$work/shot.png" --after 0 "$@" >/dev/null 2>&1
  first_frame < "$work/data/velmorath.log"
}

bare_run() { "${screen[@]}" "$bare" 2>/dev/null | first_frame; }

median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2) }'; }
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { printf "%.2f", a / b }'; }

# One run of each first, not counted: it warms the disk cache and makes the data folder.
game_run >/dev/null
game_run --level border:6 >/dev/null
bare_run >/dev/null
: >"$work/title" ; : >"$work/battle" ; : >"$work/bare"
for i in $(seq "$runs"); do
  t=$(game_run); g=$(game_run --level border:6); b=$(bare_run)
  echo "run $i: title $t ms, battle $g ms, bare window $b ms"
  echo "$t" >>"$work/title"; echo "$g" >>"$work/battle"; echo "$b" >>"$work/bare"
done
t=$(median <"$work/title"); g=$(median <"$work/battle"); b=$(median <"$work/bare")
echo "median of $runs: title $t ms ($(ratio "$t" "$b")× the bare window), battle $g ms ($(ratio "$g" "$b")×), bare window $b ms"
