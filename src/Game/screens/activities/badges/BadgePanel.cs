/*
 * Runs the card of one privilege badge: its price, its daily parcel and a free gift that does not
 * depend on owning it. Badge selects the high or the normal variant, and the private properties
 * turn that choice into the matching product, constants and player fields, so that the methods can
 * serve both. Open has to come first, since it stores the callback and loads the parcel. A
 * purchase, a claim and the free gift then all end in SetRedHot, which redraws the card and
 * notifies the owner.
 */
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Activities;

/// <summary>A badge that is bought once and then gives a parcel every day. It also holds one gift for everybody.</summary>
public sealed class BadgePanel : Behaviour
{
    const int DiamondItem = 10005;

    [Bound]
    public required ShoppingType Badge;

    [Bound]
    public required Text Dec;

    [Bound]
    public required Text BtnName;

    [Bound]
    public required Text FreeNum;

    [Bound]
    public required ItemsObj ItemObj;

    [Bound]
    public required SceneObject Root;

    [Bound]
    public required SceneObject GetObj;

    [Bound]
    public required SceneObject IsGetObj;

    [Bound]
    public required SceneObject RedHot;

    [Bound]
    public required SceneObject Free;

    [Bound]
    public required SceneObject FreeRedHot;

    /// <summary>
    /// Empty until SetItem has read the product's drop row; a claim grants exactly this list.
    /// </summary>
    List<SaveCommonPair> parcel = [];
    Action? changed;

    static GlobalComponent Player => ClientEntry.Global;

    bool IsHigh => Badge == ShoppingType.High;
    DRShop? Product => ActivityProducts.Find(StorType.Privilege, Badge);
    bool IsOwned => IsHigh ? Player.PlayerInfo.HighBadge : Player.PlayerInfo.NormalBadge;
    bool IsGiftTaken => IsHigh ? Player.AdvPrivilege : Player.LowPrivilege;
    int GiftDiamonds => (int)Const.GetTableConst(IsHigh ? ConstType.AdvFreeDiamond : ConstType.LowFreeDiamond);
    /// <summary>
    /// Returned by reference, so the assignment in OnClickBuyAndGet writes straight into
    /// PlayerInfo.
    /// </summary>
    ref bool IsTakenToday => ref IsHigh ? ref Player.PlayerInfo.IsGetHigh : ref Player.PlayerInfo.IsGetNormal;

    public void Open(Action onChange)
    {
        changed = onChange;
        Dec.SetText(IsHigh ? "Privilege_AdvDec" : "Privilege_LowDec", backslashSymbol: true);
        // Without a product there is neither a price nor a parcel to show, so the rest of the card
        // keeps the state it was laid out with.
        if (Product is not { } product)
        {
            Log.Error("商品表徽章特权异常");
            return;
        }

        FreeNum.Value = $"{GiftDiamonds}";
        BtnName.Value = $"{product.Price}{ActivityProducts.Currency}";
        SetItem(product);
        SetRedHot();
    }

    void SetItem(DRShop Shop)
    {
        if (Utils.Table.Load<DRDrop>(Shop.shopping) is { } drop)
            parcel = drop.AllEntries();
        else
            Log.Error("掉落表为空");
        // Tiles are added and none are removed, so a second run would show the parcel twice.
        foreach (var reward in parcel)
            Utils.UI.InstantiateUI(ItemObj, Root).SetInfor(reward.id, reward.value);
    }

    void SetRedHot()
    {
        // Until the badge is owned, the button keeps the price that Open wrote on it.
        if (IsOwned)
            BtnName.SetText("Achievement_Receive");
        IsGetObj.Active = IsOwned && IsTakenToday;
        // Exactly one of the two is shown. GetObj stands both for a badge not yet bought and for a
        // parcel not yet claimed; IsGetObj needs a badge that is owned and already claimed today.
        GetObj.Active = !IsGetObj.Active;
        RedHot.Active = IsOwned && !IsTakenToday;
        Free.Active = FreeRedHot.Active = !IsGiftTaken;
        changed?.Invoke();
    }

    void OnClickBuyAndGet()
    {
        // One button serves two steps: it buys a badge that is not owned and claims from one that
        // is. If today's parcel has been taken, neither branch runs.
        if (!IsOwned && Product is { } product)
        {
            ActivityProducts.Buy(product, $"{(IsHigh ? "高级徽章" : "普通徽章")} {product.Id}", SetRedHot);
        }
        else if (IsOwned && !IsTakenToday)
        {
            // Must be set before SetRedHot, which reads it to hide the dot; it also turns away a
            // second click.
            IsTakenToday = true;
            Player.GiveRewards(parcel);
            SetRedHot();
        }
    }

    void GetFreeAward()
    {
        if (IsGiftTaken)
            return;

        if (IsHigh)
            Player.ChangeAdvPrivilege(true);
        else
            Player.ChangeLowPrivilege(true);
        Player.GiveRewards([new(DiamondItem, GiftDiamonds)]);
        SetRedHot();
    }
}
