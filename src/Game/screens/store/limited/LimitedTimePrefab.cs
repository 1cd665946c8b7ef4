/*
 * Leads from a home-screen banner to the form that sells its offer. LimitedTimeModel pairs a shop
 * row with a refresh callback and one of two kinds of saved record; LimitedTimePrefab draws it,
 * and a click hands the row, the gift and the callback on to UITimeLimitGift.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game.Screens.Store;

/// <param name="refresh">Rebuilds the banners.</param>
public sealed class LimitedTimeModel(SaveLimitedTimeGift? gift, DRShop shop, Action refresh, int index) : ListItemModel
{
    public readonly SaveLimitedTimeGift? gift = gift;
    public readonly SaveRandomAdventure? levelgift;
    public readonly DRShop shop = shop;
    public readonly Action refresh = refresh;
    public readonly int index = index;

    /// <summary>
    /// Leaves gift null, so a model made this way draws its icon but never starts the banner's
    /// clock.
    /// </summary>
    public LimitedTimeModel(SaveRandomAdventure levelgift, DRShop shop, Action refresh, int index)
        : this(gift: null, shop, refresh, index) => this.levelgift = levelgift;
}

/// <summary>The home screen's banner of an offer that is running out.</summary>
public sealed class LimitedTimePrefab : ListItemView<LimitedTimeModel>
{
    [Bound]
    public required Image icon;

    [Bound]
    public required RemainTime time;

    protected override void Show(LimitedTimeModel model)
    {
        icon.ShowIcon(model.shop, nameof(DRShop.LimitGiftIcon));
        // The clock gets the refresh callback too, the same one that the opened form later
        // receives.
        if (model.gift is { } offer)
            time.Follow(offer, model.refresh);
    }

    void OnClickBtn()
    {
        if (data is { } model)
            Utils.UI.OpenUI(
                ScreenPaths.UITimeLimitGift,
                new Utils.UIParameter.UITimeLimitGift
                {
                    gift = model.gift,
                    table = model.shop,
                    refresh = model.refresh,
                }
            );
    }
}
