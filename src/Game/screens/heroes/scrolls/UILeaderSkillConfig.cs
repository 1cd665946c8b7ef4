/*
 * Lets the player fill the leader's skill slots from the scrolls that are owned and allowed.
 * Choosing a scroll lists its skills in the shared panel, whose selected skill the equip button
 * then adds, replaces or removes through LeaderLoadout. Skills.IsSecret decides which loadout is
 * read and saved, which skills are marked and whether level rules apply, so it is set before
 * anything is listed. After a change, the panel and the slots are both redrawn from the saved
 * loadout.
 */
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game.Screens.Heroes;

public sealed class DataUILeaderSkillConfig : IUIDisplayData;

public sealed class ControllerUILeaderSkillConfig : ScreenController<DataUILeaderSkillConfig>;

/// <summary>Where the player chooses, from the scrolls owned, the leader skills to take into battle.</summary>
public sealed class UILeaderSkillConfig : UIDisplay<DataUILeaderSkillConfig>
{
    [Bound]
    public required ScrollListAdapter MagicScrollList;

    [Bound]
    public required LeaderSkillPanel Skills;

    [Bound]
    public required Text ButtonLabel;

    [Bound]
    public List<LeaderSkillButtonPrefab> SkillSlots = [];

    DRMagicScroll? selectScroll;

    /// <summary>
    /// Built anew at each use, so it follows the current IsSecret and reads the saved skills
    /// afresh.
    /// </summary>
    LeaderLoadout Loadout => new(Skills.IsSecret);

    public override void OnClickBackGround()
    {
        CloseSelf();
        if (ClientEntry.Global.LevelFingerTips)
            UIEditTeam.Shown?.OnClickAllBtn();
    }

    protected override void OnInitDisplay()
    {
        // The team screen knows whether it is for the tower. When it is not open, an open tower
        // screen decides instead.
        var forTower = UIEditTeam.Shown?.IsEndless ?? Utils.UI.IsOpen(ScreenPaths.UIEndlessTower);
        Skills.IsSecret = EditedTeam.IsForSecretRealm(forTower);
        // Set before Updatelist, because the panel copies this handler into each cell as it builds
        // the list.
        Skills.OnLongClick = UILeaderSkillInfo.Open;
        Updatelist();
    }

    protected override void OnRefreshView(object? customParam) { }

    void Updatelist()
    {
        // Passes the group rather than the row, so a scroll raised in the meantime is found again
        // at its new level.
        InitMagicScrollList(selectScroll?.Group);
        UpdateEquipSlot();
    }

    /// <summary>Lists the scrolls, and chooses that of a group or else the first.</summary>
    void InitMagicScrollList(int? group)
    {
        var scrolls = GetMagicScrollList();
        // On first opening the group is null, which matches no scroll, so the first one is taken.
        selectScroll = scrolls.Find(scroll => scroll.Group == group) ?? scrolls.FirstOrDefault();
        Skills.Object.Active = selectScroll is not null;
        if (selectScroll is null)
            return;

        MagicScrollList.SetItems(MagicScrollModel.For(scrolls, selectScroll, OnClickMagicScroll));
        Skills.UpdateSkillList(selectScroll);
    }

    /// <summary>
    /// CurrentLevels also yields level 1 of scrolls that the player lacks, hence the filter on
    /// ownership.
    /// </summary>
    List<DRMagicScroll> GetMagicScrollList() =>
        [.. MagicScrollModel.CurrentLevels().Where(MagicScrollModel.IsOwned).Where(IsAllowed)];

    // A secret level may forbid some scrolls or allow only some. Should it do both, its last rule decides.
    bool IsAllowed(DRMagicScroll scroll)
    {
        if (!Skills.IsSecret || ClientEntry.Global.battleData.LevelTable is not { } level)
            return true;

        var rules = level
            .Qualification.Select(rule => (Qualification)rule)
            .Where(rule => rule is Qualification.DisSkill or Qualification.AssignSkill)
            .ToList();
        var isNamed = rules.Any(rule =>
            (rule == Qualification.DisSkill ? level.DisSkill : level.AssignSkill).Contains(scroll.Group)
        );
        // Reads as isNamed == (the last rule is AssignSkill). Under DisSkill a named scroll gives
        // true == false and is dropped, while an unnamed one gives false == false and stays. Under
        // AssignSkill it is the reverse. With no rules both sides are false, so the scroll is
        // allowed.
        return isNamed == rules is [.., Qualification.AssignSkill];
    }

    void OnClickMagicScroll(DRMagicScroll scroll) => InitMagicScrollList(scroll.Group);

    void UpdateEquipSlot()
    {
        var (equipped, selected) = (Loadout.EquipSkillDatas, Skills.selectskill);
        foreach (var (index, slot) in SkillSlots.Index())
        {
            var skill = equipped.ElementAtOrDefault(index);
            // Matches by scroll, not by skill, so the lit slot is the one that equipping the
            // chosen skill would replace.
            slot.UpdateData(skill, skill is not null && skill.Group == selected?.Group);
        }

        UpdateBtnState(selected);
    }

    /// <summary>The button takes off a chosen skill that is worn, and puts on any other.</summary>
    void UpdateBtnState(DRMagicScrollSkill? selected)
    {
        var isEquipped = selected is not null && Loadout.EquipSkillDatas.Contains(selected);
        ButtonLabel.SetText(isEquipped ? Keys.UISouling.Souling_UnLoad : Keys.UISouling.Souling_Equip);
    }

    void OnEquipBtn()
    {
        if (Skills.selectskill is not { } skill)
            return;

        // A refusal saves nothing. With three skills worn, one from a fourth scroll would make
        // four and is refused, while one from a scroll already worn takes its place.
        if (!Loadout.UpdateSlotData(skill))
            Utils.UI.OpenUItips(Keys.Tips.IsMaxNum);
        Skills.RefreshSkillList();
        UpdateEquipSlot();
    }

    void OnClickSlot(int slot)
    {
        // Goes to the slot's scroll, where the panel chooses the first skill, which may not be the
        // one in the slot. An empty slot leaves the choice as it is.
        if (SkillSlots[slot].TableData is { } skill)
            InitMagicScrollList(skill.Group);
        UpdateEquipSlot();
    }

    void OnClickSkillSlot(int slot)
    {
        if (SkillSlots[slot].TableData is { } skill)
            UILeaderSkillInfo.Open(skill);
    }

    /// <summary>
    /// The other screen calls Updatelist when it closes, so levels bought there show up here.
    /// </summary>
    void OnSkip() =>
        Utils.UI.OpenUI(
            ScreenPaths.UIMagicScrollDevelop,
            new Utils.UIParameter.UIMagicScrollDevelop { UpdateList = Updatelist }
        );
}
