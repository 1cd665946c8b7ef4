using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game;

/// <summary>The page of one pushed gift.</summary>
public sealed class PushGiftItemPrefab : Behaviour
{
    const string Idle = "daiji";
    const string Skill = "jineng";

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

    [Bound]
    public required Image Banner;

    [Bound]
    public required SceneObject root;

    [Bound]
    public required SceneObject root2;

    /// <summary>Seconds between two flourishes of the first figure; 0 for none.</summary>
    [Bound]
    public float inter1;

    [Bound]
    public float inter2;

    /// <summary>The first figure begins with its flourish.</summary>
    [Bound]
    public bool isskill1;

    [Bound]
    public bool isskill2;

    PushedGift? gift;
    long secondsShown = -1;

    public enum PushGiftType
    {
        FirstCharge = 1,
        Normal = 2,
    }

    UIPushGift? Form => Object.GetInParents<UIPushGift>();

    public void InitInfo(PushedGift offer, bool canDecline)
    {
        gift = offer;
        var (record, row) = offer;
        title.SetText(row.Name);
        pushToggle.Set(record.NotPush != 0, notify: false);
        pushToggle.Object.Active = canDecline;
        curNum.Value = StoreEntries.Limit(ShopPurchaseType.Forever, record.PurchaseNum, row.PurchaseLimit);
        price.Show(
            offer.Price,
            offer.Price.Currency == CurrencyType.Video ? $"×{row.Price - record.WatchAdsTime}" : null
        );
        GoodsList.SetItems(StoreEntries.Preview(row.Content).Select((pair, i) => new GoodsModel(pair, i)));

        Banner.ShowIcon(row);
        Banner.Object.Active = (PushGiftType)row.Type != PushGiftType.FirstCharge;
        if (Banner.Object.Active)
            return;
        StartRoutine(Perform(UISpine.Replace(root, row.Model1), inter1, isskill1));
        StartRoutine(Perform(UISpine.Replace(root2, row.Model2), inter2, isskill2));
    }

    protected override void OnUpdate()
    {
        var seconds = gift?.SecondsLeft ?? 0;
        if (seconds == secondsShown)
            return;
        secondsShown = seconds;
        Timeobj.Active = seconds > 0;
        time.Value = StoreClock.Digital(seconds);
    }

    static IEnumerable<Wait> Perform(UISpine? figure, float interval, bool atOnce)
    {
        if (figure is null || interval <= 0)
            yield break;

        // A figure starts its idle clip in its first frame, which would cut a flourish short.
        figure.InitSpine();
        yield return atOnce ? Wait.Frame : Wait.Seconds(interval);
        while (true)
        {
            figure.PlayOnce(Skill);
            yield return Wait.Seconds(figure.GetActionTime(Skill));
            figure.PlayLoop(Idle);
            yield return Wait.Seconds(interval);
        }
    }

    void OnChangeValue(bool declined) => gift?.Decline(declined);

    void OnClickCostBtn() => Form?.OnClickCostBtn();

    void OnClickCloseBtn() => Form?.OnClickCloseBtn();
}
