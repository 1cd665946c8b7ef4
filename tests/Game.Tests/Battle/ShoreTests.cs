using Emberband.Game.Combat.Landscape;
using Emberband.Game.Core;
using Emberband.Game.Player;

namespace Emberband.Game.Tests;

/// <summary>The band beside 1-7's lake, whose shore the road runs along on its east side.</summary>
public sealed class ShoreTests : IDisposable
{
    const int Wick = 1,
        Tobin = 21011,
        Mirabel = 25021,
        Hazel = 26011;

    readonly TestGame game = TestGame.AtHome(Saves.New);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Walked up and down the shore with the water at his side and then let stand, the leader's followers walk and
    /// stand on the ground, none of them drawn on the water as one that stands in it.
    /// </summary>
    [Theory]
    [InlineData(43, -6, Key.W)]
    [InlineData(43, 6, Key.S)]
    public void TheBandWalksAndStandsClearOfTheWater(float x, float y, Key key)
    {
        var battle = game.EnterLevel(1007, Wick, Tobin, Mirabel, Hazel);
        var land = battle.MainMap!.Object.Require<Terrain>();
        var leader = battle.TeamLeader!;
        foreach (var hero in battle.RoleList)
            hero.Position = new Vector3(x + (hero == leader ? 0 : 1), y, 0);
        game.Wait(1);

        var wet = new List<string>();
        void Look(string doing)
        {
            foreach (var hero in battle.RoleList.Where(hero => hero != leader))
            {
                var place = battle.MoveState
                    ? battle.TrailPlace(hero)
                    : leader.GetPosition() + battle.StandOffset(hero);
                if (land.Plan.IsDrawnOnWater(place))
                    wet.Add($"{hero.data.HeroName} {doing} at {place}");
            }
        }

        game.KeyDown(key);
        for (var look = 0; look < 40; look++)
        {
            game.Wait(0.1f);
            Look("walking");
        }
        game.KeyUp(key);
        for (var look = 0; look < 20; look++)
        {
            game.Wait(0.1f);
            Look("standing");
        }

        Assert.Empty(wet);
    }
}
