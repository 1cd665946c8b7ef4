/*
 * Runs one scroll slot of the battle screen. UpdateLeaderSkillButton loads the slot's skill and
 * shows or hides the button; OnClickSkill checks the uses left and the cooldown before handing the
 * skill to the battle, whose callback, CountUse, spends a use and starts the cooldown.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using Emberband.Game.Tables;
using static Emberband.Game.Screens.Combat.BattleScreens;
using Words = Emberband.Game.Utils.StringKey.UIBattle;

namespace Emberband.Game.Screens.Combat;

/// <summary>The button of one magic scroll, which counts its uses in this battle.</summary>
public sealed class UBattleLeaderSkillBtn : ComponentBase
{
    const float MillisecondsPerSecond = 1000;

    [Bound]
    public required SceneObject root,
        NoCostTag;

    [Bound]
    public required Image SkillIcon;

    [Bound]
    public required Text ItemCountLabel;

    [Bound]
    public required UIImageCD cdCtrl;

    DRMagicScrollSkill? table;
    /// <summary>
    /// Not reset when the slot is filled again, so uses already spent stay spent when the screen
    /// refreshes its scrolls.
    /// </summary>
    int curUseCount;

    int UsesLeft => (table?.LimitCount ?? 0) - curUseCount;

    bool CanUse => UsesLeft > 0;

    /// <param name="skillId">0 for an empty slot, which hides the button.</param>
    public void UpdateLeaderSkillButton(int skillId)
    {
        table = skillId > 0 ? Utils.Table.Load<DRMagicScrollSkill>(skillId) : null;
        root.Active = table is not null;
        if (table is not null)
            SkillIcon.Sprite = IconOf(table);
        UpdateCost();
    }

    public void UpdateCost()
    {
        ItemCountLabel.Value = $"{UsesLeft}";
        NoCostTag.Active = !CanUse;
    }

    public void OnClickSkill()
    {
        var battle = Battle.Instance;
        if (battle.PlotState || table is not { } skill)
            return;

        if (!CanUse)
            Utils.UI.OpenUItips(Words.ScrollNotEnough);
        else if (cdCtrl.IsCD)
            Utils.UI.OpenUItips(Words.ScrollinCD);
        else if (skill.SkillType != (int)Const.TableDefine.Skill.Type.Tombstone || battle.CheckTombstone())
            battle.UseLeaderSkill(skill, () => CountUse(skill));
    }

    void CountUse(DRMagicScrollSkill skill)
    {
        curUseCount++;
        UpdateCost();
        // The table holds milliseconds: 1500 becomes 1.5 seconds.
        cdCtrl.EnterCD(skill.CD / MillisecondsPerSecond);
    }
}
