/*
 * Checks the exact outcome of blows, shields, healing, area hits and traps. A test first puts
 * skills and fighters with chosen stats into the arena, then strikes through Arena.Hit or calls
 * the fighter directly, and compares the health left. Where an effect takes time, the test runs
 * the game on with Wait or WaitUntil before it looks.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;

namespace Emberband.Game.Tests;

public class DamageTests : ArenaTest
{
    const int Physical = 1,
        Magic = 2,
        ShareOfHealth = 3;

    /// <summary>
    /// The first row gives (100 - 40) * 1.5 + 10 = 100; a critical hit raises that to 150, and a
    /// reduction of 0.25 lowers it to 75. Defence of 500 against attack of 100 still lets 5
    /// through. With a base of 11 the critical hit comes to 151.5, which ends as 152 for physical
    /// damage and 151 for magic. A share of health ignores defence: 1.5 * 2000 = 3000.
    /// </summary>
    [Theory]
    [InlineData(Physical, 10, 40, 0, 0, 100)]
    [InlineData(Physical, 10, 40, Arena.SureCrit, 0, 150)]
    [InlineData(Physical, 0, 500, 0, 0, 5)]
    [InlineData(Physical, 10, 40, 0, 0.25f, 75)]
    [InlineData(Physical, 11, 40, Arena.SureCrit, 0, 152)]
    [InlineData(Magic, 11, 40, Arena.SureCrit, 0, 151)]
    [InlineData(ShareOfHealth, 0, 500, 0, 0, 3000)]
    public void AHitDealsWhatItsFormulaSays(int type, int dmgBase, int defence, int crit, float reduction, int expected)
    {
        var skill = arena.Add(
            new DRSkill
            {
                DmgType = type,
                DmgBase = dmgBase,
                DmgParam = 1.5f,
                MagicCrit = true,
            }
        );
        var hero = arena.Hero(
            1,
            1,
            new()
            {
                Attack = 100,
                Magic = 100,
                Cirt = crit,
            }
        );
        var monster = arena.Monster(
            5,
            1,
            new()
            {
                Hp = 2000,
                Defence = defence,
                MagicDefence = defence,
                DamageReduction = reduction,
            }
        );

        Assert.Equal(expected, Arena.Hit(hero, monster, skill));
        // A hit of 3000 on 2000 health leaves 0, while the label still shows the full 3000.
        Assert.Equal(Math.Max(2000 - expected, 0), monster.Hp);
        Assert.Equal($"{expected}", monster.Object.GetInChildren<HeadDmgItem>()?.dmgLabel.Value);
    }

    /// <summary>
    /// The hit is worth 100 before the critical, so a power of 4 gives 400, and 25 counts as 10.
    /// </summary>
    [Theory]
    [InlineData(4f, 400)]
    [InlineData(10f, 1000)]
    [InlineData(25f, 1000)]
    public void ACriticalHitMultipliesByItsPowerUpToTenTimes(float power, int expected)
    {
        var skill = arena.Add(
            new DRSkill
            {
                DmgType = Physical,
                DmgBase = 10,
                DmgParam = 1.5f,
            }
        );
        var hero = arena.Hero(
            1,
            1,
            new()
            {
                Attack = 100,
                Cirt = Arena.SureCrit,
                CritRate = power,
            }
        );
        var monster = arena.Monster(5, 1, new() { Hp = 2000, Defence = 40 });

        Assert.Equal(expected, Arena.Hit(hero, monster, skill));
    }

    [Fact]
    public void AShieldIsCappedAndSoaksUpDamageFirstAndAHealStopsAtFullHealth()
    {
        var hero = arena.Hero(1, 1);
        hero.AddShield(5000, tips: true);
        Assert.Equal(800, hero.ShieldValue);

        hero.HurtDmg(800, DmgType.Normal);
        Assert.Equal((0, 1000), (hero.ShieldValue, hero.Hp));

        hero.AddShield(30, tips: false);
        // The shield soaks up 30 and health pays the other 70.
        hero.HurtDmg(100, DmgType.Normal);
        Assert.Equal((0, 930), (hero.ShieldValue, hero.Hp));

        hero.BeTreatment(500);
        Assert.Equal(1000, hero.Hp);
        game.Wait(3);
    }

    [Fact]
    public void AnAttackerThatHasBeenRemovedStillHitsWithItsLastValues()
    {
        var hero = arena.Hero(1, 1);
        var skill = arena.Add(
            new DRSkill
            {
                DmgType = Physical,
                DmgParam = 1,
                BeatBack = 2,
                BeatBackChance = 100,
                HitRecoveryType = 1,
                HitRecoveryRate = 1,
            }
        );
        var monster = arena.Monster(5, 1, new() { Attack = 70 });
        monster.SelfDead();
        // The hit has to wait for the removal, or it would only show that a living attacker's 70
        // counts.
        game.WaitUntil(() => monster.IsRemoved);

        Assert.Equal(70, Arena.Hit(monster, hero, skill));
    }

    [Fact]
    public void ACircleHurtsEveryEnemyInItOnceWhileItsKillsChangeTheList()
    {
        var hero = arena.Hero(1, 1, new() { Attack = 600 });
        // ToList places the monsters once; a lazy query would place new ones at each use.
        var monsters = new[] { 500, 500, 1000, 1000 }
            .Select((hp, i) => arena.Monster(4 + i, 1, new() { Hp = hp }))
            .ToList();

        // Centred on the monster at 4, a radius of 2.5 reaches 5 and 6 but not 7. The third keeps
        // 1000 - 600 = 400, which a second hit would have used up.
        hero.CircleRangeHurt(hero.data.NormalAttack, 2.5f, monsters[0], Vector3.Zero);

        Assert.Equal([0, 0, 400, 1000], monsters.Select(monster => monster.Hp));
    }

    [Fact]
    public void TrapsActUntilTheyAreLeftAndSpareTheInvincible()
    {
        var hero = arena.Hero(1, 1, new() { Hp = 250 });
        hero.EnterTrap(new TrapData { trapType = TrapType.SlowDown, parameter = 0.5f });
        hero.EnterTrap(
            new TrapData
            {
                trapType = TrapType.Burn,
                parameter = 10,
                ratio = true,
                Interval = 1,
            }
        );
        // Burn takes a tenth of 250 each second, so two ticks leave 200. The extra 0.2 keeps the
        // checks clear of a tick.
        game.Wait(2.2f);
        Assert.Equal((200, 1.5f), (hero.Hp, hero.MoveSpeed));

        // Leaving one leaves the other at work.
        hero.ExitTrap(TrapType.SlowDown);
        game.Wait(1);
        Assert.Equal((175, 3f), (hero.Hp, hero.MoveSpeed));

        // The burn's fourth tick falls within these two seconds and costs nothing; the last wait
        // outlasts them, so God is false again.
        hero.ResurrectionGod(true, 2);
        game.Wait(1);
        hero.ExitTrap(TrapType.Burn);
        game.Wait(2);
        Assert.Equal((175, 3f, false), (hero.Hp, hero.MoveSpeed, hero.God));
    }
}
