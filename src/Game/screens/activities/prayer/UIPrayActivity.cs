/*
 * Leads the player through a cycle whose stage lies in the player's data, not in the screen:
 * PrayData holds the pool, PrayAward the picks, and IsPraing and IsGetTime tell how far the prayer
 * has come. ShowAll draws a pool if there is none and rebuilds all cells, while ShowState only
 * sets the marks and the button. A click on a pool cell adds a pick, GetAward acts by the stage,
 * and SetPrayType starts the prayer. Collect empties the data and calls ShowAll, which begins the
 * next cycle.
 */
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Core.SDKDefine;

namespace Emberband.Game.Screens.Activities;

public sealed class DataUIPrayActivity : IUIDisplayData
{
    public required Utils.UIParameter.UIPrayActivity Data;
}

public sealed class ControllerUIPrayActivity : ScreenController<DataUIPrayActivity, Utils.UIParameter.UIPrayActivity>;

/// <summary>The prayer: pick three rewards of ten today, and collect them tomorrow.</summary>
public sealed class UIPrayActivity : ActivityPage<DataUIPrayActivity>
{
    [Bound]
    public List<SceneObject> PoolRoot = [];

    /// <summary>The places of the picks, in the same frame as <see cref="ItemRoot"/>.</summary>
    [Bound]
    public List<SceneObject> Praying = [];

    [Bound]
    public required ItemsObj ItemObj;

    [Bound]
    public required ItemsObj tipsObj;

    [Bound]
    public required Text BtnText;

    [Bound]
    public required SceneObject ItemRoot;

    [Bound]
    public required SceneObject BtnObj;

    [Bound]
    public required SceneObject Des;

    [Bound]
    public required SceneObject Eff;

    [Bound]
    public required SceneObject RedObj;

    [Bound]
    public required SceneObject TipsBg;

    [Bound]
    public required SceneObject TipsRoot;

    /// <summary>Seconds that a pick takes to fly to its place.</summary>
    [Bound]
    public float AnimationTime = 0.3f;

    /// <summary>
    /// The pool as it was last drawn on screen. It is a copy, so it keeps its entries when PrayData
    /// is emptied, and OnUpdate1S can tell by the difference that the screen is out of date.
    /// </summary>
    List<string> ShowData = [];

    protected override Utils.UIParameter.ActivityPage Hub => DisplayData.Data;

    /// <summary>
    /// IsGetTime is only read and reset here: 1 means that the prayer can be collected, and Collect
    /// puts it back to 0.
    /// </summary>
    static bool IsAnswered => Player.IsGetTime == 1;
    static bool IsWaiting => Player.IsPraing && !IsAnswered;

    public void RefreshAward()
    {
        ItemRoot.DestroyChildren();
        // Zip gives the first pick the first place and so on, and stops at the shorter list, so
        // places without a pick stay empty.
        foreach (var (entry, place) in Player.PrayAward.Zip(Praying))
            MakeCell(entry, ItemRoot).Object.LocalPosition = place.LocalPosition;
    }

    /// <summary>Midnight sweeps away a pool without a prayer; one picked from it afterwards would be lost.</summary>
    public override void OnUpdate1S(float elapsed)
    {
        base.OnUpdate1S(elapsed);
        // ShowData stays empty when no table row serves the player's level. The first test then
        // keeps the failed draw and its error from being repeated every second.
        if (ShowData.Count > 0 && Player.PrayData.Count == 0)
            ShowAll();
    }

    protected override void OnInitDisplay()
    {
        base.OnInitDisplay();
        ShowAll();
    }

    static void RefreshPool()
    {
        // The first row that serves the level wins, so the order of the table matters where level
        // ranges overlap.
        if (Utils.Table.LoadAll<DRPray>().FirstOrDefault(row => row.Serves(Player.PlayerLevel)) is { } row)
            Player.SaveAfter(() => Player.PrayData.AddRange(PrayerPool.Draw(row)));
        else
            Log.Error("祈愿数据异常");
    }

    void ShowAll()
    {
        if (Player.PrayData.Count == 0)
            RefreshPool();
        ShowData = [.. Player.PrayData];
        PoolRoot.ForEach(slot => slot.DestroyChildren());
        // PoolRoot needs a root for each entry, up to PrayerPool.Size. Contains compares whole
        // entries, slot number included, so a pick marks only its own cell.
        foreach (var (slot, entry) in ShowData.Index())
            MakeCell(entry, PoolRoot[slot], slot).SetType(Type: false, IsOpen: Player.PrayAward.Contains(entry));
        RefreshAward();
        ShowState();
    }

    void ShowState()
    {
        CloseTipsObj();
        Eff.Active = Player.IsPraing;
        Des.Active = IsWaiting;
        BtnObj.Active = RedObj.Active = !IsWaiting;
        BtnText.SetText(IsAnswered ? "Achievement_Receive" : "UIPray_pray");
        TellHub(ActivityType.Pray);
    }

    /// <summary>A cell that only shows its reward, until it is told otherwise.</summary>
    ItemsObj MakeCell(string entry, SceneObject parent, int slot = 0)
    {
        // OnClickItem uses its index for both ShowData and PoolRoot, so a pool cell must get its
        // own place in the pool as slot.
        var (cell, reward) = (Utils.UI.InstantiateUI(ItemObj, parent), TableRows.ParseReward(entry));
        cell.SetPrayData(reward.id, reward.value, slot, OnClickItem, entry);
        cell.SetType(Type: true, IsOpen: false);
        return cell;
    }

    void OnClickItem(int index)
    {
        Player.SaveAfter(() => Player.PrayAward.Add(ShowData[index]));
        var pick = MakeCell(ShowData[index], ItemRoot).Object;
        // The cell starts in world space over the pool cell it was picked from, since the two have
        // different parents; the flight to its place then runs in ItemRoot's local frame.
        pick.Position = PoolRoot[index].Position;
        PlayAnim(pick, Player.PrayAward.Count);
    }

    /// <summary>
    /// Index is the number of picks with the new one counted, so it starts at 1: the second pick
    /// flies to Praying[1].
    /// </summary>
    void PlayAnim(SceneObject game, int Index) =>
        game.TweenLocalPosition(Praying[Index - 1].LocalPosition, AnimationTime);

    void GetAward()
    {
        if (IsWaiting)
            return;

        if (IsAnswered)
            Collect();
        else if (Player.PrayAward.Count == Praying.Count)
            SetTipsData();
        else
            Utils.UI.OpenUItips("Tips_PrayActivity2");
    }

    void Collect()
    {
        ChannelLogic.GoogleEvent(GoogleRecordPoint.activity_Prayer_receive);
        // ConvertAll builds the list at once. A lazy Select would be read only after the Clear
        // below and yield nothing.
        var rewards = Player.PrayAward.ConvertAll(TableRows.ParseReward);
        Player.PrayAward.Clear();
        Player.PrayData.Clear();
        Player.SetIsPrayType(false);
        Player.SetIsGetType(0);
        Player.GiveRewards(rewards);
        // PrayData is empty by now, so this draws and saves a new pool.
        ShowAll();
    }

    void SetTipsData()
    {
        TipsBg.Active = true;
        TipsRoot.DestroyChildren();
        foreach (var reward in Player.PrayAward.Select(TableRows.ParseReward))
            Utils.UI.InstantiateUI(tipsObj, TipsRoot).SetInfor(reward.id, reward.value);
    }

    void SetPrayType()
    {
        ChannelLogic.GoogleEvent(GoogleRecordPoint.activity_Prayer_click);
        // The pool and the picks stay as they are, so ShowState is enough afterwards: it closes
        // the tips and hides the button until the prayer is answered.
        Player.SaveAfter(() => Player.SetIsPrayType(true));
        ShowState();
    }

    void CloseTipsObj() => TipsBg.Active = false;
}
