using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Tests;

/// <summary>
/// The exit asks the leader to leave where its lit ground is drawn, 3.2 by 1.44 round its middle; a key held to pass
/// close by that ground or the arch over it is bent onto the ground.
/// </summary>
public sealed class ExitReachTests : LevelObjectTest
{
    static bool Asked(TestGame game) => game.Sees(Utils.StringKey.MsgBox.MsgBox_ReachPassPoint);

    /// <summary>Puts the band at a point relative to the exit, where it stands still.</summary>
    void StandAt(float x, float y)
    {
        foreach (var hero in Battle.RoleList)
            hero.Transfer(new Vector3(Exit + new Vector2(x, y), 0));
        game.Wait(0.3f);
        Assert.False(Asked(game));
    }

    // From a point relative to the exit, one key held for as long as it takes to walk well past it.
    [Theory]
    [InlineData(0.9f, -3, Key.W, true)] // up across the disc, off its middle
    [InlineData(-1.4f, -3, Key.W, true)] // up the glow beside a pillar
    [InlineData(-6, 0.4f, Key.D, true)] // along the arch's feet
    [InlineData(1.9f, -4, Key.W, true)] // just clear of the glow's side
    [InlineData(-7, 3, Key.D, true)] // level with the top of the arch, as past 1-3's
    [InlineData(-7, 3.8f, Key.D, true)] // over its torch
    [InlineData(-1, 1.8f, Key.D, true)] // from behind the glow, under the arch
    [InlineData(1, 2.2f, Key.A, true)] // the same, the other way
    [InlineData(2.6f, -4, Key.W, false)] // a unit clear of the glow's side
    [InlineData(-7, -2.5f, Key.D, false)] // two units in front of its glow
    [InlineData(3, -0.5f, Key.W, false)] // across, from beside it
    [InlineData(0, -3, Key.S, false)] // away from it
    public void AKeyHeldOnToItOrCloseByItAsks(float x, float y, Key key, bool asked)
    {
        Among("");
        StandAt(x, y);

        game.Hold(key, 2.5f);
        Assert.Equal(asked, Asked(game));
    }

    /// <summary>
    /// A leader who says no walks on the way he holds, and held past the exit again on the line that was bent onto it,
    /// as to a chest beside it, is not walked onto it a second time.
    /// </summary>
    [Fact]
    public void ALeaderWhoSaysNoWalksOnTheWayHeHoldsAndIsNotBentBackOntoIt()
    {
        Among("");
        StandAt(-7, 3);
        game.KeyDown(Key.D);
        game.WaitUntil(() => Asked(game));
        game.Answer("closeBtn");
        game.Wait(1.5f);
        game.KeyUp(Key.D);
        Assert.False(Asked(game));
        Assert.True(Leader.Position.X > Exit.X + 2, $"held at {Leader.Position}");

        StandAt(-7, 3);
        game.Hold(Key.D, 2.5f);
        Assert.False(Asked(game));
        Assert.True(Leader.Position.X > Exit.X + 2, $"held at {Leader.Position} the second time");
    }

    [Fact]
    public void ALeaderWhoStaysIsNotAskedAgainUntilHeComesBack()
    {
        Among("");
        game.WalkTo(Exit);
        game.Answer("closeBtn");
        game.Wait(0.5f);
        game.WalkTo(Exit + new Vector2(0.5f, 0));
        game.Wait(1);
        Assert.False(Asked(game));

        game.WalkTo(Exit - new Vector2(0, 3));
        game.WalkTo(Exit);
        Assert.True(Asked(game));
    }

    /// <summary>
    /// The last monster falls while the leader stands where the exit then opens: it asks only once he has stepped off
    /// it and come back.
    /// </summary>
    [Fact]
    public void AnExitThatOpensUnderTheLeaderAsksOnceHeComesBackToIt()
    {
        var battle = Enter(Level(PassType.KillAllMonster, $"[{Dummy}-1]"), "<SpawnMonsters position='8 0' />");
        game.WaitUntil(() => Monsters.Count == 1);
        StandAt(0, 0);
        Kill(Monsters);
        game.WaitUntil(() => battle.isShowPassPoint);
        game.Wait(1);
        Assert.False(Asked(game));

        game.WalkTo(Exit - new Vector2(0, 3));
        game.WalkTo(Exit);
        Assert.True(Asked(game));
    }
}
