using Emberband.Game.Combat.Landscape;
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Tests;

public sealed class CoverFadeTests : LevelTest
{
    const int BronzeKey = 10041;

    [Theory]
    [InlineData("<SpawnCaptive hero='0' position='4 0' />", true, SeeThrough.FadedAlpha)]
    [InlineData("<Cage hero='{0}' position='4 0' />", true, SeeThrough.FadedAlpha)]
    [InlineData("<Lever position='4 0' />", false, CoverFade.LiftedFadedAlpha)]
    [InlineData("<SpawnChest box='0' position='4 0' />", false, SeeThrough.FadedAlpha)]
    public void ALevelObjectFadesWithItsCaptiveWhileItCoversTheLeaderBehindIt(
        string point,
        bool holdsAHero,
        float faded
    )
    {
        var level = Level(PassType.ReachTarget);
        level.FixedHeros.Add(Archer);
        // Locked, so that the leader who touches it does not open it.
        TableFixture.Add(
            new DRTreasureBox
            {
                Id = 1,
                Model = "WoodenChest",
                Condition = 2,
                NeedItem = BronzeKey,
                NeedItemCount = 1,
            }
        );
        level.TreasureBoxGroup.Add(1);
        var battle = Enter(level, string.Format(point, Archer));
        game.WaitUntil(() => Nearest() is { IsRunning: true } && (!holdsAHero || Captive() is not null));
        var cover = Nearest()!;
        var leader = battle.TeamLeader!;
        float CaptiveAlpha() => Captive()?.SpineAnim?.Color.A ?? 1;

        // Just behind it, his feet higher up the screen than its foot: it is drawn over him.
        leader.Position = new Vector3(4.2f, 0.6f, 0);
        game.Wait(0.5f);
        Assert.Equal(faded, cover.Alpha, 0.01);
        Assert.Equal(holdsAHero ? faded : 1, CaptiveAlpha(), 0.01);
        Assert.All(
            cover.Object.GetAllInChildren<SpriteRenderer>().Where(sprite => sprite.Order is >= 0 and < 90),
            sprite => Assert.Equal(faded, sprite.Color.A, 0.01)
        );

        // In front of it he covers it, and it shows whole again.
        leader.Position = new Vector3(4.2f, -1.5f, 0);
        game.Wait(0.5f);
        Assert.Equal((1f, 1f), (cover.Alpha, CaptiveAlpha()));
        if (!holdsAHero)
            return;

        // One freed while it is faded walks off whole.
        leader.Position = new Vector3(4.2f, 0.6f, 0);
        game.Wait(0.5f);
        var captive = Captive()!;
        FreeTheCaptive();
        World.Find<WildHeroPoint>()!.Object.Active = false;
        Assert.Equal(1, captive.SpineAnim!.Color.A);
    }

    // The band gathered at a lever stands on it and just in front: the lever is drawn over them, a little faded over
    // the leader, so that it reads as what his prompt offers and he still shows, and whole over a follower, who would
    // hide it faded. A step further in front covers it.
    [Theory]
    [InlineData("<Lever position='4 0' />")]
    [InlineData("<SwapLever position='4 0' />")]
    [InlineData("<Dial position='4 0' />")]
    public void ASwitchIsDrawnFadedOverTheHeroesWhoStandOnIt(string point)
    {
        var battle = Enter(Level(PassType.ReachTarget), point, Knight, Archer);
        game.WaitUntil(() => Nearest() is { IsRunning: true } && battle.RoleList.Count == 2);
        var (cover, leader) = (Nearest()!, battle.TeamLeader!);
        var follower = battle.RoleList.Single(hero => hero != leader);
        follower.Object.Get<ClickToMove>()?.Enabled = false;
        var followerAt = new Vector3(-3, -3, 0);
        game.FrameEnded += () => (follower.Object.Position, follower.Target) = (followerAt, null);
        var pictures = cover.Object.GetAllInChildren<Renderer>().Where(picture => picture.Order is >= 0 and < 90);

        leader.Position = new Vector3(4.2f, -0.6f, 0);
        game.Wait(0.5f);
        Assert.Equal(CoverFade.LiftedFadedAlpha, cover.Alpha, 0.01);
        Assert.All(pictures, picture => Assert.True(cover.Object.Position.Y - picture.DepthBias < leader.Position.Y));

        leader.Position = new Vector3(4.2f, -1.5f, 0);
        game.Wait(0.5f);
        Assert.Equal(1, cover.Alpha);

        (leader.Position, followerAt) = (new Vector3(0, -3, 0), new Vector3(4.2f, -0.6f, 0));
        game.Wait(0.5f);
        Assert.Equal(1, cover.Alpha);
        Assert.True(cover.Object.Position.Y - pictures.First().DepthBias < follower.Position.Y);
    }

    // A sign whose words show is drawn over the band just in front of it, so that its bubble's tail points at it:
    // over the leader's face it fades, as it does over one behind it, and it shows whole once he steps off it.
    [Fact]
    public void ASpeakingSignFadesOverTheLeaderJustInFrontOfIt()
    {
        Enter(Level(PassType.ReachTarget), "<SpawnSign text='Sign_Toll' position='4 0' />", Knight);
        var leader = Battle.Instance.TeamLeader!;
        game.WalkTo(new(4.2f, -0.8f));
        game.WaitUntil(() => World.Find<BubblePlace>() is { Object.ActiveInHierarchy: true });
        var cover = Nearest()!;
        var sign = cover.Object.GetInChildren<SpriteRenderer>()!;
        var stand = new Vector3(4.2f, -0.2f, 0);
        game.FrameEnded += () => (leader.Object.Position, leader.Target) = (stand, null);

        game.Wait(0.5f);
        Assert.True(cover.Object.Position.Y - sign.DepthBias < stand.Y, "The sign is not drawn over him.");
        Assert.Equal(SeeThrough.FadedAlpha, cover.Alpha, 0.01);

        stand = new Vector3(4.2f, -1.8f, 0);
        game.Wait(0.5f);
        Assert.Equal(1, cover.Alpha);
    }

    /// <summary>
    /// A monster just in front of the leader is drawn over his face: it fades, and stays faded through the red blink of
    /// its hits, while one further in front, whose figure stays under his face, and one behind him show whole.
    /// </summary>
    [Theory]
    [InlineData(-0.2f, true)]
    [InlineData(-0.3f, true)]
    [InlineData(-1.5f, false)]
    [InlineData(0.4f, false)]
    public void AMonsterDrawnOverTheLeadersFaceFadesThroughItsHits(float inFront, bool fades)
    {
        var battle = Enter(
            Level(PassType.ReachTarget),
            $"<SpawnMonster monster='{Dummy}' position='0.2 {inFront}' />",
            Knight,
            Archer
        );
        game.WaitUntil(() => Monsters.Count == 1);
        var (leader, monster) = (battle.TeamLeader!, Monsters[0]);
        var stand = leader.Position;
        var monsterAt = stand + new Vector3(0.2f, inFront, 0);
        game.FrameEnded += () =>
        {
            (leader.Target, monster.Target) = (null, null);
            leader.Object.Position = stand;
            monster.Object.Position = monsterAt;
        };
        game.Wait(0.5f);
        for (var hit = 0; hit < 4; hit++)
        {
            monster.HurtShake();
            game.Wait(0.1f);
            var figure = monster.SpineAnim!;
            Assert.Equal(fades ? SeeThrough.FadedAlpha : 1, figure.Fade, 0.01);
        }

        // Once he steps in front of it, it shows whole again.
        stand += new Vector3(0, inFront - 1, 0);
        game.Wait(0.5f);
        Assert.Equal(1, monster.SpineAnim!.Fade);
    }

    static CoverFade? Nearest() =>
        World.FindAll<CoverFade>().MinBy(fading => Vector2.Distance(fading.Object.Position.XY, new(4, 0)));

    static Role? Captive() => World.FindAll<Role>().SingleOrDefault(hero => hero.IsWild);
}
