using Emberband.Game.Combat.Skills;
using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;

namespace Emberband.Game.Tests;

/// <summary>How the followers of a standing leader take up the fights about him, and keep out of harm's and his way.</summary>
public sealed class BandBehaviourTests : ArenaTest
{
    /// <summary>
    /// A pack that waits in view beside a resting band is fought, though it stands beyond every search range; one
    /// beyond the view is left alone, and the leader stays where he is.
    /// </summary>
    [Fact]
    public void ARestingBandFightsAPackThatWaitsInViewAndNoneBeyond()
    {
        var leader = arena.Hero(0, 0);
        var follower = arena.Hero(-1.5f, 0, new() { Attack = 50, SearchRange = 3 });
        var inView = arena.Monster(8, 1, new() { SearchRange = 3 });
        var beyond = arena.Monster(-3, 9, new() { SearchRange = 3 });

        game.WaitUntil(() => inView.Hp < inView.MaxHp, timeout: 8);
        game.WaitUntil(() => inView.isDead, timeout: 40);
        game.Wait(3);
        Assert.Equal(beyond.MaxHp, beyond.Hp);
        Assert.InRange(leader.DistanceTo(Vector3.Zero), 0, 0.5f);
    }

    /// <summary>
    /// An archer that shoots one of the band from beyond its fight, and beyond every search range, is taken within a
    /// second or two by one follower; the other stays at the fight about the leader.
    /// </summary>
    [Fact]
    public void AnArcherShootingTheBandFromOutsideItsFightIsAnsweredByOneFollower()
    {
        var bow = arena.Add(new DRSkill { SkillType = (int)Const.TableDefine.Skill.Type.Remote, Range = 4.5f });
        var leader = arena.Hero(0, 0, new() { Attack = 1, SearchRange = 3 });
        Role[] followers =
        [
            arena.Hero(-1.5f, 0.5f, new() { Attack = 1, SearchRange = 3 }),
            arena.Hero(-1.5f, -0.5f, new() { Attack = 1, SearchRange = 3 }),
        ];
        var brawler = arena.Monster(
            1.2f,
            0,
            new()
            {
                Hp = 100000,
                Attack = 1,
                SearchRange = 3,
            }
        );
        var archer = arena.Monster(
            -1.5f,
            4.5f,
            new()
            {
                Skill = bow,
                Hp = 100000,
                Attack = 1,
                SearchRange = 6,
            }
        );

        game.WaitUntil(() => Array.Exists(followers, hero => archer.Target == hero), timeout: 8);
        game.WaitUntil(() => Array.Exists(followers, hero => hero.Target == archer), timeout: 2.5f);
        game.Wait(2);
        Assert.Single(followers, hero => hero.Target == archer);
        Assert.Single(followers, hero => hero.Target == brawler);
        Assert.Equal(brawler, leader.Target);
    }

    /// <summary>
    /// A leader let go beside a fight of his band's beyond his own search stays where the player let him go, as one
    /// left at a spot to use what stands there must, while his follower fights it.
    /// </summary>
    [Fact]
    public void AStandingLeaderLeavesHisBandsFightBeyondHisSearchToTheBand()
    {
        var leader = arena.Hero(0, 0, new() { Attack = 50, SearchRange = 3 });
        arena.Hero(-1.5f, 0, new() { Attack = 50, SearchRange = 3 });
        var foe = arena.Monster(8, 1, new() { Hp = 4000, SearchRange = 3 });

        game.WaitUntil(() => foe.Hp < foe.MaxHp, timeout: 8);
        game.Wait(4);
        Assert.Null(leader.Target);
        Assert.InRange(leader.DistanceTo(Vector3.Zero), 0, 0.5f);
    }

    /// <summary>
    /// A follower behind the standing leader whose foe stands in front of him goes round him, never with its figure
    /// under his crown and bars.
    /// </summary>
    [Fact]
    public void AFollowerOnItsWayToAFoeGoesRoundTheLeader()
    {
        var leader = arena.Hero(0, 0);
        var follower = arena.Hero(0, 2.6f, new() { SearchRange = 7 });
        var foe = arena.Monster(0, -3.5f, new() { Hp = 100_000, SearchRange = 1 });
        var (frames, onHim) = (0, 0);
        void Look()
        {
            frames++;
            var (body, figure) = (leader.BodyRect, leader.FigureRect);
            if (follower.FigureRect.Overlaps(body with { Y = figure.Max.Y, Height = body.Max.Y - figure.Max.Y }))
                onHim++;
        }
        game.FrameEnded += Look;
        game.WaitUntil(() => foe.Hp < foe.MaxHp, timeout: 6);
        game.FrameEnded -= Look;
        Assert.InRange(onHim, 0, frames / 10);
    }

    /// <summary>
    /// A follower at the standing leader's back, a little to one side, whose foe stands beside him on his far side,
    /// walks round him to it rather than turn to and fro behind him between the ways round either side.
    /// </summary>
    [Theory]
    [InlineData(-0.9f, 2.85f, 1.15f, -0.7f)]
    [InlineData(0.9f, 2.85f, -1.15f, -0.7f)]
    public void AFollowerAtTheLeadersBackGoesRoundHimToAFoeBesideHim(float x, float y, float foeX, float foeY)
    {
        arena.Hero(0, 0);
        arena.Hero(x, y, new() { SearchRange = 7 });
        var foe = arena.Monster(foeX, foeY, new() { Hp = 100_000, SearchRange = 1 });

        game.WaitUntil(() => foe.Hp < foe.MaxHp, timeout: 4);
    }

    /// <summary>
    /// A follower in a circle that an enemy warns of steps out of it before the blow and comes back to its fight; one
    /// that could not get out in time, or in a circle of its own side, fights on where it stands.
    /// </summary>
    [Theory]
    [InlineData(true, 1.5f, true)]
    [InlineData(true, 0.15f, false)]
    [InlineData(false, 1.5f, false)]
    public void AFollowerStepsOutOfAnEnemysWarningInTimeAndComesBack(bool byFoe, float seconds, bool stepsOut)
    {
        var leader = arena.Hero(0, 0);
        var follower = arena.Hero(-1.5f, 0, new() { Attack = 50, SearchRange = 3 });
        var foe = arena.Monster(-3, 0, new() { Hp = 100_000, SearchRange = 3 });
        game.WaitUntil(() => follower.Target == foe && foe.Hp < foe.MaxHp);

        var at = follower.Position;
        (byFoe ? foe : (ActorBase)leader).SkillRangeDetect.CircleWarning(at, 3, seconds);
        game.Wait(Math.Min(seconds, 1) - 0.05f);
        var warning = Assert.Single(ChargeWarning.Charging);
        Assert.Equal(stepsOut, !warning.Covers(follower.GetPosition(), 0));

        game.Wait(2);
        var hp = foe.Hp;
        game.WaitUntil(() => foe.Hp < hp, timeout: 3);
        Assert.Same(foe, follower.Target);
    }
}
