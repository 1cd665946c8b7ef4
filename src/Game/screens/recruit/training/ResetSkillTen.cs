/*
 * Holds the passive skills of one rolled set and draws them in a list cell as icons with names,
 * where a click on a slot opens the details of the skill in it.
 */
using Emberband.Game.Screens.Combat;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Screens.Souls;
using Emberband.Game.Tables;

namespace Emberband.Game.Screens.Recruit;

public sealed class ResetSkillModel(List<DRPassiveSkill> skills) : CandidateModel
{
    public readonly List<DRPassiveSkill> passiveSkill = skills;
}

/// <summary>One set of passive skills that a reset has rolled.</summary>
public sealed class ResetSkillTen : CandidateCell<ResetSkillModel>
{
    [Bound]
    public List<SceneObject> skill = [];

    [Bound]
    public List<Image> icon = [];

    protected override void Show(ResetSkillModel model)
    {
        base.Show(model);
        skill.ShowFirst(model.passiveSkill.Count);
        icon.ShowIcons(model.passiveSkill);
        entry.ShowLines(model.passiveSkill.Select(row => Utils.Text.GetLanguageText(row.Name)));
    }

    void OnClickSkill(int slot)
    {
        // The slot is an index into the set, and one past its end gives null and opens nothing:
        // with three skills, slots 0 to 2 open.
        if (data?.passiveSkill.ElementAtOrDefault(slot) is { } row)
            UILeaderSkillInfo.Open(row);
    }
}
