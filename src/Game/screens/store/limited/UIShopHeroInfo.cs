/*
 * Draws one hero's card for a limited offer and opens the hero's details on a click. InitInfo must
 * come first: it stores the hero that the click handler reads, and makes the card visible.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Screens.Souls;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Store;

/// <summary>The card of a hero on offer. It is hidden until it is given one.</summary>
public sealed class UIShopHeroInfo : Behaviour
{
    [Bound]
    public required SceneObject root;

    [Bound]
    public required Image proicon;

    [Bound]
    public required Text heroName;

    [Bound]
    public required Image bg;

    /// <summary>By rarity.</summary>
    [Bound]
    public Sprite[] bglist = [];

    HeroModel? hero;

    public void InitInfo(HeroModel offered)
    {
        hero = offered;
        Object.Active = true;
        // The rarity number picks the background from bglist, so the sprites must stay in rarity
        // order.
        bg.ShowNth(bglist, hero.RoleTable.Rarity);
        proicon.ShowProfession(hero.RoleTable);
        heroName.ShowName(hero);
        UISpine.Replace(root, hero.RoleTable.Model);
    }

    void OnClickCheckInfo()
    {
        if (hero is not null)
            StoreEntries.OpenHeroDetails(hero, Object);
    }
}
