/*
 * Shows one passive skill and opens its description at a click, which does nothing while no model
 * is set.
 */
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Recruit;

public sealed class SkillItemModel(DRPassiveSkill skill) : ListItemModel
{
    public readonly DRPassiveSkill passiveTable = skill;

    /// <summary>
    /// Lazy: each pass over the result builds new models.
    /// </summary>
    public static IEnumerable<SkillItemModel> For(IEnumerable<DRPassiveSkill> skills) =>
        skills.Select(skill => new SkillItemModel(skill));
}

/// <summary>A passive skill, which explains itself at a click.</summary>
public sealed class SkillItemPrefab : ListItemView<SkillItemModel>
{
    [Bound]
    public required Image Icon;

    /// <summary>
    /// Optional, so a template without a name label shows the icon alone.
    /// </summary>
    [Bound]
    public Text? Name;

    protected override void Show(SkillItemModel model)
    {
        Icon.ShowIcon(model.passiveTable);
        Name?.SetText(model.passiveTable.Name);
    }

    void OnClickSkillBtn()
    {
        if (data is not null)
            UILeaderSkillInfo.Open(data.passiveTable);
    }
}
