/*
 * Picks at most one bonus and one reduction out of a row's Discount entries and shows each on its
 * own sticker, which is hidden when there is none.
 */
using Emberband.Game.Tables;

namespace Emberband.Game.Screens.Store;

/// <summary>The two stickers of an article: a bonus, and a reduction.</summary>
public sealed class DiscountBadges : Behaviour
{
    const string BonusKind = "1";

    [Bound]
    public required SceneObject discount1;

    [Bound]
    public required Text discountvalu1;

    [Bound]
    public required SceneObject discount2;

    [Bound]
    public required Text discountvalue2;

    public static string? BonusOf(DRShop row) => Last(row, bonus: true);

    public void Show(DRShop row)
    {
        var (bonus, reduction) = (BonusOf(row), Last(row, bonus: false));
        (discount1.Active, discountvalu1.Value) = (bonus is not null, $"+{bonus}");
        (discount2.Active, discountvalue2.Value) = (reduction is not null, reduction ?? "");
    }

    /// <summary>
    /// The last entry of the wanted sort wins, and its part after the final underscore is returned:
    /// "1_50" gives "50" as a bonus, "2_30" gives "30" as a reduction.
    /// </summary>
    static string? Last(DRShop row, bool bonus) =>
        row.Discount.Select(entry => entry.Split('_')).LastOrDefault(parts => parts[0] == BonusKind == bonus)?[^1];
}
