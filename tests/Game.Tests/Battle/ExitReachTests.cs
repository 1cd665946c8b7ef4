namespace Emberband.Game.Tests;

/// <summary>The exit asks the leader to leave where its lit ground is drawn, 3.2 by 1.44 round its middle, and nowhere else.</summary>
public sealed class ExitReachTests : LevelObjectTest
{
    static bool Asked(TestGame game) => game.Sees(Utils.StringKey.MsgBox.MsgBox_ReachPassPoint);

    // Walks, relative to the exit, from one point to the other in a straight line.
    [Theory]
    [InlineData(0.9f, -3, 0.9f, 3, true)] // up across the disc, off its middle
    [InlineData(-1.4f, -3, -1.4f, 3, true)] // up the glow beside a pillar
    [InlineData(-4, 0.4f, 4, 0.4f, true)] // along the arch's feet
    [InlineData(2.1f, -3, 2.1f, 3, false)] // half a unit clear of the glow's side
    [InlineData(-4, -1.22f, 4, -1.22f, false)] // half a unit clear of its front
    [InlineData(-4, 1.22f, 4, 1.22f, false)] // and of its back
    public void TheLeaderIsAskedWhereHeWalksOnTheLitGround(float x0, float y0, float x1, float y1, bool asked)
    {
        Among("");
        game.WalkTo(Exit + new Vector2(x0, y0));
        Assert.False(Asked(game));

        game.WalkTo(Exit + new Vector2(x1, y1));
        Assert.Equal(asked, Asked(game));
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
}
