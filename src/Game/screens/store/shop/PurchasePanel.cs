/*
 * Presents the wares picked in the store and keeps the chosen quantity, slider, count text and
 * total price in step. Open resets everything for new wares, then the buttons and the slider all
 * go through Choose, the only place that changes ItemNum after construction. Wares and ItemNum are
 * readable from outside, so the buyer can take both from here.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Screens.Souls;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;

namespace Emberband.Game.Screens.Store;

/// <summary>Describes the goods about to be bought, and lets the player choose how many.</summary>
public sealed class PurchasePanel : Behaviour
{
    [Bound]
    public required ItemTile Tile;

    [Bound]
    public required Text PurchaseName;

    [Bound]
    public required Text shopDes;

    /// <summary>The quantity selector.</summary>
    [Bound]
    public required SceneObject purchaseInfo;

    [Bound]
    public required Slider slider;

    [Bound]
    public required Text PurchaseNumText;

    [Bound]
    public required StorePriceLabel PriceText;

    [Bound]
    public required SceneObject useBtn;

    [Bound]
    public required SceneObject contents;

    [Bound]
    public required Text contenttips;

    [Bound]
    public required GridListAdapter ContentList;

    /// <summary>
    /// The upper limit of the current wares, set by Open; 1 when there is no quantity to choose.
    /// </summary>
    int MaxNum;

    public Wares? Wares { get; private set; }
    public int ItemNum { get; private set; } = 1;

    public void Open(Wares wares)
    {
        Object.Active = true;
        Wares = wares;
        Tile.Show(wares.Goods);
        PurchaseName.ShowInQuality(wares.Title, wares.Quality);
        shopDes.SetText(wares.Goods.Items?.Desc ?? wares.Goods.Role?.Des, backslashSymbol: true);

        // A quantity is offered only for a store entry whose price comes from the purse; other
        // wares are bought one at a time.
        var isCounted = wares.Entry is not null && wares.Price.IsFromPurse;
        purchaseInfo.Active = isCounted;
        useBtn.Active = isCounted && wares.Goods.Items?.Type == (int)ItemType.Gift && wares.Unpacked.Count > 0;
        // Wares with a store entry pass null, which hides the contents list; only wares without
        // one are itemised here.
        UpdateContentList(wares.Entry is null ? wares.Goods.Items : null);

        // With nothing to choose, the slider stands full.
        MaxNum = isCounted ? wares.MaxNum : 1;
        (slider.Min, slider.Max, slider.Interactable) = (MaxNum > 1 ? 1 : 0, MaxNum, MaxNum > 1);
        // Comes last because Choose reads Wares and MaxNum and moves the slider, whose bounds must
        // already be set.
        Choose(1);
    }

    /// <summary>A parcel within the parcel is listed by what it holds.</summary>
    static IEnumerable<SaveCommonPair> ContentsOf(DRItems item) =>
        item.Contents()
            .SelectMany(entry => RewardRow.Of(entry.id)?.Items is { DropType: > 0 } inner ? inner.Contents() : [entry]);

    void UpdateContentList(DRItems? item)
    {
        // An item with no drop, or no item, hides the section, and the old list is left unfilled
        // behind it.
        contents.Active = item is { DropType: > 0 };
        if (item is not { DropType: > 0 })
            return;

        // The heading tells the player how the contents are given: at random, one of his choice,
        // or all together.
        contenttips.SetText(
            (ItemType)item.Type switch
            {
                ItemType.Gift => Keys.Common.Comm_Random,
                ItemType.Optional => Keys.Common.Comm_ChooseOne,
                _ => Keys.Common.Comm_Composition,
            }
        );
        ContentList.SetItems(AwardInforModel.For(ContentsOf(item)));
    }

    void OnIncreaseBtn() => Step(1, Keys.Tips.IsMaxNum);

    void OnReduceBtn() => Step(-1, Keys.Tips.IsMin);

    /// <summary>
    /// The cast drops the fraction, so a slider at 2.9 chooses 2.
    /// </summary>
    void OnChangeValue(float value) => Choose((int)value);

    void Step(int by, string atEnd)
    {
        // With MaxNum 5 and ItemNum 5, a step up gives 6, which is refused with the atEnd tip.
        // When MaxNum is 0 every step is refused, and the tip says that all are bought until the
        // shop refreshes.
        if (ItemNum + by >= 1 && ItemNum + by <= MaxNum)
            Choose(ItemNum + by);
        else
            Utils.UI.OpenUItips(MaxNum > 0 ? atEnd : Keys.Tips.Tips_AllBuyWaitRefresh);
    }

    void Choose(int count)
    {
        ItemNum = count;
        // Not notifying keeps the slider from calling OnChangeValue, and so Choose, a second time.
        slider.Set(count, notify: false);
        PurchaseNumText.Value = $"{count}/{MaxNum}";
        if (Wares is { } wares)
            PriceText.Show(wares.Price.Times(count));
    }
}
