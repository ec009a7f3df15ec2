#!/usr/bin/env bash
# Builds the game for players: one self-contained folder per platform, each a single trimmed executable with
# its assets folder beside it, needing no .NET on the player's machine.
#   tools/publish.sh OUT_DIR [RID...]    (RIDs default to linux-x64 win-x64 osx-arm64)
# Each build lands in OUT_DIR/velmorath-RID; its size and the time it took are printed.
set -euo pipefail
if [ $# -lt 1 ] || [ "$1" = "-h" ] || [ "$1" = "--help" ]; then
  echo "usage: tools/publish.sh OUT_DIR [RID...]   (RIDs: linux-x64 win-x64 osx-arm64 by default)" >&2
  exit 2
fi
out=$(mkdir -p "$1" && cd "$1" && pwd)
shift
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

for rid in "${rids[@]}"; do
  dest="$out/velmorath-$rid"
  rm -rf "$dest"
  start=$(date +%s)
  dotnet publish src/Velmorath.Desktop -c Release -r "$rid" --self-contained -p:PublishSingleFile=true -p:PublishTrimmed=true -o "$dest" -v quiet -nologo
  # What the game needs beside the executable is its assets folder; debug symbols are not for players.
  find "$dest" -maxdepth 1 -name '*.pdb' -delete
  echo "$rid: $dest, $(du -sh "$dest" | cut -f1), $(( $(date +%s) - start )) s"
done
