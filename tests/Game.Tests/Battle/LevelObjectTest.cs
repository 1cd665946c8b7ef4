/*
 * Puts level objects, written as markup, on the plain field of LevelTest and works them as a
 * player would; Among comes first, since the other helpers act on the battle it enters.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Tests;

/// <summary>A battle among a few level objects.</summary>
public abstract class LevelObjectTest : LevelTest
{
    protected static Battle Battle => Battle.Instance;

    protected static Role Leader => Battle.TeamLeader ?? throw new InvalidOperationException("The team has no leader.");

    /// <summary>
    /// With no team given, Enter sends the knight alone.
    /// </summary>
    protected void Among(string objects, params int[] team) =>
        Enter(Level(PassType.ReachTarget, $"{Dummy}|1"), objects, team);

    /// <summary>Walks there, and waits for the battle to select what is near.</summary>
    protected void Approach(float x, float y)
    {
        game.WalkTo(new Vector2(x, y));
        game.Wait(0.3f);
    }

    protected void UseAt(float x, float y)
    {
        Approach(x, y);
        // Space also sprints, so an object must be selected before the tap.
        Assert.NotNull(Battle.CurInteractive);
        game.Tap(Key.Space);
        game.Wait(0.1f);
    }

    /// <summary>
    /// Fails unless exactly one stands in the world.
    /// </summary>
    protected static T The<T>()
        where T : Behaviour => Assert.Single(World.FindAll<T>());
}
