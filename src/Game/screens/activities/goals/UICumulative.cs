/*
 * Lists the goals for one running total, either money paid or diamonds spent, as the page's
 * parameter says. OnInitDisplay builds one model for each matching row, and the rows call
 * UpdateList back after a claim. The list is scrolled to the next unclaimed goal once it is ready,
 * and again through Skip. The gift is separate from the goals and is guarded by its own saved
 * flag.
 */
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Activities;

public sealed class DataUICumulative : IUIDisplayData
{
    public required Utils.UIParameter.UICumulative data;
}

public sealed class ControllerUICumulative : ScreenController<DataUICumulative, Utils.UIParameter.UICumulative>;

/// <summary>Rewards for the total of money paid, or of diamonds spent.</summary>
public sealed class UICumulative : ActivityPage<DataUICumulative>
{
    const int DiamondItem = 10005;
    const int GiftDiamonds = 80;
    const float SkipSeconds = 0.1f;

    [Bound]
    public required GridListAdapter list;

    [Bound]
    public required SceneObject recharge;

    [Bound]
    public required SceneObject diamond;

    /// <summary>The recharge page's gift, which takes no purchase.</summary>
    [Bound]
    public required SceneObject getaward;

    List<CumulativeItemModel> cumulist = [];

    protected override Utils.UIParameter.ActivityPage Hub => DisplayData.data;

    CumulativeType curtype => DisplayData.data.type;

    protected override void OnInitDisplay()
    {
        base.OnInitDisplay();
        recharge.Active = curtype == CumulativeType.Recharge;
        diamond.Active = !recharge.Active;
        getaward.Active = !Player.PlayerInfo.IsGetRecharge;
        cumulist =
        [
            .. from row in Utils.Table.LoadAll<DRCumulative>()
            where row.Type == (int)curtype
            select new CumulativeItemModel
            {
                table = row,
                updatelist = UpdateList,
                UpdateRedHot = Hub.UpdateRedHot,
            },
        ];
        UpdateList();
        // The first scroll waits until the list reports that it is initialized, and takes no time,
        // so the page opens at the right goal.
        list.Initialized += () => ScrollToNextGoal(seconds: 0);
    }

    /// <summary>
    /// The same models are handed over again; they read their state live, so the rows show a fresh
    /// claim.
    /// </summary>
    void UpdateList() => list.SetItems(cumulist);

    /// <summary>The first row that is still to claim, or else the last.</summary>
    int GetSkipIndex() => cumulist.FindIndex(goal => !goal.IsClaimed) is >= 0 and var next ? next : cumulist.Count - 1;

    void Skip() => ScrollToNextGoal(SkipSeconds);

    void ScrollToNextGoal(float seconds)
    {
        // With the first two of five goals claimed the index is 2, and with all claimed it is 4.
        // An index of 0 needs no scroll, and an empty list gives -1, which is skipped as well.
        if (GetSkipIndex() is > 0 and var index)
            list.ScrollToItem(index, seconds);
    }

    void GetAward()
    {
        if (Player.PlayerInfo.IsGetRecharge)
            return;

        // Set before the grant, so that a further click is turned away by the check above.
        Player.PlayerInfo.IsGetRecharge = true;
        getaward.Active = false;
        Player.GiveRewards([new(DiamondItem, GiftDiamonds)]);
        TellHub(ActivityType.AccumulatedRecharge);
    }
}
