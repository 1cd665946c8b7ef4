#!/usr/bin/env bash
# The workbench. Run it without arguments for its verbs.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh

# The archives for players are made by a script of their own.
[ "${1:-}" != release ] || exec scripts/release.sh

need_packages "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"

# Only what ships is worth measuring, and only an optimised build is worth running for long.
case "${1:-}" in
    bench)
        # Launch, memory and rest are measured on the game from the archive that players get, made where it is missing
        # or older than what it is made of.
        archive=(dist/Emberband-*-linux-x64.tar.gz)
        if [ "$(uname)" = Linux ] && { [ ! -e "${archive[0]}" ] ||
            [ -n "$(find src Assets scripts Directory.Build.props Directory.Packages.props -newer "${archive[0]}" -print -quit)" ]; }; then
            scripts/release.sh
        fi
        publish tools/Workbench
        folder=publish/Workbench/release
        ;;
    digest | monkey | play) build tools/Workbench --configuration Release; folder=bin/Workbench/release ;;
    *) build tools/Workbench; folder=bin/Workbench/debug ;;
esac
with_display dotnet "artifacts/$folder/Emberband.Workbench.dll" "$@"
