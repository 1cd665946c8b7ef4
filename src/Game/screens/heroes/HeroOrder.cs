/*
 * Sorts heroes by three-part keys compared from left to right, lazily and stably, so a later part
 * counts only on a tie and heroes with equal keys keep their incoming order.
 */
using Emberband.Game.Player;

namespace Emberband.Game.Screens.Heroes;

/// <summary>What a list of heroes is sorted by first.</summary>
public enum HeroOrder
{
    Rarity,
    LV,

    /// <summary>Fight power.</summary>
    CE,
}

public static class HeroOrdering
{
    /// <summary>The rarest first, then the highest level, then the lowest id.</summary>
    public static IEnumerable<HeroModel> DefaultOrder(this IEnumerable<HeroModel> heroes) =>
        heroes.OrderBy(hero => (-hero.RoleTable.Rarity, -hero.Level, hero.RoleTable.Id));

    public static IEnumerable<HeroModel> AscendingOrder(this IEnumerable<HeroModel> heroes, HeroOrder order) =>
        heroes.OrderBy(hero => KeysOf(hero, order));

    /// <summary>
    /// The tie-breakers are reversed too: at equal rarity and level the highest id comes first,
    /// where DefaultOrder puts the lowest.
    /// </summary>
    public static IEnumerable<HeroModel> DescendingOrder(this IEnumerable<HeroModel> heroes, HeroOrder order) =>
        heroes.OrderByDescending(hero => KeysOf(hero, order));

    static (int, int, int) KeysOf(HeroModel hero, HeroOrder order) =>
        order switch
        {
            HeroOrder.Rarity => (hero.RoleTable.Rarity, hero.Level, hero.RoleTable.Id),
            HeroOrder.LV => (hero.Level, hero.RoleTable.Rarity, hero.RoleTable.Id),
            _ => (hero.FightPower, hero.RoleTable.Rarity, 0),
        };
}
