using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Store;

/// <param name="checkinfo">Shows what an entry holds; true asks for its second hero.</param>
public sealed class GiftItemModel(ShopModel shop, Action<ShopModel, bool> checkinfo) : ListItemModel
{
    public readonly ShopModel shop = shop;
    public readonly Action<ShopModel, bool> checkinfo = checkinfo;
}

/// <summary>A cell of the gift tab: a bag, one or two heroes, or the no-ads card.</summary>
public sealed class GiftItemPrefab : ListItemView<GiftItemModel>
{
    const int LowestQuality = 4;
    static readonly Vector2 AlonePosition = new(0, -57);

    [Bound]
    public required Image Frame;

    /// <summary>From quality 4.</summary>
    [Bound]
    public Sprite[] qualitylist = [];

    [Bound]
    public required Text Name;

    [Bound]
    public required Image icon;

    [Bound]
    public required Widget root;

    [Bound]
    public required Widget root2;

    /// <summary>Where the first hero stands beside a second.</summary>
    [Bound]
    public Vector2 heroposition;

    [Bound]
    public required SceneObject CheckInfo;

    [Bound]
    public required SceneObject CheckInfo2;

    [Bound]
    public required StorePriceLabel Price;

    [Bound]
    public required DiscountBadges discount;

    [Bound]
    public required Text tips;

    [Bound]
    public required SceneObject SoldOut;

    [Bound]
    public required SceneObject time;

    [Bound]
    public required RemainTime remaintime;

    protected override void Show(GiftItemModel model)
    {
        var (entry, row) = (model.shop, model.shop.Table);
        var isHero = row.Goods == ShoppingType.Hero;
        Frame.Sprite = qualitylist[Math.Clamp(row.Quality - LowestQuality, 0, qualitylist.Length - 1)];
        Name.SetText(isHero ? Utils.Table.Load<DRRole>(row.shopping)?.Name : row.Desc);
        discount.Show(row);
        Price.Show(new(row));
        ShowGoods(entry);
        CheckInfo.Active = row.Goods != ShoppingType.AdFree;
        tips.Value = row.Period == ShopPurchaseType.None ? "" : entry.CountLine;

        // Only a daily or weekly limit comes back, so only those are marked as sold out until then; buying past any
        // limit is refused all the same.
        SoldOut.Active = entry.IsAtLimit && row.Period is ShopPurchaseType.Day or ShopPurchaseType.Week;
        remaintime.shop = entry;
        time.Active =
            row.Period == ShopPurchaseType.InTime
                ? isHero
                : entry.IsAtLimit && (isHero || row.Goods == ShoppingType.GiftBag);
    }

    void ShowGoods(ShopModel entry)
    {
        var heroes = entry.ShownHeroes;
        icon.Object.Active = heroes.Count == 0;
        if (heroes.Count == 0)
            icon.ShowIcon(entry.Table);

        CheckInfo2.Active = heroes.Count > 1;
        root.At = heroes.Count > 1 ? heroposition : AlonePosition;
        Stand(heroes.ElementAtOrDefault(0), root);
        Stand(heroes.ElementAtOrDefault(1), root2);
    }

    /// <summary>A figure that is there already is left to go on breathing.</summary>
    static void Stand(HeroModel? hero, Widget holder)
    {
        var model = hero?.RoleTable.Model ?? "";
        if (holder.Children is not [var figure] || figure.Get<UISpine>()?.ResName != model)
            UISpine.Replace(holder, model);
    }

    void OnCheckInfoBtn() => data?.checkinfo(data.shop, false);

    void OnCheckInfoBtn2() => data?.checkinfo(data.shop, true);

    void OnBuyBtn()
    {
        if (data is not null)
            Object.GetInParents<UIStore>()?.BuyGift(data.shop);
    }
}
