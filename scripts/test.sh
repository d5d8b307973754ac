#!/usr/bin/env bash
# Installs what a fresh machine lacks, checks formatting, builds, and runs every test.
set -euo pipefail
cd "$(dirname "$0")/.."

bash scripts/install-tools.sh
dotnet build -c Release
dotnet format --verify-no-changes --no-restore
dotnet test -c Release --no-build
