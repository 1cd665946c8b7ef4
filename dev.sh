#!/usr/bin/env bash
# The workbench. Run it without arguments for its verbs.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh

# Only an optimised build is worth measuring.
configuration=debug
[ "${1:-}" != bench ] || configuration=release

need_packages "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
build tools/Workbench --configuration "${configuration^}"
with_display dotnet "artifacts/bin/Workbench/$configuration/Emberband.Workbench.dll" "$@"
