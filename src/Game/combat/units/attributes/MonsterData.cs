/*
 * Fills a monster's combat values from its table row and a power factor. InitData stores both and
 * builds the skills; InitAttribute then writes the values, and throws if no row has been stored.
 */
using Emberband.Game.Tables;
using Stat = Emberband.Game.Tables.ActorAttribute;

namespace Emberband.Game.Combat.Units;

public sealed class MonsterData : BaseBattleData
{
    DRMonster? table;

    /// <summary>Multiplies the row's health, attack and defence.</summary>
    float ParamValue;

    public DRMonster Table => table ?? throw new InvalidOperationException("The monster has no table data yet.");

    public void InitData(DRMonster row, float power)
    {
        (table, ParamValue) = (row, power);
        InitSkillInfo(row.Skill, row.SkillList);
    }

    public override void InitAttribute()
    {
        var (row, values) = (Table, dynamicAttribute);
        // The keys written below decide what can change later, as SetData and UpdateData ignore a
        // missing key. Level is not among them, so GetData gives 0 for it.
        values.Clear();
        // With 200 in the row and a factor of 1.5, both health and full health start at 300.
        values[Stat.Hp] = values[Stat.MaxHp] = row.Hp * ParamValue;
        values[Stat.Magic] = row.Magic * ParamValue;
        values[Stat.Attack] = row.Attack * ParamValue;
        values[Stat.Defence] = row.Defence * ParamValue;
        values[Stat.MagicDefence] = row.MagicDefence * ParamValue;
        // From here on the row's values are taken as they are, whatever the factor.
        values[Stat.Dodge] = row.Dodge;
        values[Stat.Hit] = row.Hit;
        values[Stat.Crit] = row.Crit;
        values[Stat.ResistCrit] = row.ResistCrit;
        values[Stat.CritPower] = row.CritRate;
        values[Stat.AttackTime] = row.AttackTime;
        values[Stat.MoveSpeed] = row.MoveSpeed;
        values[Stat.AmplifyDamage] = row.AmplifyDamage;
        values[Stat.ReductionDamage] = row.DamageReduction;
        values[Stat.AttackSpeed] = row.AttackSpeed;
    }
}
