/*
 * Builds small maps from scene markup, with a start on the left and the stars and the exit on the
 * right, and lets a Pilot play them. A test hands the ground, the objects and, if it steers the
 * pilot, a walkthrough to the Play helper, which sets up the level and returns the pilot's report.
 * The obstacle table feeds the theory by its keys, and the tests with a walkthrough take their
 * lever maps from it too, so a change to those entries reaches them as well.
 */
using Emberband.Game.Combat.Scene;
using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Tests;

/// <summary>Each map has the start on the left, and the stars and the exit behind something that is in the way.</summary>
public sealed class PilotTests : LevelTest
{
    const string Corridor = """<Ground points="-4,0 44,0" width="5" square="true" />""";

    const string Islands = """
        <Water position="20 0" size="90 50" />
        <Ground position="0 0" size="14 12" square="true" />
        <Ground position="37 0" size="16 12" square="true" />
        """;

    /// <summary>
    /// They lie past x 20, where the obstacles of the corridor stand, and before the exit at 41, so
    /// a run that takes them has to open the way first.
    /// </summary>
    const string Stars = """
        <SpawnStar number="1" position="32 0" /><SpawnStar number="2" position="34 1" /><SpawnStar number="3" position="36 -1" />
        """;

    /// <summary>
    /// The ground goes straight into the scene and the objects into its Difficulties element. In
    /// the lever code the For element writes out one lever for each n, so n = 2 gives number 2 at
    /// position 12 1.
    /// </summary>
    static readonly Dictionary<string, (string Ground, string Objects)> obstacles = new()
    {
        ["lever"] = (
            Corridor,
            """<Gate id="gate" position="20 0" length="9" /><Lever works="#gate" position="9 1" />"""
        ),
        ["levers with a code"] = (
            Corridor,
            """
            <Gate id="gate" by="Passwords" code="1 3" position="20 0" length="9" />
            <For each="n" in="1..3"><Lever works="#gate" number="{n}" position="1{n} 1" /></For>
            """
        ),
        ["dials"] = (
            Corridor,
            """
            <Gate id="gate" by="Passwords" code="0:0 1:3" position="20 0" length="9" />
            <Dial works="#gate" index="0" position="8 1" /><Dial works="#gate" index="1" position="13 1" />
            """
        ),
        ["swap"] = (
            Corridor,
            """<Barrier id="bar" position="20 0" length="9" /><SwapLever works="#bar" position="9 1" />"""
        ),
        ["cannon"] = (
            Corridor,
            """
            <Boulder position="20 0" scale="4" /><Cannon id="gun" aim="135" percent="0" position="12 -0.4" />
            <Crank works="#gun" position="9 1" />
            """
        ),
        ["bridge"] = (
            Corridor,
            """<BrokenBridge cost="10044:1" position="20 0" scale="1 2" /><TimberTree position="8 1" />"""
        ),
        ["warp"] = (Islands, """<WarpGate to="#far" position="4 2" /><Object id="far" position="33 3" />"""),
        ["ship"] = (
            Islands + """<SeaLane points="6,0 30,0" width="9" />""",
            """<Boarding position="6 0" /><Ship position="8.6 0" /><Disembark position="30 0" />"""
        ),
    };

    public static TheoryData<string> Obstacles => [.. obstacles.Keys];

    [Theory, MemberData(nameof(Obstacles))]
    public void ItFindsTheWayPast(string obstacle)
    {
        var report = Play(obstacles[obstacle].Ground, obstacles[obstacle].Objects);
        Assert.True(report.IsPerfect, report.ToString());
    }

    [Fact]
    public void ItGoesIntoRoomsAndRoundHarm()
    {
        // Counts the frames spent indoors. The handler has to be added before Play, which runs the
        // whole level before it returns.
        var rooms = 0;
        game.FrameEnded += () => rooms += Battle.Shown is { IsIndoor: true } ? 1 : 0;
        var report = Play(
            """<Ground points="-4,0 44,0" width="12" />""",
            """<Door room="Cottage" position="8 2" /><PoisonPool position="20 0" />"""
        );
        Assert.True(report is { IsPerfect: true, LowestHealth: 1 } && rooms > 0, report.ToString());
    }

    /// <summary>
    /// The lever at 9 1 moves the barrier at every use: three uses leave it down and the level is
    /// won, two bring it up again and the pilot is stuck.
    /// </summary>
    [Theory]
    [InlineData("stand 5 0 2\nuse 9 1 3", BattleResult.Won)]
    [InlineData("use 9 1 2  # down, and up again", BattleResult.Stuck)]
    public void ItFollowsAWalkthrough(string steps, BattleResult result) =>
        Assert.Equal(result, Play(Corridor, obstacles["swap"].Objects, steps).Result);

    [Fact]
    public void ItSaysWhereItIsStuck()
    {
        var report = Play(Corridor, obstacles["lever"].Objects, walkthrough: "avoid 9 1  # the only lever");
        Assert.Equal(BattleResult.Stuck, report.Result);
        Assert.Contains("no way to leave by the exit at 41 0", report.LeftUndone);
    }

    BattleReport Play(string ground, string objects, string walkthrough = "")
    {
        // The level row and the scene must both be in place before the level is entered. With an
        // empty walkthrough the pilot is left to find the way itself.
        TableFixture.Add(Level(PassType.ReachTarget));
        Substitute(
            $"""
            <ArtBattleScene>
              <With.Terrain land="Lands/Forest" />{ground}
              <Start /><Exit position="41 0" />
              <Difficulties>{objects}{Stars}</Difficulties>
            </ArtBattleScene>
            """
        );
        game.EnterLevel(LevelId, Knight);
        return new Pilot(game, walkthrough).Play();
    }
}
