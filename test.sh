#!/usr/bin/env bash
# Checks the formatting, builds everything, checks the content and runs every test.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh

need_packages "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
dotnet tool restore >/dev/null
dotnet csharpier check .
build Emberband.slnx --configuration Release
dotnet artifacts/bin/Workbench/release/Emberband.Workbench.dll check
on_virtual_display dotnet test Emberband.slnx --configuration Release --no-build
