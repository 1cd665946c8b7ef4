#!/usr/bin/env bash
# Builds the game and plays it.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh

need_packages "${GAME_PACKAGES[@]}"
echo "Building Emberband..."
publish src/Desktop
exec dotnet artifacts/publish/Desktop/release/Emberband.Desktop.dll
