using System.Globalization;
using Emberband.Game.Player;
using Emberband.Game.Screens.Souls;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Inventory;

/// <summary>The framed picture of an item, a soul item, a hero or a blueprint, which cells and panels are built around.</summary>
public sealed class ItemTile : Behaviour
{
    public const int BlueprintQuality = 5;

    [Bound]
    public required Image Frame;

    [Bound]
    public required Image Icon;

    [Bound]
    public required Text Count;

    [Bound]
    public required Text Level;

    [Bound]
    public required Image Profession;

    /// <summary>Marks a drawing or a blueprint, which shows the soul item that it makes.</summary>
    [Bound]
    public required SceneObject Blueprint;

    [Bound]
    public List<SceneObject> StarList = [];

    /// <summary>By element, from wind.</summary>
    [Bound]
    public Sprite[] ElementList = [];

    /// <summary>What stands before the level of a soul item.</summary>
    [Bound]
    public string LevelPrefix = "Lv.";

    static MaterialCacheComponent Frames => ClientEntry.MaterialCache;

    /// <param name="count">Shown on items only, and not when 0.</param>
    public void Show(RewardRow reward, int count = 0)
    {
        if (reward.Items is { } item)
            Show(item, count);
        else if (reward.Role is { } hero)
            Show(hero);
        else if (reward.Equip is { } soul)
            Show(soul);
    }

    public void Show(DRItems item, int count = 0)
    {
        var drawn = item.DrawnSoul();
        Reset(drawn ?? (GameDataRowBase)item, Frames.ItemQualityFrameList, item.Quality);
        Blueprint.Active = drawn is not null;
        if (count != 0)
            ShowCount(count.ToString(CultureInfo.InvariantCulture), item.Quality);
    }

    public void Show(DRSouling soul, bool withStars = true)
    {
        Reset(soul, Frames.ItemQualityFrameList, soul.Quality);
        Level.ShowInQuality(LevelPrefix + soul.SoulingLV, soul.Quality);
        ShowStars(withStars ? soul.Star : 0);
    }

    /// <summary>An owned soul item also shows its intensify level, and its element where a hero shows a profession.</summary>
    public void Show(SoulingModel soul, bool hideLevelZero = false)
    {
        Show(soul.Table);
        if (soul.Level > 0 || !hideLevelZero)
            Count.ShowInQuality($"+{soul.Level}", soul.Table.Quality);
        Profession.Sprite = ElementList.ElementAtOrDefault(ClientEntry.Global.IsHaveElement(soul) - 1);
        Profession.Object.Active = Profession.Sprite is not null;
    }

    public void Show(DRRole hero, int level = 0)
    {
        Reset(hero, Frames.HeroQualityFrameList, hero.Rarity);
        Profession.Object.Active = true;
        Profession.Sprite = SpriteOf(hero, nameof(hero.ProfessionUI));
        if (level > 0)
            ShowLevel($"Lv.{level}", hero.Rarity);
    }

    public void Show(DRBlueprint blueprint)
    {
        var forged = TableRows.Expect<DRSouling>(blueprint.ForgeList[blueprint.Star]);
        Reset(forged, Frames.ItemQualityFrameList, BlueprintQuality);
        Blueprint.Active = true;
        ShowLevel($"Lv{forged.SoulingLV}", BlueprintQuality);
        ShowStars(blueprint.Star);
    }

    public void ShowCount(string text, int quality) => Write(Count, text, quality);

    static Sprite SpriteOf(GameDataRowBase row, string column) =>
        ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(row, column);

    static void Write(Text label, string text, int quality)
    {
        label.Object.Active = true;
        label.Value = Utils.RichTextColor(text, Utils.GetItmesColor(quality));
        label.Outline = Color.Parse(Utils.GetItmesOutColor(quality));
    }

    public void ShowLevel(string text, int quality) => Write(Level, text, quality);

    void ShowStars(int stars)
    {
        for (var i = 0; i < StarList.Count; i++)
            StarList[i].Active = i < stars;
    }

    /// <summary>Cells are recycled, so whatever the last owner showed goes first.</summary>
    void Reset(GameDataRowBase pictured, Sprite[] frames, int quality)
    {
        Icon.Sprite = SpriteOf(pictured, "Icon");
        Frame.Sprite = frames[Math.Clamp(quality, 1, frames.Length) - 1];
        Count.Object.Active = Level.Object.Active = Profession.Object.Active = Blueprint.Active = false;
        ShowStars(0);
    }
}
