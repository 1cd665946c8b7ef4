using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Heroes;

/// <summary>How every screen shows a hero's name, rarity, stars and element.</summary>
public static class HeroLook
{
    static readonly string[] nameColours = ["#e2dace", "#9bdc54", "#70b6ff", "#cf7dff", "#ffcb3e", "#D7230A"];

    /// <summary>The name that the player gave the hero, or else its own in the current language.</summary>
    public static string ShownName(this HeroModel hero) =>
        hero.Name == hero.RoleTable.Name ? Utils.Text.GetLanguageText(hero.Name) : hero.Name;

    /// <summary>In the colour of the hero's rarity.</summary>
    public static void ShowName(this Text label, HeroModel hero)
    {
        label.Value = hero.ShownName();
        label.ColourByRarity(hero.RoleTable.Rarity);
    }

    /// <summary>An unknown rarity leaves the colour as it is.</summary>
    public static void ColourByRarity(this Text label, int rarity)
    {
        if (nameColours.ElementAtOrDefault(rarity - 1) is { } colour)
            label.Color = Color.Parse(colour);
    }

    public static void ShowLevel(this Text label, int level) => label.Value = $"Lv.{level}";

    /// <summary>Shows the sprite that a column of a table's row names.</summary>
    public static void ShowIcon(this Image image, GameDataRowBase row, string column = "Icon") =>
        image.Sprite = ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(row, column);

    public static void ShowProfession(this Image image, DRRole row) => image.ShowIcon(row, nameof(row.ProfessionUI));

    /// <summary>Shows one of a list of sprites, counting from 1. Beyond the list the image stays as it is.</summary>
    public static void ShowNth(this Image image, IReadOnlyList<Sprite> sprites, int number) =>
        image.Sprite = sprites.ElementAtOrDefault(number - 1) ?? image.Sprite;

    /// <summary>Hidden for a hero who has not awakened.</summary>
    public static void ShowStars(this Image image, int stars)
    {
        image.Object.Active = stars > 0;
        image.ShowNth(ClientEntry.MaterialCache.AwakenIconList, stars);
    }

    /// <summary>The element that the soul items of a hero's profession lend it; hidden when they lend none.</summary>
    public static void ShowElement(this Image image, DRRole row)
    {
        var trait = ClientEntry.Global.GetElement(row.ProfType).FindLast(worn => worn.type == (int)TraitType.DmgParam);
        var element = (ElementType)(trait?.Attribute ?? 0);
        image.Object.Active = element != ElementType.None;
        if (image.Object.Active)
            image.Sprite = Sprite.Load($"Icon/element-{element.ToString().ToLowerInvariant()}");
    }
}
