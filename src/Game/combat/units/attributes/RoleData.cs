/*
 * Holds a hero's combat values, taken from the player's HeroModel if there is one, or else worked
 * out from the table row and Level. Set the model or the level first, then call InitData for the
 * row and skills, then InitAttribute for the values. ResetDynamicData fills the values again
 * later, and AddExp does so through it when a level is gained.
 */
using Emberband.Game.Combat.Skills;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using Skill = Emberband.Game.Combat.Skills.Skill;
using Stat = Emberband.Game.Tables.ActorAttribute;

namespace Emberband.Game.Combat.Units;

public sealed class RoleData : BaseBattleData
{
    DRRole? table;

    public DRRole Table => table ?? throw new InvalidOperationException("The hero has no table data yet.");

    /// <summary>Null for a hero that the player does not own.</summary>
    public HeroModel? dataModel { get; private set; }

    /// <summary>The level of a hero without a model.</summary>
    public int Level { get; private set; } = 1;

    public int FoodCost => Table.Food;
    public int EnergyAddPerS => Table.EnergyAddPerS;
    public int ReleaseEnergy => MainSkill?.UseEnergy ?? 0;
    public int mainEnergy => MainSkill?.CurEnergy ?? 0;
    public List<int>? PassviseSkillIDs => dataModel?.PassiveSkillIDList;
    public SaveAttributeEx? AttributeEx => dataModel?.attributeEx;

    /// <summary>The name that the player gave, or else the row's in the player's language.</summary>
    public string HeroName =>
        dataModel is null || dataModel.Name == Table.Name ? Utils.Text.GetLanguageText(Table.Name) : dataModel.Name;

    /// <summary>
    /// The list is sorted again by use whenever GetSkill picks a skill, so with several skills this
    /// can be a different one afterwards, and the energy figures above follow it.
    /// </summary>
    Skill? MainSkill => skills.Find(static skill => !skill.IsNormalAttack);

    public void InitModelData(HeroModel? model) => dataModel = model;

    public void SetLevel(int level) => Level = level;

    /// <summary>Call it after <see cref="InitModelData"/>, since an owned hero brings its own skills.</summary>
    public void InitData(DRRole row)
    {
        table = row;
        // The normal attack comes from the row even for an owned hero; only the other skills are
        // the model's.
        InitSkillInfo(row.Skill, dataModel?.SkillID ?? row.SkillList);
    }

    public override void InitAttribute()
    {
        // Removes keys left from an earlier fill, which the model's data might not overwrite.
        Clear();
        if (dataModel is null)
            InitFromRow();
        else
            foreach (var (key, value) in dataModel.AttributeData)
                dynamicAttribute[(Stat)key] = value;
    }

    /// <summary>Takes the model's numbers afresh, at full health or with no more than before.</summary>
    public void ResetDynamicData(bool fullHp)
    {
        // Read before InitAttribute overwrites it.
        var hp = (int)GetData(Stat.Hp);
        InitAttribute();
        // If the fresh value is 300, a hero who had 80 stays at 80, while one who had 350 ends
        // with 300.
        if (!fullHp && hp < GetData(Stat.Hp))
            SetData(Stat.Hp, hp);
    }

    /// <summary>Builds the health bonus of passive skills into the full health.</summary>
    public void CaleExHp(PassiveSkill pSkill)
    {
        // Full health of 1000 with 10 percent and 50 fixed becomes 1150. It builds on the current
        // value, so a second call without a refill in between adds the bonus again. Current health
        // is not raised.
        var max = GetData(Stat.MaxHp);
        SetData(
            Stat.MaxHp,
            (int)(max + pSkill.GetPercentageData(Stat.MaxHp) / 100 * max + pSkill.GetFixedData(Stat.MaxHp))
        );
    }

    /// <summary>
    /// Growth counts from level 1 on: a base of 100 with 5 per level is 115 at level 3, before the
    /// model's own bonus.
    /// </summary>
    public float CaleAttribute(float baseVal, float addVal, AttributeTypeEx typeEx) =>
        baseVal + addVal * Level + (dataModel?.GetAddAttribute(typeEx) ?? 0);

    /// <returns>The number of levels gained.</returns>
    public int AddExp(int getExp)
    {
        // Experience is kept by the model, so a hero without one cannot gain levels.
        if (dataModel is null)
            return 0;

        var levels = dataModel.AddExp(getExp);
        ClientEntry.Global.DailyTaskData.RoleUpLevelTimes += levels;
        // Refills only on a new level, since doing it for any experience would also restore full
        // health each time.
        if (levels > 0)
            ResetDynamicData(fullHp: true);
        return levels;
    }

    void InitFromRow()
    {
        var (row, values) = (Table, dynamicAttribute);
        values[Stat.Level] = Level;
        values[Stat.Hp] = values[Stat.MaxHp] = Grown(row.Hp, row.AddHp);
        values[Stat.Magic] = Grown(row.Magic, row.AddMagic);
        values[Stat.Attack] = Grown(row.Attack, row.AddAttack);
        values[Stat.Defence] = Grown(row.Defence, row.AddDefence);
        values[Stat.MagicDefence] = Grown(row.MagicDefence, row.AddMagicDefence);
        values[Stat.Dodge] = Grown(row.Dodge, row.AddDodge);
        values[Stat.Hit] = Grown(row.Hit, row.AddHit);
        values[Stat.Crit] = Grown(row.Cirt, row.AddCrit);
        values[Stat.ResistCrit] = Grown(row.ResistCirt, row.AddResistCrit);
        // The values from here on do not grow with the level.
        values[Stat.CritPower] = row.CritRate;
        values[Stat.AttackTime] = row.AttackTime;
        values[Stat.MoveSpeed] = row.MoveSpeed;
        values[Stat.AmplifyDamage] = row.AmplifyDamage;
        values[Stat.ReductionDamage] = row.DamageReduction;
        values[Stat.AttackSpeed] = row.AttackSpeed;
    }

    /// <summary>
    /// Both numbers lose their fraction before the multiplication: 100.7 with 2.9 per level gives
    /// 100 + 2 * 10 = 120 at level 10.
    /// </summary>
    int Grown(float start, float perLevel) => (int)start + (int)perLevel * Level;
}
