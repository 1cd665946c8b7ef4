# Runs the built tests. Sourced by test.sh, after setup.sh.
#
# A process holds one world, so its tests take turns. So every project's tests run at once, and those of the game and
# of the real window are shared out between several processes each, so that the slowest test bounds the time.

# The slowest tests, with the seconds that all their cases take together, as they ran beside the others on a busy
# machine. Only how evenly the processes share the work hangs on these figures; any other test is reckoned at a
# quarter of a second a case.
SLOW_TESTS='
FirstLaunchTests.ANewPlayerGetsIntoTheFirstLevelWalksAndIsRemembered 90
KilledWhileSavingTests.EachLaunchFindsTheLastSaveOrTheOneBeforeAndAnOlderOneBesideIt 90
ShippedLevelTests.TheRecommendedTeamWinsWithThreeStars 85
SaveKillTests.ASaverKilledAtAnyMomentLeavesTheLastStateOrTheOneBeforeAndAnOlderOneBesideIt 38
RosterTests.EverySkillThatIsMeantToHurtDoes 20
ShippedLevelTests.ANewPlayerIsLedFromTheTitleThroughTheFirstChapter 17
ShippedSkillTests.EverySkillHasItsEffectFreesItsCasterAndReturnsItsEffects 16
MonkeyTests.RandomPlayBreaksNothing 11
FirstRoadTests.TheGuideLeadsThroughTheFirstLevelAndOnToTheSecond 6
ShippedSkillTests.EverySpecialSkillActsAndLeavesNothingBehind 6
PilotTests.ItFindsTheWayPast 5
SharedDrawingTests.AFightRecordedOnSeveralThreadsIsTheFightThatOneRecords 5
RosterTests.AWholeProfessionWithItsBondAndScrollsFightsAWholeNightmareLand 4
SoulCraftTests.FedItemsRaiseTheStarsOfAForge 4
TownLessonTests.AHomecomingShowsOnePlaceAndThenLetsGo 4
SceneViewTests.SceneryRestsWhileTheCameraIsFar 4
TempleTests.TheIntensifyPreviewCountsInSinglePrecision 4
'

# Makes the archives for players, and runs every test project's tests and the content check beside them.
run_all_tests() {
    local cores project jobs=("content check" "dotnet artifacts/bin/Workbench/release/Emberband.Workbench.dll check")
    cores=$(getconf _NPROCESSORS_ONLN 2>/dev/null || echo 2)
    for project in tests/*.Tests; do
        project=$(basename "$project")
        case "$project" in
            # Up to one process for each pair of cores.
            Game.Tests) jobs+=("game tests" "run_apart $project $((cores < 12 ? cores / 2 : 6)) ''") ;;
            # Each process has a display of its own, since these tests work the display's one pointer and keyboard.
            # Those that unpack and play the archives wait for them to be made.
            Window.Tests)
                jobs+=("window tests" "run_apart $project 3 .Archives. on_virtual_display")
                jobs+=("archives" "scripts/release.sh && run_tests on_virtual_display dotnet test $(test_assembly "$project") --filter FullyQualifiedName~.Archives.")
                ;;
            *) jobs+=("${project%.Tests} tests" "run_tests dotnet test $(test_assembly "$project")") ;;
        esac
    done
    together "${jobs[@]}"
}

# The built test assembly of a project under tests/.
test_assembly() { echo "artifacts/bin/$1/release/Emberband.$1.dll"; }

# Runs a project's tests in at most the given number of processes, but for those whose full names hold the third
# argument, if any; the rest are a command that each process must run in. Each test method, with all its cases, goes
# to the process with the least work so far, the slowest first. The last process takes whatever the others do not, so
# that no test can be left out.
run_apart() {
    local project=$1 processes=$(($2 > 1 ? $2 : 1)) left_out=$3 wrapper=("${@:4}") assembly listing groups=() group
    local jobs=() index
    assembly=$(test_assembly "$project")
    listing=$(dotnet test "$assembly" --list-tests) || {
        echo "$listing"
        return 1
    }
    mapfile -t groups < <(
        echo "$listing" | sed -n 's/^    \([^( ]*\).*/\1/p' | sort | uniq -c |
            awk -v slow="$SLOW_TESTS" -v left_out="$left_out" '
                BEGIN { n = split(slow, lines, "\n"); for (i = 1; i <= n; i++) if (split(lines[i], f, " ") == 2) seconds[f[1]] = f[2] }
                left_out != "" && index($2, left_out) { next }
                { key = $2; while (index(key, ".") && !(key in seconds)) sub(/^[^.]*\./, "", key) }
                { print (key in seconds ? seconds[key] : $1 / 4), $2 }' |
            sort -k1,1 -g -r |
            awk -v processes="$processes" -v left_out="$left_out" '
                BEGIN { if (left_out != "") others = "FullyQualifiedName!~" left_out }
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
        echo "The tests of $project could not be shared out." >&2
        return 1
    }
    for index in "${!groups[@]}"; do
        group=${groups[$index]}
        jobs+=("$project, part $((index + 1)) of ${#groups[@]}"
            "run_tests ${wrapper[*]} dotnet test $assembly${group:+ --filter $(printf %q "$group")}")
    done
    together "${jobs[@]}"
}

# Runs a test command, and keeps of its output what the tests found, since it is read only once the run has ended.
run_tests() {
    "$@" --nologo | sed -e '/^Starting test execution, please wait/d' -e '/^A total of .* matched the specified pattern/d'
    return "${PIPESTATUS[0]}"
}
