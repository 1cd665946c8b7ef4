/*
 * Each update follows one source, in a fixed order of precedence: an entry, midnight, a visit,
 * then an offer. The owner chooses it by setting fields, or through Follow for an offer. The
 * chosen branch works out an end in seconds and passes it to Write, which touches the text only on
 * a change. Timed entries, visits and offers clear their own field on expiry, before the owner is
 * told, so that the ending runs once.
 */
using Emberband.Game.Player;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game.Screens.Store;

/// <summary>
/// Counts down on its text to whatever its owner has set: an entry's renewal, midnight, the adventurer's leaving or
/// the end of an offer. When the time is up, it also ends the thing.
/// </summary>
[Needs<Text>]
public sealed class RemainTime : Behaviour
{
    const long BubbleSeconds = 4;
    const long BubblePeriod = 9;

    static readonly string[] bubbletips =
    [
        Keys.Common.Comm_AdventureTips1,
        Keys.Common.Comm_AdventureTips2,
        Keys.Common.Comm_AdventureTips3,
        Keys.Common.Comm_AdventureTips4,
        Keys.Common.Comm_AdventureTips5,
    ];

    /// <summary>Counts down to midnight.</summary>
    [Bound]
    public bool countdown;

    /// <summary>What the adventurer says, within <see cref="bubble"/>.</summary>
    [Bound]
    public Text? adventuretips;

    [Bound]
    public SceneObject? bubble;

    public ShopModel? shop;

    /// <summary>When the adventurer arrived.</summary>
    public long adventruetime;

    /// <summary>When the offer <see cref="gift"/> opened.</summary>
    public long limitedtime;
    public SaveLimitedTimeGift? gift;

    /// <summary>The owner's refresh, run when the visit or the offer ends.</summary>
    public Action? refreshdata;

    /// <summary>When the adventurer last spoke.</summary>
    long curtime;
    (long Seconds, Func<long, string>? Format) written;

    static long Now => StoreClock.Now;

    /// <summary>
    /// Takes effect only while shop, countdown and adventruetime are unset, as OnUpdate asks those
    /// first.
    /// </summary>
    public void Follow(SaveLimitedTimeGift offer, Action? refresh) =>
        (limitedtime, gift, refreshdata) = (offer.starttime, offer, refresh);

    protected override void OnUpdate()
    {
        if (shop is not null)
            CountEntry(shop);
        else if (countdown)
            Write(StoreClock.NextMidnight, StoreClock.Digital);
        else if (adventruetime > 0)
            CountVisit();
        else if (limitedtime > 0)
            CountOffer();
    }

    void CountEntry(ShopModel entry)
    {
        var row = entry.Table;
        var isGift = row is { Store: StorType.Gift, Goods: ShoppingType.Hero or ShoppingType.GiftBag };
        if (!isGift && row.Store != StorType.Shop)
            return;

        switch (row.Period)
        {
            case ShopPurchaseType.Day:
                Write(StoreClock.NextMidnight, isGift ? StoreClock.Unpadded : StoreClock.Digital);
                break;
            case ShopPurchaseType.Week:
                Write(StoreClock.NextMonday, StoreClock.DaysAndHours);
                break;
            // Expiry is tested before the start, so an entry past its EndTime ends whatever its
            // ShopStartTime. One that has not started leaves the text as it was.
            case ShopPurchaseType.InTime when Now >= row.EndTime:
                shop = null;
                if (!isGift)
                    ClientEntry.Global.RemoveShop(row.Id);
                Object.GetInParents<UIStore>()?.Relist();
                break;
            case ShopPurchaseType.InTime when Now >= entry.ShopStartTime:
                Write(row.EndTime, StoreClock.DaysOrDigital);
                break;
        }
    }

    void CountVisit()
    {
        // This constant counts minutes, so 30 makes a visit of 1800 seconds; the offer's constant
        // is added as seconds.
        var end = adventruetime + Const.GetTableConst(ConstType.RandomAdventureShowTime) * Utils.TimeHelp.minute;
        Write(end, StoreClock.Digital);
        Chatter();
        if (Now < end)
            return;

        adventruetime = 0;
        ClientEntry.Global.randomAdventure.Reset();
        refreshdata?.Invoke();
        Utils.UI.OpenUItips(Keys.Tips.Tips_AdventureLeave);
        Utils.UI.DeleteUI(ScreenPaths.UIRoleInfo);
    }

    void Chatter()
    {
        // A line spoken at second 100 shows through 103, and the next comes at 109. As curtime
        // starts at 0, the first call speaks at once.
        if (Now - curtime >= BubblePeriod)
        {
            curtime = Now;
            adventuretips?.SetText(bubbletips[Chance.Range(0, bubbletips.Length)]);
        }
        bubble?.Active = Now - curtime < BubbleSeconds;
    }

    void CountOffer()
    {
        var end = limitedtime + Const.GetTableConst(ConstType.LimitedTimeShowTime);
        Write(end, StoreClock.Digital);
        if (Now < end)
            return;

        limitedtime = 0;
        // Without an offer there is nothing to delete or refresh, but the panel still closes.
        if (gift is { } offer)
        {
            ClientEntry.Global.DeleteLimitedtimeShop(offer.shopid);
            offer.Reset();
            refreshdata?.Invoke();
        }
        Utils.UI.DeleteUI(ScreenPaths.UITimeLimitGift);
    }

    void Write(long end, Func<long, string> format)
    {
        var seconds = Math.Max(end - Now, 0);
        // The format is compared too, so a new source with the same seconds left is still
        // rewritten. The initial null format lets the first write through, even at zero seconds.
        if (written == (seconds, format))
            return;
        written = (seconds, format);
        Object.Require<Text>().Value = format(seconds);
    }
}
