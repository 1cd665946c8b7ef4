/*
 * Checks special skills by their effect in a small arena battle. A test places heroes and
 * monsters, grants skills through Gain, then lets game time run, strikes with Arena.Hit or drives
 * the returned skill data directly, and compares health lost, energy or state with exact numbers.
 * Placement and timing matter: units must stand within reach of each other, and the waits are
 * chosen so that a known number of blows has landed when the result is read.
 */
using Emberband.Game.Combat.Skills;
using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Tests;

public sealed class SpecialSkillTests : ArenaTest
{
    [Fact]
    public void ASplitAttackShootsAtOtherEnemiesToo()
    {
        var shot = new DRSkill
        {
            SkillType = (int)SkillKind.Remote,
            Range = 6,
            BallisticEft = "Arrow",
            BallisticSpeed = 600,
            DmgType = (int)DamageKind.RealDmg,
            DmgBase = 10,
        };
        // From the archer at (1, 1) these stand 3 and about 4.6 away, both inside the skill's
        // range of 6, so Param1 = 1 has one extra target to find.
        var (near, other) = (arena.Monster(4, 1), arena.Monster(4, 4.5f));
        var archer = arena.Hero(
            1,
            1,
            new()
            {
                Skill = arena.Add(shot),
                SearchRange = 6,
                AttackTime = 9000,
            }
        );
        Gain(archer, SpecialSkillType.AtkExtraTarget, new() { Param1 = 1 });

        game.Wait(2);
        Assert.Equal((10, 10), (near.Lost(), other.Lost()));
    }

    [Fact]
    public void ADoubleAttackStrikesTwiceForOneSwing()
    {
        var enemy = arena.Monster(2, 1);
        var hero = arena.Hero(
            1,
            1,
            new()
            {
                Attack = 10,
                SearchRange = 5,
                AttackTime = 9000,
            }
        );
        Gain(hero, SpecialSkillType.AtkContinuity, new() { Probability = 100 });

        game.Wait(2);
        Assert.Equal(20, enemy.Lost());
    }

    [Fact]
    public void APastorsBlowHealsAndEnergisesTheWeakestInstead()
    {
        // The skill that costs 100 energy gives the patient something to charge, and the 7 gained
        // stays well short of releasing it.
        var patient = arena.Hero(1, 3, new() { SkillList = [arena.Add(new DRSkill { ReleaseEnergy = 100 })] });
        patient.SetHp(100);
        var enemy = arena.Monster(2, 1);
        var pastor = arena.Hero(
            1,
            1,
            new()
            {
                ProfType = (int)ProfessionType.Pastor,
                Magic = 100,
                SearchRange = 5,
            }
        );
        Gain(pastor, SpecialSkillType.AtkTreatment, new() { Param1 = 0.5f });
        Gain(pastor, SpecialSkillType.AddTargetEnergy, new() { Param1 = 7, Probability = 100 });

        // Stopping at the first heal keeps the sums to one blow: 100 + 0.5 × 100 Magic = 150
        // health, and 7 energy once.
        game.WaitUntil(() => patient.Hp > 100);
        Assert.Equal((150, 7, 0), (patient.Hp, patient.data.mainEnergy, enemy.Lost()));
    }

    [Fact]
    public void ReboundAndHaloChangeWhatAHitDoes()
    {
        var (hero, monster) = (arena.Hero(1, 1), arena.Monster(5, 1, new() { Attack = 100 }));
        Gain(
            hero,
            SpecialSkillType.Halo,
            new() { Effect = (int)SpecialSkillSubAttriEffect.InjuryReduction, Param1 = 0.25f }
        );
        Gain(hero, SpecialSkillType.Rebound, new() { Param1 = 0.5f, Param2 = 0.125f });

        Arena.Hit(monster, hero);
        // The halo acts first: 100 less a quarter is 75. Rebound then returns half of those 75,
        // 37.5 rounded to 38, plus 125 for Param2; half of the unreduced 100 would give 50
        // instead.
        Assert.Equal((75, 38 + 125), (hero.Lost(), monster.Lost()));
    }

    [Fact]
    public void ASureCritTurnsItsProfessionInvisibleWhateverMonstersDie()
    {
        // The profession takes the number of a monster type, so bookkeeping that went by the bare
        // number would confuse the hero's group with monsters when one dies.
        var hero = arena.Hero(1, 1, new() { ProfType = (int)MonsterType.Normal });
        hero.SpAddCrit = 100;
        var (attacker, bystander) = (arena.Monster(5, 1, new() { Attack = 100 }), arena.Monster(7, 1));
        Gain(hero, SpecialSkillType.FullCritEnterState, new() { ExistTime = 5 });
        game.WaitUntil(() => hero.DodgePhysicalAttack);
        Assert.Equal(0, Arena.Hit(attacker, hero));

        bystander.SelfDead();
        Assert.True(arena.Battle.GetSpSkillAverageCritFull(hero.GetActorProfType(), 5));
        // The range allows for the time already spent on the hit and for the state's end falling
        // between frames, around an ExistTime of 5.
        Assert.InRange(game.WaitUntil(() => !hero.DodgePhysicalAttack), 4, 6.1f);
    }

    [Fact]
    public void AStateAnnouncesItsLastSecondsOnce()
    {
        var state = Gain(arena.Hero(1, 1), SpecialSkillType.IntervalDoting, new() { ExistTime = 5 });
        // Each step takes one second off the five, and PreExist is asked only while the state goes
        // on. It answers true at the second step, with three seconds left, and not again at two or
        // one.
        Assert.Equal(
            [false, true, false, false],
            Enumerable.Range(0, 4).Select(_ => !state.UpdateInEffect(1) && state.PreExist())
        );
    }

    [Fact]
    public void ANewLevelCastsItsOwnSkillAndPassiveSkillsRaiseOnlyTheirGroup()
    {
        var hero = arena.Hero(1, 1);
        var (first, second) = (arena.Add(new DRSkill()), arena.Add(new DRSkill { DmgBase = 5 }));
        var data = Gain(
            hero,
            SpecialSkillType.AtkSkill,
            new()
            {
                Group = 1,
                SkillID = first,
                AtkCount = 3,
            }
        );
        Assert.Equal(first, data.SpSkill?.table.Id);

        // Two passives alike but for their group: only group 1 matches the special skill, so group
        // 2 must add nothing.
        foreach (var group in (int[])[1, 2])
        {
            TableFixture.Add(
                new DRPassiveSkill
                {
                    Id = group,
                    RelationType = [(int)Const.TableDefine.Skill.PassiveSkillRelationType.SpecialSkill],
                    SkillContition = (int)Const.TableDefine.Skill.PassiveSkillCondition.Forever,
                    SpSkillGroup = group,
                    DmgBase = 100,
                }
            );
            hero.AddPassiveSkill(group);
        }
        data.UpdateNewData(
            new()
            {
                Group = 1,
                SkillID = second,
                DmgBase = 20,
            }
        );
        // 5 from the second skill, 20 from the new row and 100 from the group 1 passive; counting
        // group 2 as well would make 225.
        Assert.Equal(125, data.SpSkill?.DmgBase);
    }

    [Fact]
    public void AnAreaThatCountedAttacksHurtsByTouchWhenItIsNextAnAura()
    {
        var (hero, enemy) = (arena.Hero(1, 1), arena.Monster(1.8f, 1));
        var counted = Gain(hero, SpecialSkillType.AOEDmg, Area(attacks: 3));
        game.Wait(1);
        Assert.Equal(0, enemy.Lost());

        // Both rows name the same effect, so the aura gained next must not keep the first one's
        // habit of waiting for attacks.
        hero.LoseSpecialSkill(counted);
        Gain(hero, SpecialSkillType.AOEDmg, Area(attacks: 0));
        game.WaitUntil(() => enemy.Lost() > 0);

        static DRSpecialSkill Area(int attacks) =>
            new()
            {
                AtkCount = attacks,
                EffectRes = "DamageAura",
                DmgType = (int)DamageKind.RealDmg,
                DmgBase = 1,
            };
    }

    /// <summary>
    /// Registers the row under its type before the unit gains it, and hands back the live data for
    /// tests that update, level or remove the skill themselves.
    /// </summary>
    SpecialSkillData Gain(ActorBase unit, SpecialSkillType type, DRSpecialSkill row) =>
        unit.GainSpecialSkill(arena.Add(type, row));
}
