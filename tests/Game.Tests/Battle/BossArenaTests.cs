using Emberband.Game.Combat.Landscape;
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Tests;

/// <summary>A band that has met a boss in his arena and stands off him.</summary>
public sealed class BossArenaTests
{
    /// <summary>
    /// 1-8's court: the band walks in and meets the Mossback Guardian, then stands at the court's east edge, further
    /// from him than it sees a waiting monster, while he keeps to his place across the court: once the leader rests,
    /// the band goes to him and fights.
    /// </summary>
    [Fact]
    public void ABandThatStandsAtTheFarSideOfAnAwakeBossesArenaGoesToHim()
    {
        using var game = TestGame.AtHome(Saves.MidGame);
        var battle = game.EnterLevel(1008);
        var origin = battle.MainMap!.Object.Require<Terrain>().Object.Position.XY;
        game.WalkTo(origin + new Vector2(0, 30));
        game.Hold(Key.W, 4);
        var boss = battle.MonstersInRange().OfType<Monster>().Single(monster => monster.WarnedTheBand);
        var place = boss.Position - new Vector3(2, 0, 0);
        var edge = origin + new Vector2(12.3f, place.Y - origin.Y);
        battle.RoleList.ForEach(hero => hero.Transfer(edge.XYZ));
        void Keep() => boss.Position = place;
        game.FrameEnded += Keep;

        game.Wait(8);

        game.FrameEnded -= Keep;
        Assert.True(boss.Hp < boss.MaxHp, "the band stood off the boss");
    }
}
