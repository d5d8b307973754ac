#!/usr/bin/env bash
# Makes a self-contained folder of the game in artifacts/ for each runtime named, by default Linux, Windows and macOS.
set -euo pipefail
cd "$(dirname "$0")/.."

(($# > 0)) || set -- linux-x64 win-x64 osx-arm64

for runtime in "$@"; do
  folder="artifacts/Foothold-$runtime"
  rm -rf "$folder"
  # Compiling ahead of time shortens the start. The intermediate files are kept apart from those of ordinary builds.
  dotnet publish src/Foothold.Desktop -c Release -r "$runtime" --self-contained -o "$folder" \
    --artifacts-path artifacts/build -p:PublishReadyToRun=true -p:DebugType=embedded
  cp README.md THIRD-PARTY.md "$folder"
done
