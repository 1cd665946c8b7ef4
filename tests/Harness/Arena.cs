using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Harness;

/// <summary>
/// A battle on an empty field, for tests of combat on the real animator, physics and navigation. Blows always land,
/// and are critical exactly for a unit with a Crit of <see cref="SureCrit"/>. A unit fights only if its row gives it a
/// search range. The field is 60 by 30 about the origin, and walled.
/// </summary>
public sealed partial class Arena : IDisposable
{
    public const int SureCrit = 100;

    /// <summary>The normal attack of rows that name none: melee, with the attacker's attack less the defence as damage.</summary>
    public const int PlainBlow = 900_000;

    int lastId = PlainBlow;

    /// <param name="certainOdds">False keeps the shipped chances to hit and to be critical, and the shipped bonds.</param>
    public Arena(GameOptions? options = null, bool certainOdds = true)
    {
        Game = TestGame.AtTitle(options);
        if (certainOdds)
        {
            MakeOddsCertain();

            // Or two heroes of one profession would bring the shipped bond's skills into every test.
            TableFixture.Clear<DRProfessionBig>();
        }
        Add(
            new DRSkill
            {
                Id = PlainBlow,
                DmgType = (int)Const.TableDefine.Skill.DmgType.PhysicalAttack,
                DmgParam = 1,
            }
        );
        EnterField();
    }

    public TestGame Game { get; }

    public Battle Battle => Battle.Instance;

    public void Dispose() => Game.Dispose();

    /// <summary>Adds a skill row. Unless it says otherwise, it has a new id and is aimed at an enemy within 1.5.</summary>
    public int Add(DRSkill row) =>
        Register(
            row,
            new DRSkill
            {
                Id = ++lastId,
                Range = 1.5f,
                Effective = (int)Const.TableDefine.Skill.EffectiveCamp.Enemy,
            }
        );

    /// <summary>Adds a monster row. What it leaves out is that of a plain goblin with 1000 health.</summary>
    public int Add(DRMonster row) =>
        Register(
            row,
            new DRMonster
            {
                Id = ++lastId,
                Model = "Goblin",
                Type = (int)MonsterType.Normal,
                Skill = PlainBlow,
                Hp = 1000,
                CritRate = 1.5f,
                MoveSpeed = 3,
                AttackTime = 1000,
                AttackSpeed = 1,
            }
        );

    /// <summary>Adds a hero row. What it leaves out is that of a plain knight with 1000 health.</summary>
    public int Add(DRRole row) =>
        Register(
            row,
            new DRRole
            {
                Id = ++lastId,
                Model = "Aldric",
                ProfType = (int)ProfessionType.Knight,
                Skill = PlainBlow,
                Hp = 1000,
                CritRate = 1.5f,
                MoveSpeed = 3,
                AttackTime = 1000,
                AttackSpeed = 1,
            }
        );

    /// <summary>Adds a special skill's row under a new id.</summary>
    public int Add(SpecialSkillType type, DRSpecialSkill row) =>
        Register(row, new DRSpecialSkill { Id = ++lastId, Type = (int)type });

    /// <summary>Puts a hero into the team. The first one leads it.</summary>
    public Role Hero(float x, float y, DRRole? row = null, int level = 1)
    {
        Add(row ??= new DRRole());
        Role? hero = null;
        Utils.Actor.LoadRole(row.Model, loaded => hero = Join((Role?)loaded, row));
        return Arrival(() => hero, x, y);

        Role? Join(Role? role, DRRole table)
        {
            role?.Position = new(x, y, 0);
            role?.data.SetLevel(level);
            role?.SetTableData(table);
            if (role is not null)
                Battle.AddHeroToTeam(role);
            if (Battle.TeamLeader is null)
                role?.SetTeamLeader();
            return role;
        }
    }

    public Monster Monster(float x, float y, DRMonster? row = null, float power = 1)
    {
        Add(row ??= new DRMonster());
        Monster? monster = null;
        Battle.CreateMonster(row, power, created => monster = created);
        return Arrival(() => monster, x, y);
    }

    /// <summary>Has one unit's normal attack, or a skill, hit another at once.</summary>
    public static int Hit(ActorBase attacker, ActorBase victim, int? skillId = null) =>
        victim.BeHurt(
            attacker,
            skillId is { } id && Utils.Table.Load<DRSkill>(id) is { } row
                ? new Emberband.Game.Combat.Skills.Skill(row)
                : attacker.AttackSkill
        );

    static void MakeOddsCertain()
    {
        for (var constant = ConstType.BenchmarkHit; constant <= ConstType.CritBase; constant++)
            TableFixture.Set(constant, 0);
        TableFixture.Set(ConstType.BenchmarkHit, 1);
        TableFixture.Set(ConstType.BenchmarkResistCritRate, 1);
        TableFixture.Set(ConstType.CritFactor, 1);
    }

    static int Register<T>(T row, T defaults)
        where T : GameDataRowBase
    {
        foreach (var column in typeof(T).GetProperties().Where(column => column.CanWrite))
            if (column.GetValue(row) is 0 or 0f or "")
                column.SetValue(row, column.GetValue(defaults));
        TableFixture.Add(row);
        return row.Id;
    }

    /// <summary>Waits for a unit to load, places it, and gives the battle's searches time to notice it.</summary>
    T Arrival<T>(Func<T?> loaded, float x, float y)
        where T : ActorBase
    {
        Game.WaitUntil(() => loaded() is not null, what: "the unit to load");
        var unit = loaded() ?? throw new InvalidOperationException("The unit is gone.");
        unit.Position = new(x, y, 0);
        unit.SetVisible(true);
        Game.Wait(2 * Time.FixedDelta);
        return unit;
    }
}
