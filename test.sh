#!/usr/bin/env bash
# Checks the formatting, builds everything, checks the content, makes the archives for players and runs every test.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh
source scripts/tests.sh

need_packages "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}" "${ARCHIVE_TEST_PACKAGES[@]}"
dotnet tool restore >/dev/null
# The formatting is checked while everything builds, and the content while the tests run.
together formatting "dotnet csharpier check ." build "build Emberband.slnx --configuration Release"
run_all_tests
