/*
 * Plays level 1001 from a new save, clearing the monster camps one by one before walking to the
 * pass point and confirming the result.
 */
using Emberband.Game.Combat.Scene;

namespace Emberband.Game.Tests;

public sealed class FirstLevelTests
{
    [Fact]
    public void ANewPlayerFightsAlongTheFirstMapAndWins()
    {
        using var game = TestGame.AtHome(Saves.New);
        var battle = game.EnterLevel(1001);

        var camps = World.FindAll<SceneCreatorPoint>().Where(point => !point.CheckMonsterAllClear());
        // The filter runs once here, before any fight; ascending X then sets the route.
        foreach (var camp in camps.OrderBy(point => point.GetPosition().X).ToList())
        {
            game.WalkTo(camp.GetPosition().XY);
            game.TryWaitUntil(camp.CheckMonsterAllClear, timeout: 40);
        }

        Assert.True(battle is { KillMonsterCount: > 0, Gold: > 0, IsResurrection: false });
        game.WalkTo(battle.PassPoints[0].Position.XY);
        game.Wait(0.5f);
        game.Click("okBtn");
        game.Wait(2);
        // Matches the level entered above, read from client data rather than the battle.
        Assert.Equal(1001, ClientEntry.Global.LevelData.PassLevel);
    }
}
