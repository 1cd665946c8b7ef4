using Emberband.Game.Combat.Landscape;
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;

namespace Emberband.Game.Tests;

/// <summary>
/// Loot spilled on a level's own ground lands where the band can walk to it: on the ground, out of the water, on the
/// near side of what stands between, and off the exit's lit ground and out of the light over it, where going for it
/// would be taken for leaving.
/// </summary>
public sealed class LootLandingTests : IDisposable
{
    const int Wick = 1;
    const int Timber = 10044;
    const int Throws = 30;

    static readonly Vector4 ChestSpill = new(1, 3, 0, 0.8f);

    readonly TestGame game = TestGame.AtHome(Saves.New);

    public void Dispose() => game.Dispose();

    /// <param name="fromExit">The place is relative to the level's exit, not to its ground.</param>
    [Theory]
    [InlineData(1007, false, -2, 2.6f)] // 1-7's red chest, over the exit's arch
    [InlineData(1007, true, 0, 0)] // on the exit's ground itself, as a foe felled there
    [InlineData(1007, true, 2.4f, 1)] // beside its arch
    [InlineData(1007, false, 43, 0)] // on the lake's shore
    [InlineData(1004, true, -2.5f, 0)] // beside 1-4's exit
    [InlineData(1004, false, 48, 0)] // by 1-4's broken bridge, over the river
    public void SpilledLootLandsWhereTheBandCanTakeIt(int level, bool fromExit, float x, float y)
    {
        var battle = game.EnterLevel(level, Wick);
        var exit = battle.PassPoints[0].Require<PassPoint>().Ground;
        var map = battle.MainMap!;
        var land = map.Object.Require<Terrain>();
        var from = new Vector3((fromExit ? exit.Middle : Vector2.Zero) + new Vector2(x, y), 0);
        foreach (var hero in battle.RoleList)
            hero.Transfer(new Vector3(battle.PassPoints[0].Position.XY + new Vector2(0, -12), 0));
        game.Wait(0.3f);

        var thrown = from;
        if (!map.Contains(from.XY))
            thrown = new Vector3(map.NearestPoint(from.XY), 0);
        for (var time = 0; time < Throws; time++)
            battle.BattleDrop(Timber, 1, thrown, ChestSpill, 0.3f);
        game.Wait(1);

        var landed = World
            .FindAll<ItemEntity>()
            .Where(item => item.itemTable?.Id == Timber && !item.isPick)
            .Select(item => item.Position.XY)
            .ToList();
        Assert.Equal(Throws, landed.Count);
        var path = new List<Vector2>();
        Assert.All(
            landed,
            at =>
            {
                Assert.True(map.Contains(at), $"{at} is off the ground.");
                Assert.False(land.Plan.IsDrawnOnWater(at - land.Object.Position.XY), $"{at} is in the water.");
                Assert.True(map.FindPath(thrown.XY, at, path), $"{at} cannot be walked to from {thrown.XY}.");
                var off = at - exit.Middle;
                Assert.False(
                    (off / (exit.HalfSize + new Vector2(0.5f))).LengthSquared() <= 1,
                    $"{at} is on the exit's ground."
                );
                Assert.False(
                    MathF.Abs(off.X) <= exit.HalfSize.X && off.Y is >= 0 and <= 6,
                    $"{at} is in the exit's light."
                );
            }
        );
    }
}
