#!/usr/bin/env bash
# The workbench. Run it without arguments for its verbs.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh

# Only an optimised build is worth measuring, or running for long.
configuration=debug
case "${1:-}" in bench | monkey | play) configuration=release ;; esac

need_packages "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
build tools/Workbench --configuration "${configuration^}"
with_display dotnet "artifacts/bin/Workbench/$configuration/Emberband.Workbench.dll" "$@"
