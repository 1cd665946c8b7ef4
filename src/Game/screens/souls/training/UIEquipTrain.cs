/*
 * Runs the training screen, whose two tabs share one flow and differ in the settings held by a
 * Tab. Try checks and pays the cost, rolls candidates for the current tab and redraws;
 * OnClickWriteBtn writes the selected candidate, tells the opener and redraws. The drawing goes
 * through ShowTab, which sets trainType before anything reads it. Candidates not yet written exist
 * only in this screen, so OnCloseTrainBtn asks before they are lost.
 */
using Emberband.Game.Player;
using Emberband.Game.Progression;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Souls;

public sealed class DataUIEquipTrain : IUIDisplayData
{
    public Utils.UIParameter.UIEquipTrain data = new();
}

public sealed class ControllerUIEquipTrain : ScreenController<DataUIEquipTrain, Utils.UIParameter.UIEquipTrain>;

/// <summary>
/// Rolls new random attributes or traits for a soul item. Each try is paid for, and at most one of its candidates is
/// written onto the item.
/// </summary>
public sealed partial class UIEquipTrain : UIDisplay<DataUIEquipTrain>
{
    const int ManyTries = 10;

    static readonly Tab RefineTab = new(ConstType.WashEntryCostTimes, ConstType.EquipWashEntryItem)
    {
        NameKey = "Trait_EntryWash",
        TenKey = "Trait_TenWash",
        HeadingKey = "Trait_WashShow",
        HelpKey = "Trait_WashDesc",
        HintKey = "Trait_EquipEntryTips",
    };

    static readonly Tab TraitTab = new(ConstType.ResetCostTimes, ConstType.EquipTraitResetItem)
    {
        NameKey = "Trait_TraitReset",
        TenKey = "Trait_TenReset",
        HeadingKey = "Trait_ResetShow",
        HelpKey = "Trait_EquipWashShow",
        HintKey = "Trait_EquipResetTips",
    };

    [Bound]
    public required EquipInfoPrefab EquipInfo;

    /// <summary>The heading of the help, then the name of the tab.</summary>
    [Bound]
    public List<Text> title = [];

    /// <summary>The highlight and the label of each tab.</summary>
    [Bound]
    public List<SceneObject> selectFrame = [];

    [Bound]
    public List<Text> selecttxt = [];

    [Bound]
    public required Text desContent,
        tips,
        startBtntet,
        tenTimesBtntet,
        curNum,
        OneTimesNum,
        TenTimesNum;

    [Bound]
    public List<Image> itemicon = [];

    [Bound]
    public required SceneObject helppanel;

    /// <summary>
    /// Decides which candidates, cost and texts the shared methods use; only ShowTab changes it.
    /// </summary>
    Tab trainType = RefineTab;

    /// <summary>The tab's results were just written: their panel stays, empty, until the tab is chosen or tried again.</summary>
    bool hasJustWritten;

    static GlobalComponent Player => ClientEntry.Global;

    SoulingModel? soul => DisplayData.data.soul;
    /// <summary>
    /// Compares references, which works because the two static tabs are the only instances.
    /// </summary>
    bool IsRefining => trainType == RefineTab;

    public void OnClickEntryConciseBtn()
    {
        hasJustWritten = false;
        ShowTab(RefineTab);
    }

    public void OnClickSkillResetBtn()
    {
        if (!UISoulingPalace.Admits(CheckOpenSysButton.OpenSysType.soulreset))
            return;

        // Needs a second number above zero, the maximum of traits: 0 and 2 pass, while 1 and 0, a
        // single number or no item lead to the tip.
        if (soul?.Table.TraitCount is [_, > 0, ..])
        {
            hasJustWritten = false;
            ShowTab(TraitTab);
        }
        else
            Utils.UI.OpenUItips("Tips_NoResetTrait");
    }

    public void OnClickStartBtn() => Try(1);

    public void OnClickTenTimesBtn() => Try(ManyTries);

    /// <summary>
    /// Runs for the write button of a candidate's cell too, as both tabs hand it to Roll.
    /// </summary>
    public void OnClickWriteBtn()
    {
        // Asks only about the current tab, so candidates waiting in the other one cannot be
        // written from here.
        if (soul is not { } trained || !(IsRefining ? isconcise : isreset))
            return;

        Player.SaveAfter(IsRefining ? () => WriteEntry(trained) : () => WriteTrait(trained));
        // Comes after the writing so that the opener sees the new values; the temple passes its
        // UpdateTrait here.
        DisplayData.data.UpdateWashData?.Invoke(trained);
        // Set before ShowTab, which reads it to keep the emptied panel open.
        hasJustWritten = true;
        ShowTab(trainType);
        Utils.UI.OpenUItips("Tips_WriteSuccess");
    }

    public void OnCloseTrainBtn()
    {
        // Looks at both tabs, since closing also loses the candidates of the one out of sight.
        var question = (isconcise, isreset) switch
        {
            (true, true) => "MsgBox_CloseAllLose",
            (true, false) => "MsgBox_CloseLoseRefresh",
            (false, true) => "MsgBox_CloseLoseReset",
            _ => null,
        };
        if (question is null)
            CloseSelf();
        else
            Utils.UI.OpenMessage("", question, CloseSelf);
    }

    public void OnClickHelp() => helppanel.Active = true;

    public void OnClickCloseHelp() => helppanel.Active = false;

    protected override void OnRefreshView(object? customParam) => ShowTab(trainType);

    void CloseUI()
    {
        CloseSelf();
        UISoulingPalace.Shown?.CloseSelf();
    }

    void Try(int times)
    {
        // At 3 items per try, ten tries ask for 30 of the tab's item.
        Dictionary<int, int> cost = new() { [trainType.ItemId] = times * trainType.ItemsPerTry };
        if (soul is not { } trained || !MaterialCost.Check(cost, "Tips_ItemsDeficiency", CloseUI))
            return;

        MaterialCost.Pay(cost);
        // A new try ends the state after writing; the roll below replaces any candidates still
        // waiting in this tab.
        hasJustWritten = false;
        if (IsRefining)
            ConciseEntry(trained, times);
        else
            ResetTrait(trained.Table, times);
        ShowTab(trainType);
    }

    void ShowTab(Tab tab)
    {
        if (soul is not { } trained)
            return;

        // Set first, because IsRefining and the cost below are derived from it.
        trainType = tab;
        EquipInfo.UpdateInfo(trained);
        InitSelectBtn(IsRefining ? 0 : 1);
        // Both tabs are drawn each time, as each method also hides its own panels when the other
        // tab is chosen.
        InitCurEntry(trained);
        InitCurTrait(trained);
        InitCostItemNum();

        startBtntet.SetText(tab.NameKey);
        tenTimesBtntet.SetText(tab.TenKey);
        title[0].SetText(tab.HeadingKey);
        title[1].SetText(tab.NameKey);
        desContent.SetText(tab.HelpKey);
        tips.SetText(tab.HintKey);
        // The hint gives way while this tab's candidates wait.
        tips.Object.Active = !(IsRefining ? isconcise : isreset);
    }

    /// <summary>
    /// Zero is refining and one is traits, so the bound frames and labels must be in that order.
    /// </summary>
    void InitSelectBtn(int _type)
    {
        foreach (var (tab, frame) in selectFrame.Index())
            frame.Active = tab == _type;
        selecttxt.LightOnly(_type, outlined: false);
    }

    void InitCostItemNum()
    {
        OneTimesNum.Value = $"{trainType.ItemsPerTry}";
        TenTimesNum.Value = $"{ManyTries * trainType.ItemsPerTry}";
        curNum.Value = $"{Player.GetItemCount(trainType.ItemId)}";
        // If the item has no row, the icons stay as they were.
        if (Utils.Table.Load<DRItems>(trainType.ItemId) is { } item)
            itemicon.ForEach(icon => icon.ShowIcon(item));
    }

    sealed class Tab(ConstType itemsPerTry, ConstType item)
    {
        public required string NameKey,
            TenKey,
            HeadingKey,
            HelpKey,
            HintKey;

        /// <summary>
        /// Looked up at each use, so creating the static tabs reads no table.
        /// </summary>
        public int ItemsPerTry => (int)Const.GetTableConst(itemsPerTry);
        public int ItemId => (int)Const.GetTableConst(item);
    }
}
