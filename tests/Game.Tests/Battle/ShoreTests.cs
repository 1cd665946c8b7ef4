using Emberband.Game.Combat.Landscape;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using Emberband.Game.Player;

namespace Emberband.Game.Tests;

/// <summary>
/// Where the band stands and walks on a level's own ground: beside 1-7's lake, whose shore the road runs along on its
/// east side, and about 1-4's lumberjack.
/// </summary>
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

    /// <summary>
    /// Halted from either side beside 1-4's lumberjack, or 2-4's locked village chest, with his followers come up about
    /// him on that side, the leader's followers stand where none of their figures covers the one the player came to
    /// speak to, or the chest he came for.
    /// </summary>
    [Theory]
    [InlineData(1004, 28, 2.6f, -1.6f)]
    [InlineData(1004, 28, 2.6f, 1.6f)]
    [InlineData(1012, 5, 2.5f, -1.6f)]
    [InlineData(1012, 5, 2.5f, 1.6f)]
    public void TheBandStandsClearOfWhatTheLeaderCameTo(int level, float x, float y, float side)
    {
        var battle = game.EnterLevel(level, Wick, Tobin, Mirabel, Hazel);
        var leader = battle.TeamLeader!;
        var thing = new Vector2(x, y);
        foreach (var (i, hero) in battle.RoleList.Index())
            hero.Position = hero == leader ? new(x + side * 1.75f, y, 0) : new(x - side * 0.2f * i, y - 0.3f * i, 0);
        game.Wait(0.5f);
        game.WalkTo(new(x + side, y));
        game.Wait(2.5f);

        var met = Sought
            .Shown.Where(sought => sought.IsMet && sought.ShownRect is not null)
            .MinBy(sought => Vector2.Distance(sought.Object.Position.XY, thing))!;
        Assert.InRange(Vector2.Distance(met.Object.Position.XY, thing), 0, 0.5f);
        // Within the little that a follower may stand off its place.
        var drawn = met.ShownRect!.Value.Grow(-0.2f);
        var covered = battle
            .RoleList.Where(hero => hero != leader && hero.StandingRect.Overlaps(drawn))
            .Select(hero => $"{hero.data.HeroName} at {hero.Position.XY}");
        Assert.True(leader.DistanceTo(thing.XYZ) < 3, $"the leader stopped at {leader.Position.XY}");
        Assert.True(!covered.Any(), string.Join("; ", covered));
    }

    /// <summary>
    /// Walked along 1-3's road past the toll gate's lever, just under it or through it, with no foe about, the files
    /// that trail the leader keep their figures off the lever, as the standing band does: a moment's brush aside.
    /// </summary>
    [Theory]
    [InlineData(1.6f)]
    [InlineData(2.2f)]
    public void TheWalkingBandPassesClearOfALever(float y)
    {
        var battle = game.EnterLevel(1003, Wick, Tobin, Mirabel, Hazel);
        var leader = battle.TeamLeader!;
        foreach (var (i, hero) in battle.RoleList.Index())
            hero.Position = new(18 - 0.8f * i, y, 0);
        game.FrameEnded += () =>
        {
            foreach (var monster in World.FindAll<Monster>())
                monster.Object.Active = false;
        };
        game.Wait(0.5f);
        var lever = Sought.Shown.Single(sought => sought.IsMet && sought.Object.Position.XY == new Vector2(24, 2.6f));

        var covered = new List<string>();
        game.KeyDown(Key.D);
        for (var look = 0; look < 30; look++)
        {
            game.Wait(0.1f);
            var drawn = lever.ShownRect!.Value.Grow(-0.2f);
            covered.AddRange(
                battle
                    .RoleList.Where(hero => hero != leader && hero.StandingRect.Overlaps(drawn))
                    .Select(hero => $"{hero.data.HeroName} at {hero.Position.XY}")
            );
        }
        game.KeyUp(Key.D);

        Assert.True(leader.Position.X > 27, $"the leader stopped at {leader.Position.XY}");
        Assert.True(covered.Count <= 8, string.Join("; ", covered));
    }
}
