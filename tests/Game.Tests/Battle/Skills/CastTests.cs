/*
 * Casts skills in an arena and follows them through their effects: bolts, chains, traps, states
 * and warnings. A test describes a skill as a table row, often through the Damage helper, has the
 * arena cast it and lets the game run. EffectsInUse then shows what is in flight, and an effect's
 * poolState tells whether it has gone back to the pool. Since effects are used again, several
 * tests run the same one twice to see that nothing of its first use is left. The rest check who is
 * hit, healed or cleansed, and the area tests at the end ask the range detector directly.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Skills;
using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine.Skill;
using static Emberband.Game.Tests.Casting;

namespace Emberband.Game.Tests;

public sealed class CastTests : ArenaTest
{
    /// <summary>
    /// The numbers are the shape's own parameters, so their count and meaning change from case to
    /// case. What the cases share is a cast that holds its caster and has no target: the caster
    /// must be free again within 0.2 seconds.
    /// </summary>
    [Theory]
    [InlineData(SkillShape.Laser, "Beam", new[] { 1f, 1, 3 })]
    [InlineData(SkillShape.BoomerangSkill, "Boomerang", new[] { 0, 1, 1, 0.1f, 3, 0.5f, 0.3f })]
    [InlineData(SkillShape.ColliderSkill, "Jet", new[] { 1f, 0, 0 })]
    [InlineData(SkillShape.ContinuedSkill, "Storm", new[] { 0f, 0, 0 })]
    [InlineData(SkillShape.FlyKnife, "Knives", new[] { 0.1f, 0.1f, 0, 3 })]
    [InlineData(SkillShape.Displacement, "", new[] { 5f, 1 })]
    [InlineData(SkillShape.DisplacementJump, "", new[] { 1f, 1 })]
    [InlineData(SkillShape.PursueAttack, "Burst", new[] { 3, 1, 3, 1, 0.1f, 1 })]
    [InlineData(SkillShape.ArrowRain, "RainArrow", new[] { 1, 1, 3, 0.1f, 1, 1, 3 })]
    [InlineData(SkillShape.MultistageFollow, "Burst", new[] { 1, 3, 0.5f, 0.5f })]
    public void AHeldCastWithoutATargetLetsGo(SkillShape shape, string effect, float[] numbers)
    {
        var caster = arena.Monster(1, 1);
        arena.Cast(caster, Damage(shape, effect, [.. numbers], holds: true), null);
        game.Wait(0.2f);
        Assert.True(caster.IsFree());
    }

    [Fact]
    public void ABarrageFansItsWavesAndLeavesThePoolAsItFoundIt()
    {
        var (hero, far) = (arena.Hero(1, 1), arena.Monster(20, 1));
        // Sixty degrees, two bolts a wave, three waves, half a second apart. The looks below come
        // at 0.25, 0.75 and 1.25 seconds, between the waves, and find 2, 4 and 6 bolts.
        var row = Damage(SkillShape.Barrage, "Bolt", [60, 2, 3, 0.5f, 0, 8], speed: 250);
        // Measured from the muzzle, where the bolts start, since a heading taken from the hero's
        // own position could be a little off.
        var aim = (far.Position - hero.Muzzle).XY.Heading;
        arena.Cast(hero, row, far);

        foreach (var waves in (int[])[1, 2, 3])
        {
            game.Wait(waves == 1 ? 0.25f : 0.5f);
            Assert.Equal(2 * waves, EffectsInUse.OfType<Ballistic>().Count());
        }
        // Copied while they fly, because bolts that return to the pool drop out of EffectsInUse
        // and could not be examined afterwards.
        var bolts = EffectsInUse.OfType<Ballistic>().ToList();
        // The step is 60 / 2 = 30 degrees, counted from the lower edge: -30 and 0, with no bolt at
        // +30. Distinct leaves two headings because the waves repeat each other.
        Assert.Equal(
            [-30, 0],
            bolts.Select(bolt => (int)MathF.Round(Maths.DeltaAngle(aim, bolt.Object.Angle))).Distinct().Order()
        );

        game.WaitUntil(() => bolts.TrueForAll(bolt => bolt.poolState), 2);
        // The 8 given by this skill must not stay on a bolt in the pool, or the next skill to take
        // it would inherit that range.
        Assert.All(bolts, bolt => Assert.NotEqual(8, bolt.destroyDistance));
    }

    [Fact]
    public void ABoomerangHitsGoingOutAndComingBackButNotWhilePaused()
    {
        var (hero, enemy) = (arena.Hero(1, 1), arena.Monster(3.5f, 1));
        arena.Cast(hero, Damage(SkillShape.BoomerangSkill, "Boomerang", [0, 1, 1, 0.1f, 6, 0.5f, 0.1f]), enemy);
        game.Wait(0.65f);
        // One hit on the way out. The game is then paused before the boomerang has come back, so
        // the second hit is still owed.
        Assert.Equal(10, enemy.Lost());

        var boomerang = EffectsInUse.OfType<ColliderEffect>().Single();
        ClientEntry.Base.PauseGame();
        // One step lets the pause take hold before the place is noted; the thirty that follow must
        // not move the boomerang.
        game.Step();
        var held = boomerang.Position;
        game.Step(30);
        Assert.Equal(held, boomerang.Position);

        ClientEntry.Base.ResumeGame();
        game.WaitUntil(() => boomerang.poolState);
        Assert.Equal(20, enemy.Lost());
    }

    [Fact]
    public void AChainNeitherTravelsNorHurtsWhileTheGameIsPaused()
    {
        var (hero, enemy) = (arena.Hero(1, 1), arena.Monster(5, 1));
        arena.Cast(hero, Damage(SkillShape.Chain, "Chain", [0, 5, 0], speed: 0.1f), enemy);
        game.Step(3);
        var chain = EffectsInUse.Single();
        ClientEntry.Base.PauseGame();
        game.Step();
        var held = chain.Position;
        // Far more steps than the chain was given before the pause, so any travel or damage that
        // ignores the pause would show.
        game.Step(120);
        Assert.Equal((held, 0), (chain.Position, enemy.Lost()));

        ClientEntry.Base.ResumeGame();
        game.WaitUntil(() => chain.poolState);
        Assert.Equal(10, enemy.Lost());
    }

    [Fact]
    public void ADashCoversItsWholeDistanceAndHurtsEachEnemyOnce()
    {
        var hero = arena.Hero(1, 1);
        ActorBase[] enemies = [arena.Monster(2, 1), arena.Monster(4, 1.8f, new() { Hp = 10 }), arena.Monster(5, 0.2f)];
        // Aimed at an enemy only 1 away, yet the dash goes on for its full 5, from x 1 to 6. The
        // second enemy has just the 10 health that the blow takes, so a death on the way must not
        // stop the dash either.
        arena.Cast(hero, Damage(SkillShape.Displacement, "", [5, 1.2f]), enemies[0]);
        game.Wait(1.05f);
        Assert.Equal(6, hero.Position.X, 0.1f);
        Assert.All(enemies, enemy => Assert.Equal(10, enemy.Lost()));
        Assert.True(hero.IsFree());
    }

    [Fact]
    public void AHealChainTakesItsHopsFromItsOwnSkillAndFallsEverFaster()
    {
        var (healer, friend) = (arena.Hero(1, 1, new() { Hp = 5000 }), arena.Hero(2.5f, 1, new() { Hp = 5000 }));
        healer.SetHp(1);
        friend.SetHp(1);
        var row = new DRSkill
        {
            SkillType = (int)SkillKind.Treatment,
            SkillShape = (int)SkillShape.Chain,
            SkillRange = [5, 10, 10],
            BallisticEft = "Chain",
            BallisticSpeed = 0.3f,
            DmgBase = 1000,
        };
        arena.Cast(healer, row, friend);
        game.Wait(2);
        // The heals are 1000 and 700 for the friend, 900 and 400 for the healer. Each hop loses
        // 100 more than the last, by 100, 200 and 300, so a fifth would bring 400 - 400 = 0. The
        // full health of 5000 keeps any of it from being cut off.
        Assert.Equal((1 + 1000 + 700, 1 + 900 + 400), (friend.Hp, healer.Hp));
    }

    /// <summary>
    /// The effect goes back to the pool before its hit falls due and is taken out again at once.
    /// Both hits must still come, 1 + 10 = 11, but the return planned in the first use must not end
    /// the second, so poolState stays false.
    /// </summary>
    [Fact]
    public void AnEffectTakenAgainOwesItsHitButNotItsReturn()
    {
        var hits = 0;
        Effect? first = null;
        BattleEntityPool.Get<Effect>("Burst", effect => first = effect);
        game.WaitUntil(() => first is not null);
        Assert.NotNull(first);
        first.PlayAt(Vector3.One);
        first.SetHitEvent(() => hits++);
        first.ReturnToPool();

        BattleEntityPool.Get<Effect>("Burst", again => again.SimpleSetPos(Vector3.One));
        first.SetHitEvent(() => hits += 10);
        game.Wait(5);
        Assert.Equal((11, false), (hits, first.poolState));
    }

    [Fact]
    public void ATrapThatRunsOutLetsGoOfThoseInIt()
    {
        var (hero, layer) = (arena.Hero(1, 1), arena.Monster(5, 1));
        var row = new DRSkill
        {
            TrapRes = "Pool?trap=SlowDown",
            TrapShowType = (int)SkillTrapShowType.Target,
            TrapTime = 1,
            TrapDmg = 0.5f,
        };
        layer.SkillTrap(arena.SkillOf(row), hero.Position);
        // Here TrapDmg is the share of speed left to those inside. The hero never moves, so it is
        // the end of the trap's one second, not a step out of it, that must set the factor back to
        // 1.
        game.Wait(0.5f);
        Assert.Equal(0.5f, hero.TrapMoveSlow);
        game.Wait(1);
        Assert.Equal(1, hero.TrapMoveSlow);
    }

    [Fact]
    public void AMinefieldHasItsBombsBackWhenItIsLaidAgain()
    {
        var (hero, layer) = (arena.Hero(10, 1), arena.Monster(-5, 1));
        var mines = arena.SkillOf(
            new()
            {
                TrapRes = "Minefield",
                TrapExplodeRange = 5,
                TrapDmg = 10,
            }
        );
        foreach (var round in (int[])[1, 2])
        {
            layer.SkillTrap(mines, default);
            // The layer steps 6 up after the first round and 6 back after the second, since 3 - 2
            // × round is 1 and then -1. The second field is thus laid with the layer at y 7
            // instead of 1.
            layer.Position += Vector3.UnitY * 6 * (3 - 2 * round);
            game.Wait(0.2f);
            // Single also demands that the field of the first round is out of use by the second.
            var bombs = EffectsInUse.OfType<SkillTrapEffect>().Single().Object.GetAllInChildren<SkillBomb>();
            // The places are copied first, as walking onto one bomb may change the list of those
            // left. Three bombs at 10 each make the 30 a round; between rounds the hero stands
            // aside at x 10.
            foreach (var place in bombs.ConvertAll(bomb => bomb.Object.Position))
            {
                hero.Position = place;
                game.Wait(0.1f);
            }
            hero.Position = new(10, 1, 0);
            Assert.Equal(30 * round, hero.Lost());
        }
    }

    [Fact]
    public void ASecondStateReplacesTheFirst()
    {
        var hero = arena.Hero(1, 1);
        TableFixture.Add(new DRPassiveSkill { Id = 900_001 }, new DRPassiveSkill { Id = 900_002 });
        // The first state brings an attack and a passive, the second only a passive. After the
        // second, StateSkillAtk is null and read as 0, and Single shows that the first passive is
        // gone.
        foreach (var (attack, passive) in ((int, int)[])[(Arena.PlainBlow, 900_001), (0, 900_002)])
        {
            arena.Cast(
                hero,
                new()
                {
                    SkillType = (int)SkillKind.State,
                    BallisticEft = "Aura",
                    SkillRange = [attack, 3, passive],
                },
                null
            );
            game.Wait(0.5f);
            Assert.Equal(
                (attack, passive),
                (hero.StateSkillAtk?.table.Id ?? 0, hero.passiveSkill.Held.Single().TableID)
            );
        }

        // Together with the half second before it, this outlasts the three seconds of the second
        // state, which must take its passive and its aura along.
        game.Wait(3);
        Assert.False(hero.NoEnergy);
        Assert.Empty(hero.passiveSkill.Held);
        Assert.Empty(EffectsInUse);
    }

    [Fact]
    public void ALingeringWarningDoesNotTakeTheNextOneWithIt()
    {
        var detect = arena.Monster(1, 1).SkillRangeDetect;
        detect.CircleWarning(Vector3.One, 2, 0.1f);
        game.Wait(0.2f);
        detect.ClearCircle(1);
        detect.RectWarning(Vector3.One, 3, 1, 0, 2);
        // Longer than the 1 given to ClearCircle, shorter than the 2 of the rectangle. A late
        // clearing of the circle that hit whatever warning is shown would have removed the
        // rectangle by now.
        game.Wait(1.5f);
        Assert.IsType<RectWarning>(Assert.Single(EffectsInUse));

        detect.SectorWarning(Vector3.One, 2, 90, 0, 1);
        // After another 0.2 seconds neither the sector nor the rectangle would have run out by
        // itself, so an empty list means they were cleared.
        detect.ClearCircle(0);
        game.Wait(0.2f);
        Assert.Empty(EffectsInUse);
    }

    [Theory]
    [InlineData(90, true)]
    [InlineData(360, false)]
    public void ASectorsWarningOutlinesItsStraightSidesAndAWholeCircleHasNone(float opening, bool hasSides)
    {
        var monster = arena.Monster(1, 1);
        monster.SkillRangeDetect.SectorWarning(Vector3.One, 4, opening, 30, 1);
        game.Wait(0.2f);

        var sector = Assert.IsType<SectorWarning>(Assert.Single(EffectsInUse));
        // Both edges are expected to exist even for a whole circle; they are only switched off
        // there.
        var sides = new[] { sector.LeftEdge, sector.RightEdge }.Select(side => side!.Object).ToList();
        Assert.All(sides, side => Assert.Equal(hasSides, side.ActiveInHierarchy));
        if (hasSides)
        {
            // Each reaches from the point to the rim, along the edge of the opening.
            var tips = sides.Select(side => side.ToWorld(new Vector3(0.5f, 0, 0)).XY - Vector2.One).ToList();
            Assert.All(tips, tip => Assert.Equal(2, tip.Length(), 0.01f));
            // The tips are 2 long, half the 4 passed to the warning, so dividing their dot product
            // by 2 × 2 gives the cosine of the angle between them. For 90 degrees it is 0.
            Assert.Equal(opening, float.RadiansToDegrees(MathF.Acos(Vector2.Dot(tips[0], tips[1]) / 4)), 0.5f);
        }
    }

    [Fact]
    public void AMonstersAreaPurifyCleansesItsOwnSide()
    {
        ActorBase[] units = [arena.Hero(1, 1), arena.Monster(2, 1), arena.Monster(3, 1)];
        var silence = new DRBuff
        {
            BuffType = (int)BuffType.Silent,
            Negative = true,
            Disperse = true,
            Time = 9,
        };
        // Added as a row rather than by id, so the silence needs no place in the tables.
        Array.ForEach(units, unit => unit.buff.AddBuff(silence));
        arena.Cast(
            units[1],
            new()
            {
                SkillType = (int)SkillKind.Purify,
                BallisticEft = "Purify",
                SkillRange = [3],
                ClearCount = 1,
            },
            units[1]
        );
        game.Wait(0.2f);
        // The hero stands 1 away, well within the range of 3, and stays silenced: side decides
        // here, not distance.
        Assert.Equal([true, false, false], units.Select(unit => unit.buff.IsSilent));
    }

    /// <summary>
    /// The areas start at the origin and point along x, though the detector's owner stands at (9,
    /// 9). The rectangle is 4 long and reaches less than 1 to either side, so (4, 0) is in and (2,
    /// 1) is not. The sector opens 45 degrees each way and leaves out its rim: (2, 1) lies at about
    /// 27 degrees and is in, (0.5, 0.9) at about 61 and is not. The starting point belongs to
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(4, 0, true, false)]
    [InlineData(3.9f, 0, true, true)]
    [InlineData(2, 1, false, true)]
    [InlineData(0.5f, 0.9f, true, false)]
    [InlineData(0, 0, false, false)]
    [InlineData(-1, 0, false, false)]
    public void AreasReachTheirOwnLengthWhereverTheAimIs(float x, float y, bool inRect, bool inSector)
    {
        var detect = arena.Monster(9, 9).SkillRangeDetect;
        var candidate = SceneObject.Create("Candidate");
        candidate.Position = new(x, y, 0);
        Assert.Equal(inRect, detect.RectAttack(default, Vector3.UnitX, candidate, 4, 2));
        Assert.Equal(inSector, detect.SectorAttack(default, Vector3.UnitX, candidate, 4, 90));
    }
}
