using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;

namespace Emberband.Game.Screens.Store;

/// <summary>What the store's screens ask of an entry.</summary>
static class StoreEntries
{
    extension(ShopModel entry)
    {
        /// <summary>It has a limit, and the limit is reached.</summary>
        public bool IsAtLimit => entry.Table.Period != ShopPurchaseType.None && entry.IsSoldOut;

        /// <summary>The heroes to show. A second one may linger from the entry's former row, and does not count.</summary>
        public List<HeroModel> ShownHeroes =>
            entry.Table.Goods == ShoppingType.Hero
                ? [.. new[] { entry.SellHero, entry.SellHero2 }.Take(entry.Table.HeroCount).OfType<HeroModel>()]
                : [];

        /// <summary>
        /// The gift panel's line: the purchases against the limit after the name of its period, a day's count two
        /// blanks after it.
        /// </summary>
        public string LimitLine =>
            entry.Table.Period switch
            {
                ShopPurchaseType.None => Utils.Text.GetLanguageText(Keys.UIShop.Shop_NoLimit),
                ShopPurchaseType.Day => $"{Utils.Text.GetLanguageText(Keys.UIShop.Shop_DayLimit)}  {entry.Count}",
                // A gift sold for a while writes a line of its own too: left as it was, the line would still count
                // the gift that the panel showed before (StoreTests.AGiftSoldForAWhileTellsItsOwnLimit).
                var period => Limit(period, entry.ShopPurchaseNum, entry.Table.PurchaseLimit),
            };

        /// <summary>The gift cell's line: the purchases against the limit, straight after the limit's caption.</summary>
        public string CountLine => $"{Utils.Text.GetLanguageText(Keys.UIShop.Shop_Limit)}{entry.Count}";

        string Count => $"{entry.ShopPurchaseNum}/{entry.Table.PurchaseLimit}";
    }

    /// <summary>The purchases against a limit, after the name of its period.</summary>
    public static string Limit(ShopPurchaseType period, int bought, int limit)
    {
        var caption = period switch
        {
            ShopPurchaseType.Day => Keys.UIShop.Shop_DayLimit,
            ShopPurchaseType.Week => Keys.UIShop.Shop_WeekLimit,
            ShopPurchaseType.Forever => Keys.UIShop.Shop_Forever,
            _ => Keys.UIShop.Shop_Limit,
        };
        return $"{Utils.Text.GetLanguageText(caption)} {bought}/{limit}";
    }

    /// <summary>What a store's gift is shown to hold: nothing unless its drop gives every entry.</summary>
    public static List<SaveCommonPair> Preview(int dropId) =>
        Utils.Table.Load<DRDrop>(dropId) is { DropType: (int)DropType.MustFall } drop ? drop.AllEntries() : [];

    /// <summary>What buying a gift grants, whatever the type of its drop.</summary>
    public static List<SaveCommonPair> Contents(int dropId) => Utils.Table.Load<DRDrop>(dropId)?.AllEntries() ?? [];

    public static void OpenHeroDetails(HeroModel hero, SceneObject asker) =>
        UIRoleInfo.Open(new() { SaveData = hero, game = asker });
}
