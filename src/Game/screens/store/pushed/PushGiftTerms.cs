/*
 * Shows a pushed gift's terms and keeps its countdown current. InitInfo stores the gift and fills
 * the fixed parts, OnUpdate redraws the clock, and the buttons pass their clicks to the UIPushGift
 * form above in the scene.
 */
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Store;

/// <summary>The contents, price, limit and clock of a pushed gift, on its page or on the form itself.</summary>
public class PushGiftTerms : Behaviour
{
    [Bound]
    public required Text title;

    [Bound]
    public required GridListAdapter GoodsList;

    [Bound]
    public required Text curNum;

    [Bound]
    public required SceneObject Timeobj;

    [Bound]
    public required Text time;

    [Bound]
    public required StorePriceLabel price;

    [Bound]
    public required Toggle pushToggle;

    PushedGift? gift;
    /// <summary>
    /// SecondsLeft is never negative, so -1 makes the first update draw even a clock at 0.
    /// </summary>
    long secondsShown = -1;

    UIPushGift? Form => Object.GetInParents<UIPushGift>();

    public virtual void InitInfo(PushedGift offer, bool canDecline)
    {
        gift = offer;
        var (record, row) = offer;
        title.SetText(row.Name);
        // Set without notifying, or showing the saved choice would count as a click and make
        // Decline write a new NotPush time.
        pushToggle.Set(record.NotPush != 0, notify: false);
        pushToggle.Object.Active = canDecline;
        curNum.Value = $"{record.PurchaseNum}/{row.PurchaseLimit}";
        // A video price shows the videos still to watch: with Price 5 and WatchAdsTime 2 it reads
        // ×3.
        price.Show(
            offer.Price,
            offer.Price.Currency == CurrencyType.Video ? $"×{row.Price - record.WatchAdsTime}" : null
        );
        GoodsList.SetItems(StoreEntries.Contents(row.Content).Select((pair, i) => new GoodsModel(pair, i)));
    }

    protected override void OnUpdate()
    {
        // Without a gift this is 0, which hides the clock.
        var seconds = gift?.SecondsLeft ?? 0;
        if (seconds == secondsShown)
            return;
        secondsShown = seconds;
        Timeobj.Active = seconds > 0;
        time.Value = StoreClock.Digital(seconds);
    }

    protected void OnChangeValue(bool declined) => gift?.Decline(declined);

    protected void OnClickCostBtn() => Form?.OnClickCostBtn();

    protected void OnClickCloseBtn() => Form?.OnClickCloseBtn();
}
