/*
 * Stages small fights and checks what a cast does after its launch, in combos, death skills,
 * projectiles, traps and pooled effects. Most tests place units in the inherited arena, cast a
 * hand-written skill row or take an effect straight from the pool, let game time pass and then
 * compare health, positions or callbacks with exact numbers. Those numbers hold because the rows
 * carry small fixed damages whose sums can be told apart. The last test leaves combat aside and
 * drives two drawing probes by key. Effects may arrive only some frames after they are asked for,
 * so tests wait for them before touching them.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Skills;
using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine.Skill;
using static Emberband.Game.Tests.Casting;
using DmgType = Emberband.Game.Combat.Units.DmgType;

namespace Emberband.Game.Tests;

/// <summary>How casts follow one another, and what their effects do once they have left the caster.</summary>
public sealed class DeliveryTests : ArenaTest
{
    const int Hurts = (int)SkillKind.Damage;
    const int Flat = (int)DamageKind.RealDmg;

    [Fact]
    public void ACastQueuesItsComboAndChainsFreeCastsUpToItsLimit()
    {
        var opener = new DRSkill
        {
            SkillType = Hurts,
            DmgType = Flat,
            DmgBase = 100,
            ReleaseEnergy = 100,
            SkillCombos = [Blow(1)],
            ContinuitySkilID = Blow(10),
            ContinuitySkillProbability = 100,
            ContinuitySkillLimit = 3,
        };
        // The enemy stands 1 away, well inside the hero's search range of 5, so the hero finds it
        // unaided.
        var enemy = arena.Monster(2, 1);
        var hero = arena.Hero(
            1,
            1,
            new()
            {
                Skill = arena.Add(new DRSkill()),
                SkillList = [arena.Add(opener)],
                SearchRange = 5,
            }
        );
        // Exactly the ReleaseEnergy of the opener, so the hero can release it without first
        // earning energy in the fight.
        hero.AddEnergy(100, text: false);

        game.Wait(5);
        // 100 from the opener, 1 from its combo and 3 times 10 from the chained blow make 131.
        // With a probability of 100 only the limit ends the chain, so one link more or fewer would
        // give 141 or 121.
        Assert.Equal(131, enemy.Lost());

        int Blow(int damage) =>
            arena.Add(
                new DRSkill
                {
                    SkillType = Hurts,
                    DmgType = Flat,
                    DmgBase = damage,
                }
            );
    }

    [Theory]
    [InlineData(5, 10)]
    [InlineData(0, 0)]
    public void AMonsterThatNeverCastASkillStillLeavesItsPuddleAtDeath(float sight, int splash)
    {
        // The row leaves two separate marks: a burst of 10 damage within 2, and a pool whose
        // slowing must reach the hero as 0.5. The hero stands 1 away, inside the burst. The pool
        // must slow in both cases, while the burst hurts only when the slime had sight.
        var puddle = new DRSkill
        {
            SkillType = Hurts,
            SkillShape = (int)SkillShape.Circular,
            SkillRange = [2],
            IsCenter = true,
            DmgType = Flat,
            DmgBase = 10,
            BallisticEft = "Burst",
            TrapRes = "Pool?trap=SlowDown",
            TrapDmg = 0.5f,
        };
        var hero = arena.Hero(1, 1);
        var slime = arena.Monster(
            2,
            1,
            new()
            {
                Skill = arena.Add(new DRSkill()),
                DeadSkills = [arena.Add(puddle)],
                SearchRange = sight,
            }
        );
        game.Wait(0.2f);

        // A hit for all the remaining health kills the slime through the ordinary damage path.
        slime.HurtDmg(slime.Hp, DmgType.Normal);
        game.Wait(1);
        Assert.Equal((0.5f, splash), (hero.TrapMoveSlow, hero.Lost()));
    }

    [Fact]
    public void AProjectileOutlivesItsShooterAndPassesThroughAsManyAsItMay()
    {
        var row = new DRSkill
        {
            SkillType = Hurts,
            SkillShape = (int)SkillShape.Ballistic,
            DmgType = Flat,
            DmgBase = 10,
            BallisticEft = "Bolt",
            BallisticSpeed = 150,
            Penetrate = true,
            PenetrateCount = 2,
        };
        // The bolt is aimed at the farthest hero but meets the other two first. Its count of 2 is
        // then used up, so even the intended target loses nothing.
        Role[] heroes = [arena.Hero(6, 1), arena.Hero(7.5f, 1), arena.Hero(9, 1)];
        var shooter = arena.Monster(1, 1);
        arena.Cast(shooter, row, heroes[2]);
        game.Wait(0.1f);
        // After 0.1 seconds the bolt should still be on its way, as the nearest hero is 5 from the
        // shooter. Waiting longer could let it land first, and the test would no longer show that
        // it outlives its shooter.
        shooter.SelfDead();

        game.Wait(4);
        Assert.Equal([10, 10, 0], heroes.Select(hero => hero.Lost()));
    }

    [Fact]
    public void AnExplosionReachesEveryoneThoughItsKillsChangeTheList()
    {
        var row = new DRSkill
        {
            SkillType = (int)SkillKind.SelfExplosion,
            SkillRange = [3],
            DmgType = Flat,
            DmgBase = 10,
            BallisticEft = "Burst",
        };
        // Stands 10 from the bomber, so a hero is still on the field after the bomber has blown
        // itself up.
        arena.Hero(-9, 1);
        var bomber = arena.Hero(1, 1);
        // With 5 health against 10 damage each victim dies in the middle of the explosion, and a
        // loop that skips a unit when the list shrinks would leave one alive. They stand at most
        // about 1.4 away, inside the range of 3. ToList matters: without it the monsters would be
        // created only when the final assertion enumerates them.
        var victims = Enumerable.Range(0, 3).Select(y => arena.Monster(2, y, new() { Hp = 5 })).ToList();

        arena.Cast(bomber, row, null);
        game.WaitUntil(() => bomber.isDead);
        Assert.All(victims, victim => Assert.True(victim.isDead));
    }

    [Fact]
    public void ABlindingTrapThatRunsOutGivesTheViewBack()
    {
        var (hero, layer) = (arena.Hero(1, 1), arena.Monster(5, 1));
        List<bool> changes = [];
        // Subscribed before the trap is laid, so that the first change is not missed. The list
        // must end as exactly one true and one false, so a repeated signal fails as well.
        arena.Battle.OnBlindingEvent += (_, blind) => changes.Add(blind);
        var row = new DRSkill
        {
            TrapRes = "Pool?trap=Blinding",
            TrapShowType = (int)SkillTrapShowType.Target,
            TrapTime = 1,
        };

        layer.SkillTrap(arena.SkillOf(row), hero.Position);
        game.Wait(1.5f);
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void ABoomerangReportsEachHurtToWhoeverAsks()
    {
        var (hero, enemy) = (arena.Hero(1, 1), arena.Monster(5, 1));
        arena.Cast(hero, Damage(SkillShape.BoomerangSkill, "Boomerang", [0, 1, 1, 0.1f, 7, 1, 0.1f]), enemy);
        // The callback can only be set on an effect that exists, and it must be set while the
        // boomerang is still short of the enemy, or the first hurt would go uncounted.
        game.WaitUntil(() => EffectsInUse.OfType<ColliderEffect>().Any(effect => effect.Visible));
        var hurts = 0;
        EffectsInUse.OfType<ColliderEffect>().Single().SetColliderType(stayTrigger: false, _ => hurts++);

        game.Wait(3);
        // One throw hurts the single enemy twice, and the callback must hear of both.
        Assert.Equal(2, hurts);
    }

    [Fact]
    public void AnEffectSentToAUnitCallsBackOnArrivalAndGoesBack()
    {
        var enemy = arena.Monster(4, 1);
        Effect? sent = null;
        Vector3? arrival = null;
        BattleEntityPool.Get<Effect>("Chain", effect => sent = effect);
        game.WaitUntil(() => sent is not null);
        // Besides checking, this tells the compiler that the variable is set, which it cannot see
        // from an assignment inside a lambda.
        Assert.NotNull(sent);
        sent.SimpleSetPos(new(1, 1, 0));
        sent.MoveToTarget(enemy, () => arrival = sent.Position);

        game.WaitUntil(() => sent.poolState);
        // The effect flies from x = 1 towards x = 4 and may stop up to 0.4 short, but not beyond.
        // If the callback never ran, the fallback of 0 lies outside the range and fails.
        Assert.InRange(arrival?.X ?? 0, 3.6f, 4);
    }

    [Fact]
    public void AnIdleEffectOnlyWaitsForTheHitThatItOwesAndWakesWhenTakenAgain()
    {
        var enemy = arena.Monster(4, 1);
        var hits = 0;
        var chain = Take("Chain");
        // The hit is set before the effect goes back, so it is still owed when the effect is
        // already in the pool. It must be delivered there, and only then may the effect rest.
        chain.SetHitEvent(() => hits++);
        chain.ReturnToPool();
        game.Wait(1);
        Assert.Equal((1, true), (hits, chain.IsResting));

        // A resting effect that is given a new hit must deliver that one too.
        chain.SetHitEvent(() => hits++);
        game.Wait(1);
        Assert.Equal(2, hits);

        // The pool has to hand out the very instance that rested, otherwise the flight below would
        // prove nothing about waking.
        Assert.Same(chain, Take("Chain"));
        Vector3? arrival = null;
        chain.SimpleSetPos(new(1, 1, 0));
        chain.MoveToTarget(enemy, () => arrival = chain.Position);
        game.WaitUntil(() => chain.poolState);
        Assert.InRange(arrival?.X ?? 0, 3.6f, 4);

        Effect Take(string name)
        {
            Effect? taken = null;
            BattleEntityPool.Get<Effect>(name, effect => taken = effect);
            game.WaitUntil(() => taken is not null);
            return taken!;
        }
    }

    [Theory]
    [InlineData(2, "Burst", new[] { 1.2f, 2, 3, 0.2f, 0.2f })]
    [InlineData(3, "Bolt", new[] { 0f, 1, 1, 0.1f, 0, 8 })]
    [InlineData(4, "Boomerang", new[] { 0, 1, 1, 0.1f, 4, 0.5f, 0.2f })]
    public void ALeaderSkillOfEachShapeHurtsWhatStandsToTheRight(int shape, string effect, float[] numbers)
    {
        // The leader skill is given no target. The enemy stands 1 to the right and 0.2 up, where
        // each of the three shapes must find it by itself.
        arena.Hero(1, 1);
        var enemy = arena.Monster(2, 1.2f);
        arena.Battle.UseLeaderSkill(
            new()
            {
                SkillType = (int)SkillKind.Damage,
                SkillShape = shape,
                SkillRange = [.. numbers],
                ProcessEffect = effect,
                BallisticSpeed = 300,
                DmgBase = 7,
            }
        );
        // A shape may strike more than once, so 7 is a minimum. The second wait then requires that
        // every effect has gone back.
        game.WaitUntil(() => enemy.Lost() >= 7);
        game.WaitUntil(() => EffectsInUse.Count == 0);
    }

    [Theory]
    [InlineData(nameof(SectorDetect), "0 3", "受攻击了")]
    [InlineData(nameof(SectorDetect), "3 1", null)]
    [InlineData(nameof(DrawRectangDetect), "-3 1", "攻击到")]
    [InlineData(nameof(DrawRectangDetect), "1 0", null)]
    public void AProbeDrawsItsShapeWhileItsKeyIsHeldAndReportsWhatIsInside(string probe, string place, string? report)
    {
        Template.FromText($"""<{probe}><Object field="attacked" position="{place}" /></{probe}>""").Instantiate();
        // Starts listening before the key goes down, so a report in the first frame is caught.
        var lines = new LogLines();
        game.KeyDown(Key.A);
        game.Step(2);
        // The two probes name their drawings differently, so whichever name exists is taken. If
        // neither does, the null makes the later check fail.
        var shape = World.Find("mesh") ?? World.Find("Rectang");
        game.KeyUp(Key.A);
        game.Step(2);

        Assert.True(shape?.IsRemoved);
        // SingleOrDefault throws on a second line, so a report repeated during the held frames
        // fails. A null report means that nothing may be logged.
        Assert.Equal(report, lines.SingleOrDefault());
    }
}
