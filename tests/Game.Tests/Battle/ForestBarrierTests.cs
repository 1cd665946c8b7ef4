namespace Emberband.Game.Tests;

/// <summary>The automatic player shows that these open; this shows that there is no way round them until then.</summary>
public sealed class ForestBarrierTests
{
    [Theory]
    [InlineData(1003, 40, 0)] // The toll gate.
    [InlineData(1004, 48, 0)] // The broken bridge.
    [InlineData(1007, 33, -28)] // The rockfall.
    public void WhatLiesBeyondIsOutOfReachAtFirst(int level, float x, float y)
    {
        using var game = TestGame.AtHome(Saves.MidGame);
        var battle = game.EnterLevel(level);
        game.Wait(1);
        var map = Assert.IsType<NavMap>(battle.curMap);
        var beyond = new Vector2(x, y);
        List<Vector2> path = [];

        var arrives = map.FindPath(battle.TeamLeaderCacheWorldPos.XY, beyond, path) && path[^1] == beyond;

        Assert.True(map.Contains(beyond));
        Assert.False(arrives);
    }
}
