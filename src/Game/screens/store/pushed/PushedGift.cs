using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;

namespace Emberband.Game.Screens.Store;

/// <summary>A gift that has been pushed to the player: its terms, and buying it.</summary>
public sealed record PushedGift(SavePushGiftData Record, DRGift Table)
{
    const string Reason = "推送礼包";

    public StorePrice Price => new((CurrencyType)Table.CurrencyType, Table.Price);
    public bool IsSoldOut => Record.PurchaseNum >= Table.PurchaseLimit;

    /// <summary>The seconds on its clock; 0 when that is not running. The gift can be bought either way.</summary>
    public long SecondsLeft =>
        Math.Max(
            0,
            Table.TimeLimit > 0 ? Record.StartTime + Table.TimeLimit * Utils.TimeHelp.day - StoreClock.Now
                : Player.InTimeLimit(Table) ? Table.EndTime - StoreClock.Now
                : 0
        );

    static GlobalComponent Player => ClientEntry.Global;

    /// <summary>Stops or resumes its popping up by itself.</summary>
    public void Decline(bool declined) => Player.SaveAfter(() => Record.NotPush = declined ? StoreClock.Now : 0);

    /// <param name="paid">Runs after a payment, and after each video.</param>
    /// <param name="leave">See <see cref="StorePrice.IsSatisfies"/>.</param>
    public void Buy(Action paid, Action leave)
    {
        switch (Price.Currency)
        {
            case CurrencyType.Diamond when Price.IsSatisfies(leave):
                Count();
                break;
            case CurrencyType.Video:
                VideoOffer.PushedGift.Play(Count, Keys.Tips.VideoPlaybackFailed);
                break;
            case CurrencyType.Money:
                GiftAnalytics.BuyClicked(Table.Name);
                Checkout.PayMoney(Table.GoolePayID, paid);
                break;
        }

        void Count()
        {
            Player.SaveAfter(() =>
            {
                var before = Record.PurchaseNum;
                Price.Pay(Reason);
                Player.UpdatePushGift(Table.Id, 1);
                // Every entry of its drop, whatever the drop's type, as its page shows: granting only a drop that
                // gives every entry would take the diamonds or the videos of any other gift for nothing
                // (StoreTests.EveryWayOutOfAGuidedGiftAnswersTheGuideOnce, StoreTests.APushedPageShowsWhatItGrants).
                if (Record.PurchaseNum > before)
                    Player.GiveRewards(StoreEntries.Contents(Table.Content), Reason);
            });
            paid();
        }
    }
}
