using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Skills;
using Emberband.Game.Tables;

namespace Emberband.Game.Combat.Units;

/// <summary>What leader skills and the bond of its profession grant a hero.</summary>
public sealed partial class Role
{
    float sneakTime;
    float BrokenShieldTime;

    /// <summary>A sneaking hero can be steered, but neither fights nor is found.</summary>
    public bool Sneak
    {
        get;
        set
        {
            field = value;
            ChangeSpineTransparent(value, SneakMask);
            showShadow(!value && !isDead);
        }
    }

    public void EnterSneak(float existTime) => (Sneak, sneakTime) = (true, existTime);

    public void QuitSneak() => (Sneak, sneakTime) = (false, 0);

    /// <summary>For a time, every hit of the hero's breaks this much armour.</summary>
    public void EnterBrokenShieldTime(int val, float existTime) =>
        (LeaderSkillAtkDurableVal, BrokenShieldTime) = (val, existTime);

    public void QuitBrokenShieldTime() => EnterBrokenShieldTime(0, 0);

    /// <summary>Using a leader skill gives a sneaking hero away.</summary>
    public void CheckLeaderSkill()
    {
        if (Sneak)
            QuitSneak();
    }

    public override void InitSpecialSkill()
    {
        spSkillDatas.Clear();
        spSkillDatas.AddRange(BondSkills().Select(row => new SpecialSkillData(row.Id, this)));
        base.InitSpecialSkill();
    }

    /// <summary>Follows a change of the bond. The hero holds one special skill of each group, at the bond's level.</summary>
    /// <param name="add">True when a hero has joined, which may add groups; false when one has left, which may end some.</param>
    public void UpdateSpecialSkill(bool add)
    {
        var granted = BondSkills();
        var held = spSkillDatas.ToArray();
        foreach (var skill in held)
        {
            var row = granted.FindLast(row => row.Group == skill.SkillGroup);
            if (row is null && !add)
            {
                LoseSpecialSkill(skill);
            }
            else if (row is not null && row.Id != skill.TableID)
            {
                skill.UpdateNewData(row);
                UpdateStartSpecialSkill(skill);
            }
        }

        foreach (var row in granted.Where(row => add && held.All(skill => skill.SkillGroup != row.Group)))
            GainSpecialSkill(row.Id);
    }

    List<DRSpecialSkill> BondSkills()
    {
        var ids = Battle.Instance.GetProfPartneSkillData(data.Table.ProfType) ?? [];
        return [.. ids.Select(id => Utils.Table.Load<DRSpecialSkill>(id)).OfType<DRSpecialSkill>()];
    }

    void UpdateLeaderSkill(float time)
    {
        if (Sneak && (sneakTime -= time) <= 0)
            QuitSneak();
        if (LeaderSkillAtkDurableVal > 0 && (BrokenShieldTime -= time) <= 0)
            QuitBrokenShieldTime();
    }
}
