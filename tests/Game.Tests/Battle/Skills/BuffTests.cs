/*
 * Gives buffs, passive skills and special skills to units in an arena and checks their effect on
 * health, attributes and control as time passes. Most tests write a table row with just the fields
 * they need, register it through Add and hand its id to a unit, because units look buffs and
 * passives up by id. They then wait on the inherited game and compare the unit with worked-out
 * numbers. Special skills go through the arena instead, and the handle they return is what takes
 * them away again.
 */
using Emberband.Game.Combat.Skills;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Const.TableDefine.Skill;

namespace Emberband.Game.Tests;

public sealed class BuffTests : ArenaTest
{
    /// <summary>
    /// Raised before each use, so the first row gets 900001 and the rows of one test never share an
    /// id. Add does not number rows itself.
    /// </summary>
    int lastId = 900_000;

    [Fact]
    public void BleedingTicksForEachStackAndLosesThemOneByOne()
    {
        var unit = arena.Monster(1, 1);
        var bleeding = Add(
            new DRBuff
            {
                Id = ++lastId,
                BuffType = (int)BuffType.Bleeding,
                Negative = true,
                Damage = 10,
                OverlayTimes = 3,
                Time = 2,
                TriggerTime = 1,
            }
        );
        // One more than the limit of three stacks. The fourth must not count, so the first tick
        // costs 3 × 10 = 30.
        for (var i = 0; i < 4; i++)
            unit.AddBuff(bleeding.Id);
        game.WaitUntil(() => unit.Lost() > 0);
        Assert.Equal(30, unit.Lost());

        var held = unit.buff.Held.Single();
        game.WaitUntil(() => held.CurOverlayTimes == 2);
        // When one stack goes, the next starts a full two seconds of its own from that moment;
        // they do not run out together.
        Assert.Equal(Time.Now + 2, held.EndTime, 0.05f);
    }

    [Fact]
    public void ResistanceShortensAStun()
    {
        var unit = arena.Monster(1, 1, new() { BuffResistance = 2 });
        unit.AddBuff(Stun(6, BuffResistanceType.Time).Id);
        // Resistance 2 halves the six seconds to three. The upper bound leaves about half a second
        // for the buff to be noticed as over.
        Assert.InRange(game.WaitUntil(() => !unit.buff.IsVertigo), 3, 3.55f);
    }

    /// <summary>
    /// Three ways of removal share one check: the unit is free at once, without a frame between,
    /// and nothing left behind keeps the same stun from taking hold again.
    /// </summary>
    [Theory]
    [InlineData("purified")]
    [InlineData("cleared")]
    [InlineData("cleared by type")]
    public void AStunThatIsTakenAwayEndsAndMayComeAgain(string way)
    {
        var unit = arena.Monster(1, 1);
        var stun = Stun(60);
        unit.AddBuff(stun.Id);
        Assert.True(unit.IsLimited());

        switch (way)
        {
            case "purified":
                unit.BePurify(1);
                break;
            case "cleared":
                unit.DispelBuff();
                break;
            default:
                unit.buff.ClearBuffByType(BuffType.Vertigo);
                break;
        }
        Assert.False(unit.IsLimited());

        unit.AddBuff(stun.Id);
        Assert.True(unit.IsLimited());
    }

    [Fact]
    public void AFullStackBurstsIntoAnotherBuff()
    {
        var unit = arena.Monster(1, 1);
        var stun = Stun(1);
        var shock = Add(
            new DRBuff
            {
                Id = ++lastId,
                BuffType = (int)BuffType.Electric,
                Negative = true,
                Time = 9,
                OverlayTimes = 2,
                TriggerNewBuff = stun.Id,
                NewBuffProbable = 100,
                NewBuffDmg = new() { [0] = 10 },
            }
        );
        unit.AddBuff(shock.Id);
        // The second application reaches the limit of two and sets off the burst. It costs 100
        // health and leaves the stun as the only buff held, so the shock itself is used up.
        unit.AddBuff(shock.Id);
        Assert.Equal((100, stun), (unit.Lost(), unit.buff.Held.Single().buffTable));
    }

    /// <summary>
    /// The second buff comes at 1.5 seconds, before the first ends at 2. At 3 seconds the attack is
    /// still 200 + 10% = 220, so the first was prolonged; the 500 of the second never shows. By 4.1
    /// seconds it is over, so the second's nine seconds were not taken on either.
    /// </summary>
    [Fact]
    public void AStrongerPowerUpOnlyProlongsTheWeakerOne()
    {
        var unit = arena.Monster(1, 1, new() { Attack = 200 });
        unit.AddPowerUpBuff(
            Add(
                new DRBuff
                {
                    Id = ++lastId,
                    BuffType = (int)BuffType.PowerUp,
                    PowerChange = "3_10",
                    Time = 2,
                }
            ).Id
        );
        game.Wait(1.5f);
        unit.AddPowerUpBuff(
            Add(
                new DRBuff
                {
                    Id = ++lastId,
                    BuffType = (int)BuffType.PowerUp,
                    FixedPowerChange = "3_500",
                    Time = 9,
                }
            ).Id
        );
        game.Wait(1.5f);
        Assert.Equal(220, unit.Attack);
        game.Wait(1.1f);
        Assert.Equal(200, unit.Attack);
    }

    [Fact]
    public void ACardsBuffStaysPermanentWhenAnOrdinaryOneRenewsIt()
    {
        var unit = arena.Monster(1, 1);
        var thorns = Add(
            new DRBuff
            {
                Id = ++lastId,
                BuffType = (int)BuffType.Rebound,
                DamageRatio = 0.2f,
                Time = 1,
            }
        );
        unit.ProcessCardPowerBuff(thorns.Id);
        unit.AddPowerUpBuff(thorns.Id);
        // Three times the buff's own second, which an ordinary buff would not survive. The ratio
        // is still 0.2 and not 0.4, so the renewal did not add to it either.
        game.Wait(3);
        Assert.Equal(0.2f, unit.buff.ReboundBuff);
    }

    [Fact]
    public void PassiveAttributesFollowLostHealthAndRecentKills()
    {
        var hero = arena.Hero(1, 1, new() { Attack = 100 });
        hero.AddPassiveSkill(
            Add(
                new DRPassiveSkill
                {
                    Id = ++lastId,
                    RelationType = [(int)PassiveSkillRelationType.SelfAttribute],
                    SkillContition = (int)PassiveSkillCondition.SelfHPLose,
                    ContiionParam = 10,
                    SelfAttributeFixedChange = new() { [3] = 5 },
                }
            ).Id
        );
        hero.AddPassiveSkill(
            Add(
                new DRPassiveSkill
                {
                    Id = ++lastId,
                    RelationType = [(int)PassiveSkillRelationType.SelfAttribute],
                    SkillContition = (int)PassiveSkillCondition.KillTarget,
                    SelfAttributeTime = 2,
                    SelfAttributeChange = new() { [3] = 2 },
                }
            ).Id
        );
        hero.SetHp(650);
        hero.KillTargetEvent();
        hero.KillTargetEvent();
        game.Wait(0.6f);
        // Health of 650 out of 1000 is 35% lost, three whole steps of 10, each worth 5. Two kills
        // at 2% of 100 add 4, so 100 + 15 + 4 = 119.
        Assert.Equal(119, hero.Attack);

        // Now 9% is lost, short of a first step, and the wait outlasts the two seconds for which a
        // kill counts, so both bonuses go.
        hero.SetHp(910);
        game.Wait(2.6f);
        Assert.Equal((100, 0), (hero.Attack, hero.KillTargetCount()));
    }

    [Fact]
    public void ASpecialSkillLostDuringItsStateTakesItsBonusAlong()
    {
        var hero = arena.Hero(1, 1, new() { Defence = 100 });
        var guard = hero.GainSpecialSkill(
            arena.Add(
                SpecialSkillType.IntervalDoting,
                new()
                {
                    Effect = (int)SpecialSkillSubAttriEffect.DefUp,
                    Param1 = 0.5f,
                    CDTime = 1,
                    ExistTime = 9,
                    EffectRes = "Aura",
                }
            )
        );
        // Past the first interval of one second and well inside the nine that the state lasts, so
        // the skill is lost while its bonus of half the defence is in force.
        game.Wait(1.5f);
        Assert.Equal(150, hero.Defence);

        hero.LoseSpecialSkill(guard);
        // Read straight after the loss: the bonus must go within the call, and the aura must have
        // left use as well.
        Assert.Equal(100, hero.Defence);
        Assert.Empty(Casting.EffectsInUse);
    }

    [Fact]
    public void AKnifeRingGrowsWithKillsAndStartsAfreshForItsNextOwner()
    {
        var (first, second) = (arena.Hero(1, 1), arena.Hero(3, 1));
        var ring = first.GainSpecialSkill(
            arena.Add(SpecialSkillType.RotateKnife, new() { Param1 = 3, EffectRes = "KnifeRing" })
        );
        for (var kills = 1; kills <= 4; kills++)
        {
            first.KillTargetEvent();
            game.Wait(0.1f);
            // One knife for each kill up to Param1, here 3: the fourth kill adds none.
            Assert.Equal(Math.Min(kills, 3), first.Object.GetAllInChildren<Knife>().Count);
        }

        first.LoseSpecialSkill(ring);
        // The second ring asks for the same effect as the first, which was given up with three
        // knives on it. A single knife after one kill shows that none were carried over.
        second.GainSpecialSkill(arena.Add(SpecialSkillType.RotateKnife, new() { Param1 = 1, EffectRes = "KnifeRing" }));
        second.KillTargetEvent();
        Assert.Single(second.Object.GetAllInChildren<Knife>());
    }

    /// <summary>A stun that purifying may take away.</summary>
    DRBuff Stun(float seconds, BuffResistanceType resistance = BuffResistanceType.Damage) =>
        Add(
            new DRBuff
            {
                Id = ++lastId,
                BuffType = (int)BuffType.Vertigo,
                Negative = true,
                Disperse = true,
                Time = seconds,
                ResistanceType = (int)resistance,
            }
        );

    /// <summary>
    /// Registers the row and hands it back, so that a caller can write it in place and still read
    /// its id. The id must be set beforehand.
    /// </summary>
    static TRow Add<TRow>(TRow row)
        where TRow : GameDataRowBase
    {
        TableFixture.Add(row);
        return row;
    }
}
