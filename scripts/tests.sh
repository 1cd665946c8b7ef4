# Runs the built tests: every project at once, and the game's own in several processes, since a process holds one
# world and so runs its tests one at a time. Sourced by test.sh, after setup.sh.

# The slowest of the game's tests, with the seconds that all their cases take together. Only how evenly the processes
# share the work hangs on these figures; any other test is reckoned at a seventh of a second a
# case. They were taken with the processes side by side, on a busy machine.
SLOW_GAME_TESTS='
ShippedLevelTests.TheRecommendedTeamWinsWithThreeStars 44
SaveKillTests.ASaverKilledAtAnyMomentLeavesTheLastStateOrTheOneBefore 23
ShippedSkillTests.EverySkillHasItsEffectFreesItsCasterAndReturnsItsEffects 19
RosterTests.EverySkillThatIsMeantToHurtDoes 11
MonkeyTests.RandomPlayBreaksNothing 8
ShippedLevelTests.ANewPlayerIsLedFromTheTitleThroughTheFirstChapter 7
RosterTests.AWholeProfessionWithItsBondAndScrollsFightsAWholeNightmareLand 4
ShippedSkillTests.EveryBuffTakesHoldAndRunsOut 4
ShippedSkillTests.EverySpecialSkillActsAndLeavesNothingBehind 4
SharedDrawingTests.AFightRecordedOnSeveralThreadsIsTheFightThatOneRecords 4
TempleTests.AnIntensifyAttemptIsSavedWithItsOutcome 3
'

# The built test assembly of a project under tests/.
test_assembly() { echo "artifacts/bin/$1/release/Emberband.$1.dll"; }

# Runs every test project's tests, the window's on a virtual display, and the content check beside them.
run_all_tests() {
    local project jobs=("content check" "dotnet artifacts/bin/Workbench/release/Emberband.Workbench.dll check")
    for project in tests/*.Tests; do
        project=$(basename "$project")
        case "$project" in
            Game.Tests) jobs+=("game tests" run_game_tests) ;;
            Window.Tests) jobs+=("window tests" "run_tests on_virtual_display dotnet test $(test_assembly "$project")") ;;
            *) jobs+=("${project%.Tests} tests" "run_tests dotnet test $(test_assembly "$project")") ;;
        esac
    done
    together "${jobs[@]}"
}

# Runs a test command, and keeps of its output what the tests found, since it is read only once the run has ended.
run_tests() {
    "$@" --nologo | sed -e '/^Starting test execution, please wait/d' -e '/^A total of .* test files\? matched/d'
    return "${PIPESTATUS[0]}"
}

# Runs the game's tests in as many processes as the machine has pairs of cores, up to six: then the slowest test
# bounds the time. Each test method, with all its cases, goes to the process with the least work so far, the slowest
# first. The last process takes whatever the others do not, so that no test can be left out.
run_game_tests() {
    local assembly cores processes listing groups=() group jobs=() index
    assembly=$(test_assembly Game.Tests)
    cores=$(getconf _NPROCESSORS_ONLN 2>/dev/null || echo 2)
    processes=$((cores / 2))
    ((processes >= 1)) || processes=1
    ((processes <= 6)) || processes=6

    listing=$(dotnet test "$assembly" --list-tests) || {
        echo "$listing"
        return 1
    }
    mapfile -t groups < <(
        echo "$listing" | sed -n 's/^    \([^( ]*\).*/\1/p' | sort | uniq -c |
            awk -v slow="$SLOW_GAME_TESTS" '
                BEGIN { n = split(slow, lines, "\n"); for (i = 1; i <= n; i++) if (split(lines[i], f, " ") == 2) seconds[f[1]] = f[2] }
                { key = $2; while (index(key, ".") && !(key in seconds)) sub(/^[^.]*\./, "", key) }
                { print (key in seconds ? seconds[key] : $1 / 7), $2 }' |
            sort -k1,1 -g -r |
            awk -v processes="$processes" '
                {
                    least = 1
                    for (i = 2; i <= processes; i++) if (load[i] < load[least]) least = i
                    load[least] += $1
                    taken[least] = taken[least] (taken[least] == "" ? "" : "|") "FullyQualifiedName=" $2
                    if (least < processes) others = others (others == "" ? "" : "&") "FullyQualifiedName!=" $2
                }
                END {
                    for (i = 1; i < processes; i++) if (taken[i] != "") print taken[i]
                    print others
                }'
    )
    [ ${#groups[@]} -gt 0 ] || {
        echo "The game's tests could not be shared out." >&2
        return 1
    }
    for index in "${!groups[@]}"; do
        group=${groups[$index]}
        jobs+=("game tests, part $((index + 1)) of ${#groups[@]}" "run_tests dotnet test $assembly${group:+ --filter $(printf %q "$group")}")
    done
    together "${jobs[@]}"
}
