/*
 * Adds hero cards and two figures to the parts OfferPanel fills; InitInfo calls ShowGoods only
 * with a store entry.
 */
using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Game.Screens.Store;

/// <summary>A limited-time offer of one or two heroes.</summary>
public sealed class UIPurchaseRole : OfferPanel
{
    [Bound]
    public List<UIShopHeroInfo> heroinfo = [];

    [Bound]
    public required Text entrynum;

    [Bound]
    public required Text skillnum;

    protected override void ShowGoods(ShopModel shop, DRShop table)
    {
        var heroes = shop.ShownHeroes;
        // Zip stops at the shorter list, so with one hero and two cards the second card is not
        // touched.
        foreach (var (card, hero) in heroinfo.Zip(heroes))
            card.InitInfo(hero);

        if (heroes is not [{ RoleTable: var role }, ..])
            return;
        entrynum.Value = $"{role.AttributeEXCount[^1]}";
        skillnum.Value = $"{role.PassiveSkillCount}";
    }
}
