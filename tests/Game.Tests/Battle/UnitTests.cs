/*
 * Plays out small battles in simulated time and checks what heroes and monsters do in them:
 * striking, picking targets, healing, following a leader, transforming, being pushed, swallowed or
 * freed. A test places its units by x and y through arena, with table rows for the values that
 * matter, then lets game run for a set time or until a condition holds, and reads the units'
 * state. The time a wait returns is itself a result in many tests, so the order of waits and
 * actions is part of what is checked. The first hero placed leads the team, and later ones follow.
 * Rows that a test looks up by Id are added to the tables before they are used.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using Skill = Emberband.Game.Combat.Skills.Skill;

namespace Emberband.Game.Tests;

public class UnitTests : ArenaTest
{
    /// <summary>
    /// The clock starts when the hero's attack goes on cooldown. The first blow lands windUp later,
    /// and the second a whole second plus another windUp after that: a windUp of 0.25 puts the
    /// blows 1.25 apart. A cooldown that ran only from blow to blow would give 1.
    /// </summary>
    [Fact]
    public void ABlowLandsOnTheClipsEventAndTheNextStartsAWholeAttackTimeLater()
    {
        var monster = arena.Monster(2, 1);
        var hero = arena.Hero(1, 1, new() { Attack = 100, SearchRange = 5 });
        game.WaitUntil(hero.AttackInCD);
        Assert.Equal(1000, monster.Hp);

        var windUp = game.WaitUntil(() => monster.Hp == 900);
        Assert.InRange(windUp, 0.15f, 0.35f);
        Assert.Equal(1 + windUp, game.WaitUntil(() => monster.Hp == 800), 0.1f);
    }

    /// <summary>
    /// Initialises one MonsterData twice, so that anything kept from the first row would show: the
    /// range has to go from 1 to 6, and a treatment has to be found where there was none.
    /// </summary>
    [Fact]
    public void AUnitSetUpAgainReachesAndHealsAsItsNewSkillsDo()
    {
        var data = new MonsterData();
        data.InitData(new DRMonster { Skill = arena.Add(new DRSkill { Range = 1 }) }, 1);
        Assert.Equal(1, data.AttackRange);
        Assert.Null(data.GetTreatment(byEnergy: false, 0));

        var heal = arena.Add(new DRSkill { SkillType = (int)SkillKind.Treatment });
        data.InitData(new DRMonster { Skill = arena.Add(new DRSkill { Range = 6 }), SkillList = [heal] }, 1);
        Assert.Equal(6, data.AttackRange);
        Assert.Equal(heal, data.GetTreatment(byEnergy: false, 0)?.table.Id);
    }

    [Fact]
    public void AMonsterChasesAHeroDownFacingItAndKillsIt()
    {
        // At 100 a blow, 250 health takes three blows, so the monster has to keep up the chase and
        // the attack after its first hit.
        var hero = arena.Hero(1, 1, new() { Hp = 250 });
        // This hero is about 19 away from the monster, far outside its search range of 8, so the
        // other one is its only possible target at the start.
        arena.Hero(-12, 1);
        var monster = arena.Monster(7, 3, new() { Attack = 100, SearchRange = 8 });

        game.WaitUntil(() => hero.isDead);
        // The monster comes from the right and so ends facing left, with a flip of -1. What hangs
        // under NoFlipRoot must not be mirrored with it, hence the positive world scale.
        Assert.Equal(-1, monster.FlipNum);
        Assert.True(monster.NoFlipRoot.WorldScale.X > 0);
    }

    /// <summary>
    /// The last value is the index of the monster to be picked: 0 stands 3 away from the hero, 1
    /// stands 6 away, and both are within his search range of 8. In the last case the preference
    /// for ranged enemies points at the ghost, but a melee hero cannot reach it, so he takes the
    /// farther one.
    /// </summary>
    [Theory]
    [InlineData(ActorSearchType.Default, MonsterSpecialType.Normal, 0)]
    [InlineData(ActorSearchType.NearMelee, MonsterSpecialType.Normal, 1)]
    [InlineData(ActorSearchType.Default, MonsterSpecialType.Fly, 1)]
    [InlineData(ActorSearchType.NearRemote, MonsterSpecialType.Ghost, 1)]
    public void AMeleeHeroPicksTheNearestThatItPrefersAndCanReach(
        ActorSearchType search,
        MonsterSpecialType nearest,
        int expected
    )
    {
        // The alias at the top makes a bare Skill mean the combat class, so the table's enums need
        // the longer path. This ranged skill makes the nearer monster count as remote in each
        // case.
        var shot = arena.Add(new DRSkill { SkillType = (int)Const.TableDefine.Skill.Type.Remote, Range = 6 });
        Monster[] monsters =
        [
            arena.Monster(4, 1, new() { Skill = shot, MonsterType = (int)nearest }),
            arena.Monster(-5, 1),
        ];
        var hero = arena.Hero(1, 1, new() { SearchRange = 8, SearchType = (int)search });
        game.WaitUntil(() => hero.Target is not null);
        Assert.Same(monsters[expected], hero.Target);
    }

    /// <summary>
    /// The healer is a monster standing 2 away from both candidates, and the hero has lost 500
    /// health against the friend's 1. Neither distance nor need favours the friend, so only the
    /// side can decide.
    /// </summary>
    [Fact]
    public void SupportGoesToTheCastersOwnSide()
    {
        var heal = new DRSkill { SkillType = (int)Const.TableDefine.Skill.Type.Treatment, Range = 9 };
        arena.Add(heal);
        var (hero, healer, friend) = (arena.Hero(1, 1), arena.Monster(3, 1), arena.Monster(5, 1));
        hero.HurtDmg(500, DmgType.Normal);
        friend.HurtDmg(1, DmgType.Normal);
        Assert.Same(friend, healer.GetFriendActor(new Skill(heal)));
    }

    [Fact]
    public void APurificationIsForTheCastersOwnSideAlone()
    {
        var purify = new DRSkill { SkillType = (int)Const.TableDefine.Skill.Type.Purify, Range = 9 };
        arena.Add(purify);
        var silence = new DRBuff
        {
            BuffType = (int)Const.TableDefine.Skill.BuffType.Silent,
            Negative = true,
            Disperse = true,
            Time = 9,
        };
        var (hero, shaman, friend) = (arena.Hero(1, 1), arena.Monster(3, 1), arena.Monster(5, 1));

        hero.buff.AddBuff(silence);
        // The silenced hero is in range, and the friend has nothing to be cleansed of yet, so
        // there must be no target at all rather than a fallback to either.
        Assert.Null(shaman.GetFriendActor(new Skill(purify)));
        friend.buff.AddBuff(silence);
        Assert.Same(friend, shaman.GetFriendActor(new Skill(purify)));
    }

    [Fact]
    public void AMonsterWhoseSkillEventIsLostGivesUpAndFightsOn()
    {
        arena.Hero(1, 1);
        var skill = arena.Add(new DRSkill { SkillType = (int)Const.TableDefine.Skill.Type.Damage, CD = 1 });
        var monster = arena.Monster(2, 1, new() { SkillList = [skill], SearchRange = 5 });
        // The cast normally ends through the clip's event. With this component gone the event
        // cannot arrive, and only the limit of 3 seconds brings the monster out of the Skill
        // state.
        monster.Object.GetInChildren<SpineAnimationEvent>()?.Remove();

        game.WaitUntil(() => monster.skillState == ActorBase.SkillState.Skill);
        Assert.Equal(3, game.WaitUntil(() => monster.skillState != ActorBase.SkillState.Skill), 0.1f);
    }

    /// <summary>
    /// Measures how long each of eight casts stays in the Skill state. If the time waited were
    /// carried over from one cast to the next, later casts would be cut short and differ from the
    /// second one.
    /// </summary>
    [Fact]
    public void EachCastGetsTheWholeWaitForItsEvent()
    {
        // The large health keeps the target alive through all eight casts; were it to die, the
        // next wait for a cast would have nothing to end it.
        arena.Hero(1, 1, new() { Hp = 1_000_000 });
        var skill = arena.Add(new DRSkill { SkillType = (int)Const.TableDefine.Skill.Type.Damage, CD = 1 });
        var monster = arena.Monster(2, 1, new() { SkillList = [skill], SearchRange = 5 });

        List<float> casts = [];
        for (var cast = 0; cast < 8; cast++)
        {
            game.WaitUntil(() => monster.skillState == ActorBase.SkillState.Skill);
            casts.Add(game.WaitUntil(() => monster.skillState != ActorBase.SkillState.Skill));
        }

        // The first cast blends in from another clip, so only those that follow it are alike.
        Assert.All(casts[1..], seconds => Assert.Equal(casts[1], seconds, 0.05f));
    }

    [Fact]
    public void AHeroStunnedWhileChargingFreezesAndLosesTheCastAndTenEnergy()
    {
        var stun = new DRBuff
        {
            Id = 1,
            BuffType = (int)Const.TableDefine.Skill.BuffType.Vertigo,
            Negative = true,
            Time = 2,
        };
        // AddBuff is given only the Id below, so the row has to be in the table first.
        TableFixture.Add(stun);
        var skill = arena.Add(
            new DRSkill
            {
                SkillType = (int)Const.TableDefine.Skill.Type.Damage,
                ReleaseEnergy = 100,
                SingTime = 1,
            }
        );
        var hero = arena.Hero(1, 1, new() { SkillList = [skill], SearchRange = 5 });
        // The skill is released at 100 energy, so filling the bar is what sets off the charge of
        // one second.
        hero.AddEnergy(100, text: false);
        arena.Monster(2, 1);
        game.WaitUntil(() => hero.AnimatorIsSkillLaunchState);

        hero.AddBuff(stun.Id);
        // One step lets the stun take hold before the pose is read. The wait of 1.5 seconds then
        // stays within the stun's 2, so an equal pose means that the animation stood still.
        game.Step();
        var pose = hero.SpineAnim?.Puppet.Time;
        game.Wait(1.5f);

        // The energy goes from 100 to 90: the broken cast costs ten, not the whole bar.
        Assert.Equal(
            (ActorBase.SkillState.None, 90, pose),
            (hero.skillState, hero.data.mainEnergy, hero.SpineAnim?.Puppet.Time)
        );
        // About half a second of the stun is left here, so the hero has to recover and land a blow
        // within the rest of the 2 seconds.
        game.WaitUntil(() => hero.DamageValue > 0, timeout: 2);
    }

    /// <summary>
    /// A follower trailing far behind the leader, with nothing in its own search range: it leaves a monster that
    /// fights nobody alone, and comes to the fight of one that attacks the leader, unless it is the one whom the team
    /// must keep alive.
    /// </summary>
    [Theory]
    [InlineData(Role.HeroType.Normal, true)]
    [InlineData(Role.HeroType.Guard, false)]
    public void AFollowerComesToTheFightOfTheTeamBeyondItsOwnSearch(Role.HeroType kind, bool comes)
    {
        arena.Hero(0, 0);
        var follower = arena.Hero(-9, 0, new() { Attack = 50, SearchRange = 6 });
        follower.SetHeroType(kind);
        // The bystander is 7 away from the follower, just beyond his search range of 6, and about
        // 11 from the leader, which leaves it out of any fight.
        var bystander = arena.Monster(-9, 7);
        game.Wait(1);
        Assert.Null(follower.Target);

        // The foe is 10.5 away from the follower but only 1.5 from the leader, within its own
        // search range of 3, so it attacks him.
        var foe = arena.Monster(1.5f, 0, new() { SearchRange = 3 });
        // TryWaitUntil reports a timeout as false instead of failing, which lets one line check
        // both cases. For the guard the foe must still be unhurt after 6 seconds, so the damage in
        // the other case marks the follower's arrival.
        Assert.Equal(comes, game.TryWaitUntil(() => foe.Hp < foe.MaxHp, 6));
        Assert.Equal(bystander.MaxHp, bystander.Hp);
    }

    /// <summary>
    /// A follower in a fight of its own off to one side, as in a level whose monsters come down two lanes at once, comes
    /// back to the band when enemies fall on it about the leader; with no fight about the leader, it fights on where it
    /// is.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFollowerInAFightOffToOneSideComesBackWhenTheBandIsFought(bool bandIsFought)
    {
        var leader = arena.Hero(0, 0);
        var follower = arena.Hero(-9, 0, new() { SearchRange = 6 });
        var duel = arena.Monster(-12, 0, new() { SearchRange = 6 });
        // Both must have picked each other before the second enemy appears; otherwise the follower
        // would not be leaving a fight of his own.
        game.WaitUntil(() => follower.Target == duel && duel.Target == follower);

        if (bandIsFought)
            arena.Monster(1.5f, 0, new() { SearchRange = 3 });
        game.Wait(4);
        // He starts 9 away from the leader with a search range of 6, so being closer than that
        // range means he has come back.
        Assert.Equal(bandIsFought, follower.DistanceTo(leader) < follower.SearchRange);
    }

    /// <summary>
    /// A band that stands while an archer shoots its leader from beyond his search range fights back whole, in the
    /// gathered rings as in files: the leader answers the archer himself, the follower comes to his fight.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStandingBandFightsAnArcherWhoShootsItsLeaderFromAfar(bool gathered)
    {
        // The bow's reach of 4.5 is exactly the distance to the leader, who sees only 3 around
        // himself. The follower is 6 away from the archer, so neither would find it by his own
        // search.
        var bow = arena.Add(new DRSkill { SkillType = (int)Const.TableDefine.Skill.Type.Remote, Range = 4.5f });
        var leader = arena.Hero(0, 0, new() { Attack = 50, SearchRange = 3 });
        var follower = arena.Hero(-1.5f, 0, new() { Attack = 50, SearchRange = 3 });
        if (gathered)
            arena.Battle.GatherMove(true);
        var archer = arena.Monster(
            4.5f,
            0,
            new()
            {
                Skill = bow,
                Attack = 30,
                SearchRange = 6,
            }
        );
        game.WaitUntil(() => archer.Target == leader);

        // Each hero's own DamageValue is checked, because a drop in the archer's health would not
        // tell which of them had struck.
        game.WaitUntil(() => leader.DamageValue > 0 && follower.DamageValue > 0, timeout: 8);
    }

    /// <summary>
    /// A monster that has seen the band from afar, as a siege's wave does from the moment it comes, is not yet a fight
    /// to go to: the follower waits by its leader for it, and fights it there.
    /// </summary>
    [Fact]
    public void AFollowerWaitsByItsLeaderForAMonsterThatIsOnlyOnItsWay()
    {
        var leader = arena.Hero(0, 0);
        var follower = arena.Hero(-1.5f, 0, new() { Attack = 50, SearchRange = 3 });
        var coming = arena.Monster(-13, 0, new() { SearchRange = 20, MoveSpeed = 1 });
        // The follower is 11.5 away from the monster and the leader 13, so the monster picks the
        // follower while he cannot see it yet.
        game.WaitUntil(() => coming.Target == follower);

        // At a speed of 1 the monster is still more than 9 away after these 2 seconds, so a
        // follower who has left the leader's side by now went out to meet it too early.
        game.Wait(2);
        Assert.InRange(follower.DistanceTo(leader), 0, 2);
        game.WaitUntil(() => coming.Hp < coming.MaxHp, timeout: 12);
        Assert.InRange(follower.DistanceTo(leader), 0, 4);
    }

    /// <summary>
    /// A band that halts in a column behind its leader or in front of him, or piled on his spot, spreads so that it
    /// reads, in files as in the rings: no hero's figure or bars lie on another's, nor on the leader's crown, and the
    /// files close up about him.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, -1, false)]
    [InlineData(0, 0, false)]
    [InlineData(0.5f, 0.3f, false)]
    [InlineData(0, 1, true)]
    [InlineData(0, 0, true)]
    public void ABandAtRestStandsWhereEveryHeroReads(float x, float y, bool gathered)
    {
        var leader = arena.Hero(0, 0);
        List<Role> followers = [.. Enumerable.Range(1, 4).Select(i => arena.Hero(2 * i, -3))];
        if (gathered)
            arena.Battle.GatherMove(true);
        game.Wait(1);
        // The band is first given a second to settle, then moved by force, so the spreading starts
        // from a known bad arrangement and not from the places where the heroes were created.
        foreach (var (i, follower) in followers.Index())
            follower.Transfer(new(x * (i + 1), y * (i + 1), 0));
        game.Wait(3);

        var band = arena.Battle.RoleList;
        // Skipping the first i + 1 heroes compares each pair once and never a hero with himself.
        // The leader is in the list too, so his figure is covered.
        foreach (var (i, hero) in band.Index())
        foreach (var other in band.Skip(i + 1))
            Assert.False(hero.BodyRect.Overlaps(other.BodyRect), $"{hero.Object.Name} on {other.Object.Name}");
        Assert.All(followers, follower => Assert.InRange(follower.DistanceTo(leader), 0, 4.5f));
    }

    /// <summary>
    /// A follower that fights in front of the standing leader, over his figure, steps to one side of him and fights on
    /// from there.
    /// </summary>
    [Fact]
    public void AFollowerKeepsOffTheLeaderInAFight()
    {
        var leader = arena.Hero(0, 0);
        var follower = arena.Hero(0.1f, -0.5f, new() { SearchRange = 3 });
        // With this much health the foe outlives the test, so the fight cannot end by its death
        // while the follower is moving aside.
        var foe = arena.Monster(1.2f, -0.9f, new() { Hp = 100_000, SearchRange = 3 });
        game.WaitUntil(() => follower.Target == foe && foe.Hp < foe.MaxHp);

        game.Wait(2);
        Assert.False(follower.BodyRect.Overlaps(leader.BodyRect));
        // The health is read again after the step aside, so the last wait needs a new blow and
        // cannot be met by one struck from the old place.
        var hp = foe.Hp;
        game.WaitUntil(() => foe.Hp < hp, timeout: 3);
    }

    /// <summary>
    /// Followers that fight a pack a few units to one side of the standing leader, as in 1-6, leave it for a pack that
    /// sets upon him, and fight that one about him.
    /// </summary>
    [Fact]
    public void FollowersLeaveAFightToOneSideForAPackThatSetsUponTheLeader()
    {
        var leader = arena.Hero(1, 1);
        Role[] followers =
        [
            arena.Hero(2, 1, new() { SearchRange = 6 }),
            arena.Hero(2, 2.5f, new() { SearchRange = 6 }),
        ];
        // The monster is about 4.5 away from either follower, within their range of 6, and its own
        // search range of 3 does not reach the leader.
        var aside = arena.Monster(6.5f, 1.5f, new() { Hp = 100_000, SearchRange = 3 });
        game.WaitUntil(() => followers.All(follower => follower.Target == aside));

        var pack = arena.Monster(-8, 1, new() { Hp = 100_000, SearchRange = 12 });
        // The pack starts 9 away from the leader. The followers get their 3 seconds to change
        // targets only once it is within 2 of him, when it is a fight and no longer an approach.
        game.WaitUntil(() => pack.Target == leader && pack.DistanceTo(leader) < 2, timeout: 10);
        game.Wait(3);
        Assert.All(followers, follower => Assert.Same(pack, follower.Target));
        Assert.All(followers, follower => Assert.InRange(follower.DistanceTo(leader), 0, 3.5f));
    }

    /// <summary>
    /// One follower stands exactly 15 from the leader and stays there; the other stands 16 away and
    /// is brought to his side.
    /// </summary>
    [Fact]
    public void AFollowerIsFetchedFromBeyondFifteenAndTakesOverFromADeadLeader()
    {
        var (leader, near, far) = (arena.Hero(1, 1), arena.Hero(16, 1), arena.Hero(-15, 1));
        game.Wait(1.1f);
        Assert.Equal(15, near.DistanceTo(leader), 0.1f);
        Assert.True(far.DistanceTo(leader) < 1);

        leader.KillSelf();
        // The fetched hero is now beside the leader and the other is 15 away, yet the latter takes
        // over: he was placed earlier, and nearness does not count. The dead leader is removed 2
        // seconds later, and the others keep their order.
        Assert.Same(near, arena.Battle.TeamLeader);
        Assert.Equal(2, game.WaitUntil(() => leader.IsRemoved), 0.1f);
        Assert.Equal([near, far], arena.Battle.RoleList);
    }

    /// <summary>
    /// The monster has 600 of 1000 health and transforms below 50 percent. A blow of 200 leaves 400
    /// and sets off the change; a blow of 600 kills, and death goes before the change.
    /// </summary>
    [Theory]
    [InlineData(200, true)]
    [InlineData(600, false)]
    public void AWoundedMonsterTransformsUnlessTheBlowKillsAndItsSpawnerHearsOfOneDeath(int blow, bool transforms)
    {
        var spawner = new Spawner();
        var nextForm = arena.Add(new DRMonster { Hp = 5000, Model = "Yeti" });
        var hero = arena.Hero(1, 1, new() { Attack = blow });
        var monster = arena.Monster(
            9,
            1,
            new()
            {
                SpecialStateCondition = (int)ActorSpecialStateCondition.HpLess,
                SpecialStateParam = 50,
                ChangeModelID = nextForm,
            }
        );
        monster.belongPoint = spawner;
        monster.SetHp(600);

        Arena.Hit(hero, monster);
        game.WaitUntil(() => monster.IsRemoved);

        var successor = World.Find<Monster>();
        // The successor keeps the share of health and not the number: 400 of 1000 is 40 percent,
        // and 40 percent of 5000 is 2000.
        Assert.Equal(transforms ? 2000 : null, successor?.Hp);
        // Killing the successor must bring the count to one. That requires the change itself not
        // to be reported as a death, and the new form to take over the spawner.
        successor?.HurtDmg(2000, DmgType.Normal);
        Assert.Equal(1, spawner.Deaths);
    }

    [Fact]
    public void BrokenArmourLeavesAMonsterWeakUntilItGrowsBack()
    {
        var hero = arena.Hero(1, 1);
        var (armoured, bare) = (arena.Monster(5, 1, new() { Durable = 10, WeakTime = 2 }), arena.Monster(7, 1));
        // For one second each hit takes 6 off armour: 10 falls to 4, and the next hit breaks it.
        // The blow on the bare monster comes first to show that it does not use up the effect.
        hero.EnterBrokenShieldTime(6, existTime: 1);
        Arena.Hit(hero, bare);
        Arena.Hit(hero, armoured);
        Assert.Equal(4, armoured.Durable);

        Arena.Hit(hero, armoured);
        Assert.Equal(ActorDurableState.Weaking, armoured.durableState);
        // This outlasts the weak time of 2 seconds and the hero's armour-breaking effect as well,
        // so the last hit finds the armour regrown and leaves it at 10.
        game.Wait(2.1f);
        Arena.Hit(hero, armoured);
        Assert.Equal((ActorDurableState.Durable, 10), (armoured.durableState, armoured.Durable));
    }

    [Fact]
    public void AKnockBackWaitsOutAPauseEndsAtItsDistanceAndLeavesALaterPullAlone()
    {
        var monster = arena.Monster(5, 1);
        // The second argument is where the push comes from: a point to the left of the monster
        // drives it to the right.
        monster.RepelEffect(3, new(4, 1, 0));
        Time.Scale = 0;
        game.Wait(1);
        Assert.Equal(5, monster.Position.X);

        Time.Scale = 1;
        var took = game.WaitUntil(() => !monster.Displacementing);
        Assert.Equal(7.6f, monster.Position.X, 0.01f);

        // The pull begins 1.3 seconds after time resumes, however long the push took, and lasts
        // half a second. Anything the push left running into that span would shorten the pull or
        // spoil its end point.
        game.Wait(1.3f - took);
        monster.PullToPosition(new(7, 6, 0));
        Assert.Equal(0.5f, game.WaitUntil(() => !monster.Displacementing), 0.05f);
        Assert.Equal(new Vector3(7, 6, 0), monster.Position);
    }

    [Fact]
    public void AKnockBackStopsAtTheWall()
    {
        // A push of 9 from x = 28 would carry the monster well past 30, so the wall has to end the
        // movement early, and the displacement state with it.
        var monster = arena.Monster(28, 1);
        monster.RepelEffect(9, new(27, 1, 0));
        Assert.True(game.WaitUntil(() => !monster.Displacementing) < 1);
        Assert.InRange(monster.Position.X, 29, 30);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASwallowedHeroSurvivesOnlyIfTheDevourerDiesFirst(bool devourerDies)
    {
        arena.Hero(-6, 6);
        var (hero, monster) = (arena.Hero(1, 1), arena.Monster(6, 1));
        monster.AddDevourList(hero);
        hero.BeDevour(1, monster);
        Assert.DoesNotContain(hero.Object, monster.RangeTargetList);

        // The hero is swallowed for one second. Half a second is inside that term, so the devourer
        // can still die in time; the next wait runs past its end.
        game.Wait(0.5f);
        if (devourerDies)
            monster.SelfDead();
        game.Wait(1);

        Assert.Equal(!devourerDies, hero.isDead);
        // Dead or alive, he reappears where the devourer stood, at (6, 1), and not at (1, 1) where
        // he was swallowed.
        Assert.True(hero.Visible && hero.DistanceTo(new Vector3(6, 1, 0)) < 1);
    }

    /// <summary>
    /// One blow of 60 leaves the egg able to hatch, and two break it.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void AnEggHatchesUnlessItIsBrokenAndTakesNoBuffs(int blows, bool hatches)
    {
        var hero = arena.Hero(1, 1, new() { Attack = 60 });
        var lay = new DRSkill { EggRes = "SpiderEgg", EggMonsterID = arena.Add(new DRMonster { Model = "Spider" }) };
        hero.GenerateEgg(new Skill(lay), new(6, 1, 0));
        game.Wait(0.5f);
        var egg = Assert.IsType<Egg>(Assert.Single(hero.RangeTargetList).Get<ActorBase>());

        TableFixture.Add(
            new DRBuff
            {
                Id = 1,
                BuffType = (int)Const.TableDefine.Skill.BuffType.Silent,
                Negative = true,
                Time = 9,
            }
        );
        egg.AddBuff(1);
        Assert.False(egg.buff.IsSilent);
        for (var i = 0; i < blows; i++)
            Arena.Hit(hero, egg);
        game.Wait(5);

        // The egg is gone in both cases, so only the presence of a monster tells hatching from
        // breaking.
        Assert.True(egg.IsRemoved);
        Assert.Equal(hatches, World.Find<Monster>() is not null);
    }

    [Fact]
    public void ATurretIsWreckedByRawAttackAndRepairedToFullHealth()
    {
        TableFixture.Add(
            new DRTurret
            {
                Id = 1,
                Hp = 30,
                AttackRange = 0.1f,
                AttackInterval = 99,
            }
        );
        // The turret comes from its template and gets its values through TurretID, which has to
        // match the Id of the row added above.
        var turret = Template.Load("Entities/Turret/Ballista").Instantiate().Require<Turret>();
        turret.TurretID = 1;
        var monster = arena.Monster(5, 1, new() { Attack = 30 });

        // One hit of 30 takes all 30 health, so the attack counts in full. The wreck shows another
        // object than the intact turret, and a repair has to switch it back as well as restore the
        // health.
        Arena.Hit(monster, turret);
        Assert.True(turret is { Repair: true, isDead: true, DestoryObject.Active: true });
        turret.RepairEvent();
        Assert.True(turret is { Repair: false, isDead: false, TurretHp: 30, NormalObject.Active: true });
    }

    [Fact]
    public void ACaptiveIsLeftAloneUntilItIsFreedAndJoinsTheTeam()
    {
        arena.Hero(-20, 1);
        var row = new DRRole();
        arena.Add(row);
        Role? captive = null;
        // The hero arrives through a callback, which is why captive is nullable and is checked
        // after the wait. He is made wild before he gets his table data.
        Utils.Actor.LoadRole(
            row.Model,
            loaded =>
            {
                captive = Assert.IsType<Role>(loaded);
                captive.SetWild(Role.HeroType.Employ, ad: false);
                captive.SetTableData(row);
                captive.Position = new(-8, 1, 0);
            }
        );
        // The captive is 2 away, well within the search range of 5, while the free hero is 14
        // away. Without a target the monster must be ignoring the captive, not failing to see him.
        var monster = arena.Monster(-6, 1, new() { SearchRange = 5 });
        game.Wait(1);
        Assert.NotNull(captive);
        Assert.Null(monster.Target);

        captive.IsWild = false;
        game.WaitUntil(() => captive.Hp < captive.MaxHp);
        Assert.Contains(captive, arena.Battle.RoleList);
    }

    [Fact]
    public void AMonsterWithNobodyToFightRoamsAboutItsSpawner()
    {
        // The monster starts on the very point its spawner reports, so a distance of more than 1
        // can only come from roaming. The long timeout leaves room for several pauses and short
        // walks.
        var monster = arena.Monster(9, 1, new() { MoveThinkTime = [1, 2], MoveRange = 3 });
        monster.belongPoint = new Spawner();
        game.WaitUntil(() => monster.DistanceTo(monster.belongPoint.GetPosition()) > 1, timeout: 20);
    }

    [Fact]
    public void APathWalkerShuttlesBetweenItsEnds()
    {
        SceneObject[] nodes = [SceneObject.Create("Near"), SceneObject.Create("Far")];
        (nodes[0].Position, nodes[1].Position) = (new(1, 1, 0), new(6, 1, 0));
        var goblin = arena.Monster(1, 1);
        goblin.SetGoblinData(nodes, 3);
        // The walker starts at the near end, so it is sent to the far one first. Going back and
        // out again shows that it turns round at both ends.
        foreach (var end in new[] { 1, 0, 1 })
            game.WaitUntil(() => goblin.DistanceTo(nodes[end].Position) < 0.5f, timeout: 3);
    }

    [Fact]
    public void EveryMonsterTemplateWalksUpToAHeroAndLandsABlow()
    {
        arena.Hero(1, 1);
        // Each model takes its turn alone: it is killed after its blow, so the next one meets the
        // same hero without help. The attack of 1 lets that hero last through all models, and the
        // message names the model that fails.
        foreach (var model in Models("Monster"))
        {
            var monster = arena.Monster(
                4,
                1,
                new()
                {
                    Model = model,
                    SearchRange = 9,
                    Attack = 1,
                }
            );
            game.WaitUntil(() => monster.DamageValue > 0, what: $"{model} to land a blow");
            monster.SelfDead();
        }
    }

    [Fact]
    public void EveryHeroTemplateWalksUpToAMonsterAndLandsABlow()
    {
        arena.Monster(4, 1);
        // This hero is placed first and so leads the team, which keeps a living member each time a
        // tested model is killed.
        arena.Hero(5, 5);
        foreach (var model in Models("Role"))
        {
            var hero = arena.Hero(
                1,
                1,
                new()
                {
                    Model = model,
                    SearchRange = 9,
                    Attack = 1,
                }
            );
            game.WaitUntil(() => hero.DamageValue > 0, what: $"{model} to land a blow");
            hero.SelfDead();
        }
    }

    /// <summary>
    /// Reads the names from the asset folder, so a new template is tested without being listed
    /// here.
    /// </summary>
    static IEnumerable<string> Models(string folder) =>
        AssetFiles.List($"Entities/{folder}", "*.xml").Select(file => Path.GetFileNameWithoutExtension(file));

    /// <summary>
    /// Counts the deaths reported to it and gives a fixed home at (9, 1), the spot where the tests
    /// that use it place their monsters.
    /// </summary>
    sealed class Spawner : ActorBelongInterface
    {
        public int Deaths;

        public void ActorDead(ActorBase actor) => Deaths++;

        public Vector3 GetPosition() => new(9, 1, 0);
    }
}
