/*
 * Shows the leader skills equipped for the current mode, or a note while they are locked. CpnStart
 * chooses between the two, UpdateSkillButtons fills the buttons by slot, and clicks open a skill's
 * details or the setup screen.
 */
using Emberband.Game.Core;
using Emberband.Game.Tables;

namespace Emberband.Game.Screens.Heroes;

/// <summary>The team screen's strip of equipped leader skills.</summary>
public sealed class UIEditTeamSkillGroup : ComponentBase
{
    const int LastLevelWithoutSkills = 1007;

    [Bound]
    public List<LeaderSkillButtonPrefab> SkillButtons = [];

    /// <summary>Stands in for the buttons until leader skills are unlocked.</summary>
    [Bound]
    public required SceneObject LockedNote;

    /// <summary>
    /// The limit itself is still locked: 1007 gives false, 1008 true.
    /// </summary>
    public static bool IsUnlocked => ClientEntry.Global.LevelData.PassLevel > LastLevelWithoutSkills;

    public void UpdateSkillButtons(bool isSecret)
    {
        var loadout = ClientEntry.Global.GetEquipLeaderSkill(isSecret);
        // A slot past the end of the loadout looks up the default id, so a short loadout doesn't
        // throw.
        foreach (var (slot, button) in SkillButtons.Index())
            button.UpdateData(Utils.Table.Load<DRMagicScrollSkill>(loadout.ElementAtOrDefault(slot)));
    }

    protected override void CpnStart()
    {
        base.CpnStart();
        SkillButtons.ForEach(button => button.Object.Active = IsUnlocked);
        LockedNote.Active = !IsUnlocked;
    }

    void OnClickLeaderSkillList(int _index)
    {
        // An index outside the list, or a button without a skill, opens nothing.
        if (SkillButtons.ElementAtOrDefault(_index)?.TableData is { } skill)
            UILeaderSkillInfo.Open(skill);
    }

    void OnClickOpenLeaderSkillSetting()
    {
        if (IsUnlocked)
            Utils.UI.OpenUI(Const.Path.PrefabUI.UILeaderSkillConfig);
    }
}
