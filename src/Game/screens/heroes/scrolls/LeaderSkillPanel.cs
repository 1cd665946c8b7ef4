using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using Keys = Emberband.Game.Utils.StringKey;

namespace Emberband.Game.Screens.Heroes;

/// <summary>The skills of one level of a scroll, and what the chosen one does.</summary>
public sealed class LeaderSkillPanel : ComponentBase
{
    const int MillisecondsPerSecond = 1000;

    [Bound]
    public required ScrollListAdapter SkillList;

    [Bound]
    public required Text SkillNameLabel;

    [Bound]
    public required Text SkillDescLabel;

    [Bound]
    public required Text SkillCDLabel;

    [Bound]
    public required Text SkillUseNum;

    /// <summary>Raised whenever a skill is chosen, by the player or as a scroll's first.</summary>
    [Bound]
    public Signal OnSelect { get; } = new();

    List<LeaderSkillButtonModel> SkillModels = [];

    /// <summary>Whether it is the secret realm's loadout whose skills are marked as equipped.</summary>
    public bool IsSecret { get; set; }

    public Action<DRMagicScrollSkill>? OnLongClick { get; set; }

    public DRMagicScrollSkill? selectskill { get; private set; }

    /// <summary>The cooldown in whole seconds, after its label.</summary>
    public static string CooldownLine(DRMagicScrollSkill skill, string gap = "") =>
        Utils.Text.GetLanguageText(Keys.UIEditTeam.UIEditTeam_CD)
        + gap
        + Utils.Text.GetLanguageText(Keys.UIEditTeam.UIEditTeam_Second, (int)skill.CD / MillisecondsPerSecond);

    /// <summary>Lists a scroll's skills and chooses the first.</summary>
    public void UpdateSkillList(DRMagicScroll scroll, bool isup = false)
    {
        SkillModels =
        [
            .. scroll.SkillList.Select(
                (id, index) =>
                    new LeaderSkillButtonModel(TableRows.Expect<DRMagicScrollSkill>(id), index)
                    {
                        OnClickEvent = UpdateSkillInfo,
                        OnLongClickEvent = OnLongClick,
                        IsUp = isup,
                    }
            ),
        ];
        if (SkillModels is [var first, ..])
            UpdateSkillInfo(first.Data);
    }

    public void RefreshSkillList()
    {
        var loadout = ClientEntry.Global.GetEquipLeaderSkill(IsSecret);
        foreach (var model in SkillModels)
            (model.EquipSkill, model.IsHighLight) = (loadout.Contains(model.Data.Id), model.Data == selectskill);
        SkillList.SetItems(SkillModels);
    }

    void UpdateSkillInfo(DRMagicScrollSkill skill)
    {
        selectskill = skill;
        SkillNameLabel.SetText(skill.Name);
        SkillDescLabel.SetText(skill.Desc);
        SkillCDLabel.Value = CooldownLine(skill);
        SkillUseNum.SetText(Keys.Common.Comm_UseTimes, skill.LimitCount);
        RefreshSkillList();
        OnSelect.Raise();
    }
}
