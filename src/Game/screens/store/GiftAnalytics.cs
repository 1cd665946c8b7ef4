/*
 * Sends the showing, banner click and buy click of an offer to ChannelLogic.GoogleEvent, each with
 * the gift's name under one shared key.
 */
using Emberband.Game.Core;
using Emberband.Game.Tables;

namespace Emberband.Game.Screens.Store;

/// <summary>The analytics events of pushed and limited-time offers.</summary>
static class GiftAnalytics
{
    const string Key = "giftname";

    /// <summary>
    /// The row's Id keeps offers apart in the events.
    /// </summary>
    public static string NameOf(DRShop offer) => $"限时礼包 {offer.Id}";

    public static void BannerClicked(string gift) =>
        ChannelLogic.GoogleEvent(SDKDefine.GoogleRecordPoint.gift_bannerClick, Key, gift);

    public static void Shown(string gift) => ChannelLogic.GoogleEvent(SDKDefine.GoogleRecordPoint.gift_show, Key, gift);

    public static void BuyClicked(string gift) =>
        ChannelLogic.GoogleEvent(SDKDefine.GoogleRecordPoint.gift_BuyClick, Key, gift);
}
