/*
 * Checks the shipped data tables by reading them and by fighting with their rows. The first test
 * opens a game at the title and looks for enum values that no row uses. The others build an arena,
 * place heroes and monsters in it, let game time pass and then read health, damage or deaths.
 * Fights with shipped units go through ShippedArena, which alters some table values before any
 * unit is placed, while HurtsABystander uses a plain arena and a made-up caster for each skill.
 * Arenas and games are disposed at the end of their scope, so rows are gathered while one is open.
 */
using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Const.TableDefine.Skill;
using SkillType = Emberband.Game.Const.TableDefine.Skill.Type;

namespace Emberband.Game.Tests;

/// <summary>The shipped heroes, monsters and skills, put on the field as they are.</summary>
public class RosterTests
{
    /// <summary>
    /// Health of the bystanders, and also the mark they are compared with: anything below it means
    /// that a skill has hurt them.
    /// </summary>
    const int Plenty = 100_000;

    [Fact]
    public void EveryKindOfSkillBuffPassiveAndSpecialSkillIsInUse()
    {
        using var game = TestGame.AtTitle();
        var skills = Utils.Table.LoadAll<DRSkill>();
        var leaderSkills = Utils.Table.LoadAll<DRMagicScrollSkill>();
        var damage = (int)SkillType.Damage;

        AssertAllUsed<SkillType>(skills.Select(row => row.SkillType).Concat(leaderSkills.Select(row => row.SkillType)));
        // Only damage rows count here, so a shape that is set on nothing but, say, a treatment row
        // is still reported as unused.
        AssertAllUsed<SkillShape>(skills.Where(row => row.SkillType == damage).Select(row => row.SkillShape));
        AssertAllUsed<EffectiveCamp>(skills.Select(row => row.Effective));
        // For leader skills the SkillShape column is held against MagicScrollDmgType, a different
        // enum from the one used for ordinary skills.
        AssertAllUsed<MagicScrollDmgType>(leaderSkills.Select(row => row.SkillShape));
        AssertAllUsed<BuffType>(Utils.Table.LoadAll<DRBuff>().Select(row => row.BuffType));
        AssertAllUsed<PassiveSkillCondition>(Utils.Table.LoadAll<DRPassiveSkill>().Select(row => row.SkillContition));
        AssertAllUsed<SpecialSkillType>(Utils.Table.LoadAll<DRSpecialSkill>().Select(row => row.Type));
    }

    [Fact]
    public void EverySkillThatIsMeantToHurtDoes()
    {
        // Filled inside the title game and used after it has closed, because each trial below
        // opens an arena of its own. The collection expression runs the queries at once, so
        // nothing is left to read from the tables later.
        List<(int Skill, bool OfHero)> casts;
        using (TestGame.AtTitle())
        {
            // The flag remembers whose list a skill came from, since the trial gives it to a
            // caster of that side. Repeats are dropped for monsters only; a skill that two heroes
            // share is tried twice.
            casts =
            [
                .. Utils.Table.LoadAll<DRRole>().SelectMany(row => row.SkillList).Where(Hurts).Select(id => (id, true)),
                .. Utils
                    .Table.LoadAll<DRMonster>()
                    .SelectMany(row => row.SkillList)
                    .Where(Hurts)
                    .Distinct()
                    .Select(id => (id, false)),
            ];
        }

        // Collects all the idle skills before asserting, so that one failing run names them all.
        var idle = casts.Where(cast => !HurtsABystander(cast.Skill, cast.OfHero)).Select(cast => cast.Skill).ToList();
        Assert.False(idle.Count > 0, $"These skills hurt nobody: {string.Join(", ", idle)}");

        // An id without a row gives null, which matches none of the kinds, so it is passed over
        // rather than reported.
        static bool Hurts(int id) =>
            (SkillType?)Utils.Table.Load<DRSkill>(id)?.SkillType
                is SkillType.Damage
                    or SkillType.Pull
                    or SkillType.SelfExplosion;
    }

    /// <summary>
    /// Each case names a boss, the level of the heroes and the ids of the team, which has three to
    /// six members.
    /// </summary>
    [Theory]
    [InlineData(1120, 10, new[] { 1, 21021, 22021 })]
    [InlineData(1220, 18, new[] { 1, 21021, 24021, 26021 })]
    [InlineData(1320, 26, new[] { 1, 21031, 24021, 25031 })]
    [InlineData(1420, 34, new[] { 22031, 21031, 23031, 24031, 26031 })]
    [InlineData(1520, 42, new[] { 22031, 21041, 25041, 24031, 26041 })]
    [InlineData(1620, 50, new[] { 22051, 21041, 23041, 24041, 25031, 26041 })]
    public void ATeamOnThePowerCurveBeatsTheBossWithoutDodgingOrPotions(int bossId, int level, int[] team)
    {
        using var arena = ShippedArena();
        var heroes = team.Select((id, place) => arena.Hero(1, 1 + place * 0.7f, Utils.Table.Load<DRRole>(id), level))
            .ToList();
        // Boss power grows with the heroes' level by two factors. At level 10 it is 1.9 × 1.072,
        // about 2.04; at level 50 it is 5.9 × 1.392, about 8.21.
        var boss = arena.Monster(
            5,
            2,
            Utils.Table.Load<DRMonster>(bossId),
            power: (1 + 0.1f * (level - 1)) * (1 + 0.008f * (level - 1))
        );

        var seconds = arena.Game.WaitUntil(() => boss.isDead || heroes.TrueForAll(hero => hero.isDead), 90);

        Assert.True(boss.isDead);
        // Bounded on both sides: a boss that falls in under 20 seconds fails the test just as one
        // that outlasts 55 does.
        Assert.InRange(seconds, 20, 55);
    }

    /// <summary>
    /// One number picks both sides: the profession of the heroes and the land whose monsters they
    /// meet.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void AWholeProfessionWithItsBondAndScrollsFightsAWholeNightmareLand(int professionAndLand)
    {
        const int TopLevel = 80;
        using var arena = ShippedArena();
        var heroes = Utils
            .Table.LoadAll<DRRole>()
            .Where(row => row.ProfType == professionAndLand && row.Type == (int)RoleType.Player)
            .Select((row, place) => arena.Hero(1, 1 + place * 0.7f, row, TopLevel))
            .ToList();
        arena.Game.Wait(2);
        Assert.Equal(4, arena.Battle.GetProfPartneSkillData(professionAndLand)?.Count);

        // Integer division selects a block of a hundred ids: land 1 takes 3100 to 3199. The
        // monsters stand in rows of three, so the fifth (place 4) is put at x 5, y 2.
        var monsters = Utils
            .Table.LoadAll<DRMonster>()
            .Where(row => row.Id / 100 == 30 + professionAndLand)
            .Select((row, place) => arena.Monster(4 + place % 3, 1 + place / 3, row, power: 5))
            .ToList();
        // Tries one skill from each first-level scroll. The remainder picks the entry in its list,
        // the second for odd numbers and the first for even ones, so both are tried across the
        // cases.
        foreach (var scroll in Utils.Table.LoadAll<DRMagicScroll>().Where(row => row.Lv == 1))
        {
            // The wait comes before each use, which spaces the scrolls four seconds apart; the one
            // after the loop gives the last scroll the same time to work.
            arena.Game.Wait(4);
            if (
                arena.Battle.TeamLeader is not null
                && Utils.Table.Load<DRMagicScrollSkill>(scroll.SkillList[professionAndLand % 2]) is { } skill
            )
                arena.Battle.UseLeaderSkill(skill);
        }
        arena.Game.Wait(4);

        Assert.All(heroes, hero => Assert.True(hero.DamageValue > 0, $"{hero.data.Table.Model} hurt nobody."));
        Assert.Contains(monsters, monster => monster.isDead);
    }

    /// <summary>An arena with the shipped odds, in which bosses do not stop the game and monsters leave nothing behind.</summary>
    static Arena ShippedArena()
    {
        var arena = new Arena(certainOdds: false);
        TableFixture.Set(ConstType.BossWarningDistance, 0);
        // Empties the lists in the loaded rows themselves, so it has to come before a test makes
        // monsters from them.
        foreach (var monster in Utils.Table.LoadAll<DRMonster>())
        {
            monster.DeadDrops.Clear();
            monster.DropPotionWeight.Clear();
            monster.TombstoneRole.Clear();
        }
        return arena;
    }

    /// <summary>Lets a unit whose normal attack is harmless use one skill on a few foes who stand still.</summary>
    static bool HurtsABystander(int skill, bool ofHero)
    {
        using var arena = new Arena();
        var harmless = arena.Add(new DRSkill { Range = 2 });
        // The foes stand 1.2 to 2.7 away from the caster at (5, 5) and in different directions, so
        // that a skill may reach one of them whatever its shape, and all lie within the caster's
        // search range of 8.
        var places = new Vector2[] { new(6.2f, 5), new(7.5f, 5.5f), new(5, 7.5f), new(2.5f, 4) };
        var foes = places
            .Select(
                ActorBase (at) =>
                    ofHero
                        ? arena.Monster(at.X, at.Y, new() { Hp = Plenty })
                        : arena.Hero(at.X, at.Y, new() { Hp = Plenty })
            )
            .ToList();
        if (ofHero)
            arena.Hero(
                5,
                5,
                new()
                {
                    Skill = harmless,
                    SkillList = [skill],
                    Attack = 50,
                    Magic = 50,
                    SearchRange = 8,
                    EnergyAddPerS = 100,
                }
            );
        else
            arena.Monster(
                5,
                5,
                new()
                {
                    Skill = harmless,
                    SkillList = [skill],
                    Attack = 50,
                    Magic = 50,
                    SearchRange = 8,
                }
            );

        // Looks once a second for up to 30 seconds and stops at the first wound, so only idle
        // skills cost the full time.
        for (var second = 0; second < 30 && foes.TrueForAll(foe => foe.Hp == Plenty); second++)
            arena.Game.Wait(1);
        return foes.Exists(foe => foe.Hp < Plenty);
    }

    /// <summary>
    /// Gathers the enum values that are missing from the column, leaving out one called None, and a
    /// failure lists them by name. The sequence is read again for each value, so it must be one
    /// that can be enumerated more than once.
    /// </summary>
    static void AssertAllUsed<TKind>(IEnumerable<int> used)
        where TKind : struct, Enum =>
        Assert.Empty(
            Enum.GetValues<TKind>()
                .Where(kind => kind.ToString() != "None" && !used.Contains(Convert.ToInt32(kind)))
                .ToList()
        );
}
