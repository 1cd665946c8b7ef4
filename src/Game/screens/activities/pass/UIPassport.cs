using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Activities;

public sealed class DataUIPassport : IUIDisplayData
{
    public required Utils.UIParameter.UIPassport Data;
}

public sealed class ControllerUIPassport : ScreenController<DataUIPassport, Utils.UIParameter.UIPassport>;

/// <summary>The season pass: its tiers in a strip, and beside them the next great prize.</summary>
public sealed class UIPassport : ActivityPage<DataUIPassport>
{
    /// <summary>Where in the view the current tier lies when the strip has to scroll to it.</summary>
    const float CurrentTierPlace = 0.1f;

    [Bound]
    public required GridListAdapter List;

    [Bound]
    public required Button Buy;

    [Bound]
    public required Text BuyText;

    [Bound]
    public required Text ComLevel;

    [Bound]
    public required SceneObject Lock;

    [Bound]
    public required SceneObject RedHot;

    /// <summary>Grey while no tier waits to be claimed.</summary>
    [Bound]
    public required Image ClaimAllButton;

    [Bound]
    public required SceneObject PreviewObj;

    [Bound]
    public required SceneObject ComRoot;

    [Bound]
    public required SceneObject AdvancedCRoot;

    [Bound]
    public required Image ComBg;

    [Bound]
    public List<Sprite> ComBgList = [];

    [Bound]
    public required ItemsObj ItemObj;

    /// <summary>The tiers that are in view without scrolling.</summary>
    [Bound]
    public int ShowCount = 6;

    List<DRFightPermit> AllTable = [];

    /// <summary>The id of the tier of the player's level; 0 when there is none.</summary>
    int CurIndex;
    DRFightPermit? previewed;

    protected override Utils.UIParameter.ActivityPage Hub => DisplayData.Data;

    static DRShop? Product => ActivityProducts.Find(StorType.PassPort, ShoppingType.PassPort);

    /// <summary>The preview follows the highest tier in view.</summary>
    public override void OnUpdate1S(float elapsed)
    {
        base.OnUpdate1S(elapsed);
        if (List.VisibleLines.Count > 0)
            ShowPreview(AllTable[List.VisibleLines[^1].Index]);
    }

    protected override void OnInitDisplay()
    {
        base.OnInitDisplay();
        if (Product is { } product)
            BuyText.SetText("UnLockPassPort", product.Price, ActivityProducts.Currency);
        AllTable = [.. Utils.Table.LoadAll<DRFightPermit>()];
        PreviewObj.Active = AllTable is [.., var last] && !last.IsReached();
        if (CurrentTier() is { } current)
        {
            CurIndex = current.Id;
            ShowPreview(current);
        }

        RefreshData();
        List.Initialized += ScrollToCurrentTier;
    }

    DRFightPermit? CurrentTier() =>
        AllTable.Find(tier => tier.UnlockLv == Player.PlayerLevel)
        ?? (AllTable.TrueForAll(SeasonPass.IsReached) ? null : AllTable.FindLast(SeasonPass.IsReached));

    void ScrollToCurrentTier()
    {
        if (CurIndex > ShowCount)
            List.ScrollToItem(CurIndex - 1, viewPoint: CurrentTierPlace);
    }

    void RefreshData()
    {
        Lock.Active = Buy.Object.Active = !Player.IsPassport;
        List.SetItems(
            AllTable.Select(
                (tier, index) => new PassPortItemModel(tier, AllTable, CurIndex, index, BuyPassport, SetRedHot)
            )
        );
        SetRedHot();
    }

    void ShowPreview(DRFightPermit reference)
    {
        var prize = AllTable.ElementAtOrDefault(reference.PreviewReward - 1);
        if (!PreviewObj.Active || prize is null || prize == previewed)
            return;

        previewed = prize;
        ComLevel.ShowLevel(prize.UnlockLv);
        ComBg.Sprite = ComBgList[(prize.Id + 1) % 2];
        // The free track's first reward stands for it; the paid track shows all that the pass would add.
        prize.ShowTrack(PassPortType.Com, ItemObj, ComRoot, claim: null, most: 1);
        prize.ShowTrack(PassPortType.Advanced, ItemObj, AdvancedCRoot, claim: null);
    }

    void SetRedHot()
    {
        RedHot.Active = AllTable.Exists(SeasonPass.HasClaimable);
        Utils.SetUIMatGray(ClaimAllButton, grey: !RedHot.Active);
        TellHub(ActivityType.WarOrder);
    }

    void GetAll()
    {
        SeasonPass.Claim(AllTable, AllTable.Where(SeasonPass.IsReached), BuyPassport);
        RefreshData();
    }

    void BuyPassport()
    {
        if (Product is { } product)
            ActivityProducts.Buy(product, $"通行证 {product.Id}", ShowBought);
        else
            Log.Error("商店表战令数据异常");
    }

    void ShowBought()
    {
        if (!IsOpen)
            return;

        previewed = null;
        RefreshData();
    }
}
