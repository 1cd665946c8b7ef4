/*
 * Runs the training screen for one hero, whose tabs share one set of captions, prices and buttons.
 * A tab's click handler asks UIGamingCareer.Admits, and InitSelectBtn then records the tab in
 * trainType, on which the captions, the price, the item paid and the kind of roll depend. The paid
 * buttons go through Buy, which checks and takes the cost before Roll hands the count to Rerolls.
 * Rerolls keeps the results and answers through two events: Changed updates the description and
 * the filters, and Written empties the tab and opens it again.
 */
using Emberband.Game.Player;
using Emberband.Game.Progression;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Screens.Souls;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;
using Parameter = Emberband.Game.Utils.UIParameter;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;
using Tips = Emberband.Game.Utils.StringKey.Tips;

namespace Emberband.Game.Screens.Recruit;

public sealed class DataUITrain : IUIDisplayData
{
    public required Parameter.UITrain paraData;
}

public sealed class ControllerUITrain : ScreenController<DataUITrain, Parameter.UITrain>
{
    protected override Type[] RefreshOn => [typeof(SaveData), typeof(GameData)];
}

/// <summary>Trains one hero: washes its entries, resets its passive skills, or awakens it.</summary>
public sealed class UITrain : UIDisplay<DataUITrain>
{
    const int ManyRolls = 10;

    /// <summary>
    /// The values index selectFrame and selecttxt, so their order must match the order of the tabs
    /// in both lists: Wash is 0, Reset 1 and Awaken 2.
    /// </summary>
    enum TrainType
    {
        Wash,
        Reset,
        Awaken,
    }

    [Bound]
    public required HeroRerolls Rerolls;

    [Bound]
    public required Text RoleName;

    [Bound]
    public required Image ProfessionIcon;

    [Bound]
    public required Image qualityIcon;

    [Bound]
    public required Image starIcon;

    [Bound]
    public required SceneObject Root;

    [Bound]
    public List<SceneObject> selectFrame = [];

    [Bound]
    public List<Text> selecttxt = [];

    // What belongs to the wash tab, to the reset tab, to both of them, and to awakening.

    [Bound]
    public List<SceneObject> WashViews = [];

    [Bound]
    public List<SceneObject> ResetViews = [];

    [Bound]
    public List<SceneObject> Common = [];

    [Bound]
    public required SceneObject awakenBg;

    /// <summary>What a tab is for, shown while it has no results.</summary>
    [Bound]
    public required SceneObject Desc;

    [Bound]
    public required Text DescTitle;

    [Bound]
    public required Text DescText;

    [Bound]
    public required Text Hint;

    [Bound]
    public required Text MaxEntries;

    [Bound]
    public required Text StartText;

    [Bound]
    public required Text TenTimesText;

    [Bound]
    public required Text curNum;

    [Bound]
    public required Text OneTimesNum;

    [Bound]
    public required Text TenTimesNum;

    [Bound]
    public List<Image> CostIcons = [];

    /// <summary>
    /// Changes only when a tab opens. A refused tab leaves it as it was, so if the first tab is
    /// refused it stays at Awaken.
    /// </summary>
    TrainType trainType = TrainType.Awaken;

    public HeroModel hero => DisplayData.paraData.hero ?? throw new InvalidOperationException("Training needs a hero.");

    static GlobalComponent Player => ClientEntry.Global;
    bool IsWash => trainType == TrainType.Wash;
    /// <summary>
    /// Any tab but the wash reads the reset's price and item here, so trainType must be set before
    /// either is used.
    /// </summary>
    int consumeNum => Const.GetTableConst(IsWash ? ConstType.WashEntryCostTimes : ConstType.ResetCostTimes);
    int itemid => Const.GetTableConst(IsWash ? ConstType.HeroWashEntryItem : ConstType.HeroSkillResetItem);

    /// <summary>Closes this screen and the camp beneath it, without asking.</summary>
    public static void CloseUI()
    {
        Utils.UI.DeleteUI(ScreenPaths.UITrain);
        UIGamingCareer.CloseUI();
    }

    public void InitCommon()
    {
        RoleName.Value = $"lv.{hero.Level} {hero.ShownName()}";
        ProfessionIcon.ShowProfession(hero.RoleTable);
        qualityIcon.ShowNth(ClientEntry.MaterialCache.HeroQualityList, hero.RoleTable.Rarity);
        starIcon.ShowStars(hero.AwakenStar);
        UISpine.Replace(Root, hero.RoleTable.Model);
    }

    protected override void OnInitDisplay()
    {
        // Begin hands over the hero, without whom Rerolls ignores rolls and writes, and fills the
        // filters and the hero's current entries and skills.
        Rerolls.Begin(hero);
        Rerolls.Changed += UpdateTips;
        Rerolls.Written += ReopenTab;
        // The maximum is the second number of AttributeEXCount; a list with fewer than two shows
        // 0.
        MaxEntries.SetText(
            Keys.UITrait.Trait_RetainRoleMaxEntryNum,
            hero.RoleTable.AttributeEXCount.ElementAtOrDefault(1)
        );
        InitCommon();
        if (DisplayData.paraData.awaken)
            OnClickHeroAwakenBtn();
        else
            OnClickEntryConciseBtn();
    }

    protected override void OnRefreshView(object? customParam) { }

    void OnClickEntryConciseBtn()
    {
        if (UIGamingCareer.Admits(CheckOpenSysButton.OpenSysType.rolewash))
            InitSelectBtn(TrainType.Wash);
    }

    void OnClickSkillResetBtn()
    {
        if (!UIGamingCareer.Admits(CheckOpenSysButton.OpenSysType.rolereset))
            return;

        var row = hero.RoleTable;
        // Refuses a hero whose table row gives no passive skills, or who has as many as the pool
        // lists. Only the counts are compared, not the skills: four held against a pool of four is
        // refused, three against four is let in.
        if (row.PassiveSkillCount <= 0 || row.RandomPassiveSkillList.Count == hero.PassiveSkills.Count)
            Utils.UI.OpenUItips(Tips.Tips_NoResetRoleSkill);
        else
            InitSelectBtn(TrainType.Reset);
    }

    void OnClickHeroAwakenBtn()
    {
        if (UIGamingCareer.Admits(CheckOpenSysButton.OpenSysType.roleawaken))
            InitSelectBtn(TrainType.Awaken);
    }

    /// <summary>A write empties its tab's results and shows the tab anew, which may now refuse the hero.</summary>
    void ReopenTab()
    {
        // The write has settled the results, so they no longer wait but are still listed. Dropping
        // them raises Changed, which hides the filter, and the tab's own click handler then
        // applies its checks to the hero as written. If it refuses, the tab stays on show without
        // results.
        if (IsWash)
        {
            Rerolls.DropEntries();
            OnClickEntryConciseBtn();
        }
        else
        {
            Rerolls.DropSkills();
            OnClickSkillResetBtn();
        }
    }

    void InitSelectBtn(TrainType tab)
    {
        // Must come first, since IsWash reads this field, and the captions, UpdateTips and the
        // prices below all follow IsWash.
        trainType = tab;
        selectFrame.ShowOnly((int)tab);
        selecttxt.LightOnly((int)tab, outlined: false);
        WashViews.ForEach(view => view.Active = tab == TrainType.Wash);
        ResetViews.ForEach(view => view.Active = tab == TrainType.Reset);
        Common.ForEach(view => view.Active = tab != TrainType.Awaken);
        awakenBg.Active = tab == TrainType.Awaken;
        // Awakening has no roll captions or prices to fill, so those keep their last values,
        // hidden or not, until another tab opens.
        if (tab == TrainType.Awaken)
            return;

        StartText.SetText(IsWash ? Keys.UITrait.Trait_EntryWash : Keys.UITrait.Trait_SkillReset);
        TenTimesText.SetText(IsWash ? Keys.UITrait.Trait_TenWash : Keys.UITrait.Trait_TenReset);
        DescTitle.SetText(IsWash ? Keys.UITrait.Trait_WashShow : Keys.UITrait.Trait_ResetShow);
        DescText.SetText(IsWash ? Keys.UITrait.Trait_WashDesc : Keys.UITrait.Trait_ResetDesc);
        Hint.SetText(IsWash ? Keys.UITrait.Trait_RoleEntryTips : Keys.UITrait.Trait_RoleResetTips);
        UpdateTips();
        InitCostItemNum();
    }

    void UpdateTips()
    {
        // Follows results that still wait to be written, so it is false while a choice is open and
        // true again once they are written or dropped.
        Desc.Active = !(IsWash ? Rerolls.isconcise : Rerolls.isreset);
        // Each filter follows the length of its own list, whichever tab is open: one set leaves
        // nothing to sort and hides the filter, ten show it.
        Rerolls.AttributeFilter.Object.Active = Rerolls.conciseList.Data.Count > 1;
        Rerolls.SkillFilter.Object.Active = Rerolls.ResetSkillList.Data.Count > 1;
    }

    void InitCostItemNum()
    {
        (OneTimesNum.Value, TenTimesNum.Value) = ($"{consumeNum}", $"{ManyRolls * consumeNum}");
        curNum.Value = $"{Player.GetItemCount(itemid)}";
        // An id with no row in the item table leaves the icons as they were.
        if (Utils.Table.Load<DRItems>(itemid) is { } item)
            CostIcons.ForEach(icon => icon.ShowIcon(item));
    }

    void OnClickStartBtn() => Buy(1);

    void OnClickTenTimesBtn() => Buy(ManyRolls);

    /// <summary>A roll for nothing, which no control may offer.</summary>
    public void OnClickAgainBtn() => Roll(1);

    void Buy(int rolls)
    {
        // One entry carries the whole price: at 3 an attempt, ten rolls ask for 30 of the item.
        Dictionary<int, int> cost = new() { [itemid] = rolls * consumeNum };
        // On a shortage Check tells the player and offers a way to the item, with CloseUI to close
        // both this screen and the camp. Nothing has been paid or rolled by then.
        if (!MaterialCost.Check(cost, Tips.ItemsDeficiency, CloseUI))
            return;

        MaterialCost.Pay(cost);
        // The owned count has to be refreshed here, because the Changed that a roll raises reaches
        // only UpdateTips, which does not touch it.
        InitCostItemNum();
        Roll(rolls);
    }

    void Roll(int count)
    {
        if (IsWash)
            Rerolls.ConciseEntry(count);
        else
            Rerolls.ResetSkill(count, HeroRolls.FullPassives);
    }

    /// <summary>
    /// CloseSelf is handed over, not called, so that Leave can hold it back behind its warning
    /// while results wait.
    /// </summary>
    void OnCloseTrainBtn() => Rerolls.Leave(CloseSelf);
}
