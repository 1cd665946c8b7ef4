#!/usr/bin/env bash
# Checks the formatting, builds everything, checks the content, makes the archives for players and runs every test.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh

need_packages "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}" "${ARCHIVE_TEST_PACKAGES[@]}"
dotnet tool restore >/dev/null
dotnet csharpier check .
build Emberband.slnx --configuration Release
dotnet artifacts/bin/Workbench/release/Emberband.Workbench.dll check
# The window tests unpack the archives that players download, and play them.
scripts/release.sh
on_virtual_display dotnet test Emberband.slnx --configuration Release --no-build
