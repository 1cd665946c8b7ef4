using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Heroes;

/// <summary>An active skill, a passive one or, with neither, one that is yet to be rolled.</summary>
public sealed class RoleSkillModel(DRSkill? table = null, DRPassiveSkill? skillTable = null) : ListItemModel
{
    public readonly DRSkill? table = table;
    public readonly DRPassiveSkill? skillTable = skillTable;

    public bool IsNull => table is null && skillTable is null;

    /// <summary>A hero's skills other than its normal attack, the passive ones last.</summary>
    public static IEnumerable<RoleSkillModel> For(HeroModel hero) =>
        [
            .. hero
                .SkillList.Where(skill => skill.Id != hero.RoleTable.Skill)
                .Select(skill => new RoleSkillModel(skill)),
            .. hero.PassiveSkills.Select(passive => new RoleSkillModel(skillTable: passive)),
        ];

    /// <summary>The skills of a kind of hero, and a blank for each passive skill in its pool, none of which is rolled yet.</summary>
    public static IEnumerable<RoleSkillModel> For(DRRole row) =>
        [
            .. row.SkillList.Select(id => new RoleSkillModel(Utils.Table.Load<DRSkill>(id))),
            .. row.RandomPassiveSkillList.Select(_ => new RoleSkillModel()),
        ];
}

/// <summary>One of a hero's skills. A click explains it.</summary>
public sealed class RoleSkillPrefab : ListItemView<RoleSkillModel>
{
    [Bound]
    public required Image Icon;

    [Bound]
    public required Text Name;

    [Bound]
    public required SceneObject IsNull;

    protected override void Show(RoleSkillModel model)
    {
        IsNull.Active = model.IsNull;
        Icon.Object.Active = !model.IsNull;
        Name.SetText(model.table?.Name ?? model.skillTable?.Name ?? Utils.StringKey.UITavern.SkillName);
        if (((GameDataRowBase?)model.table ?? model.skillTable) is { } skill)
            Icon.ShowIcon(skill);
    }

    void OnClickSkill()
    {
        if (data?.table is { } active)
            UILeaderSkillInfo.Open(active);
        else if (data?.skillTable is { } passive)
            UILeaderSkillInfo.Open(passive);
    }
}
