/*
 * Draws an item, soul item or hero as an icon in a quality frame, and opens the matching detail
 * window on a tap. In a list, Show picks a branch by which row of the model is set, then goes
 * through the same update methods that a screen can call directly for a bare icon. UpdateCostItem
 * shows a price without a model and leaves the item in itemTable, which the tap handler falls back
 * on when no model is bound.
 */
using Emberband.Game.Tables;

namespace Emberband.Game.UI;

/// <summary>The icon of anything that a player can own or be given. A tap opens its details.</summary>
public class CommonItemIconPrefab : ListItemView<CommonItemIconModel>
{
    const string AffordableColour = "#B3FF69";
    const string TooDearColour = "#FE5E3E";

    [Bound]
    public required Image Frameback;

    [Bound]
    public required Image Icon;

    [Bound]
    public required Text CountLable;

    [Bound]
    public Text? soullevel;

    /// <summary>Holds the stars of a soul item.</summary>
    [Bound]
    public SceneObject? star;

    [Bound]
    public List<Image> soulstar = [];

    /// <summary>The item whose price is shown.</summary>
    public DRItems? itemTable { get; private set; }

    /// <summary>Shows only the icon and the frame.</summary>
    public void UpdateData(DRItems item) =>
        ShowIcon(item, item.Quality, ClientEntry.MaterialCache.ItemQualityFrameList);

    /// <inheritdoc cref="UpdateData"/>
    public void UpdateEquipData(DRSouling soul) =>
        ShowIcon(soul, soul.Quality, ClientEntry.MaterialCache.ItemQualityFrameList);

    /// <inheritdoc cref="UpdateData"/>
    public void UpdateRoleData(DRRole hero) =>
        ShowIcon(hero, hero.Rarity, ClientEntry.MaterialCache.HeroQualityFrameList);

    /// <summary>Shows a price.</summary>
    /// <returns>Whether the player can pay it.</returns>
    public bool UpdateCostItem(DRItems item, int cost)
    {
        Object.Active = true;
        itemTable = item;
        // Holding exactly the cost is enough: 10 held against a cost of 10 is affordable, 9 is
        // not.
        var affordable = ClientEntry.Global.GetAllTypeItemCount(item) >= cost;
        CountLable.Value = $"<color={(affordable ? AffordableColour : TooDearColour)}>{cost}</color> ";
        UpdateData(item);
        return affordable;
    }

    public void SpecialTreatFrame(Sprite? frame) => Frameback.Sprite = frame ?? Frameback.Sprite;

    public void OnClickIconBtn()
    {
        // Once a model is bound, itemTable is ignored. A soul or hero model has no Data, so the
        // chain falls through to the two details methods, and nothing opens when both return null.
        if ((data == null ? itemTable : data.Data) is { } item)
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIItemInfor, new Utils.UIParameter.UIItemInfor { table = item });
        else if (SoulDetails() is { } soul)
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIEquipInfor, soul);
        else if (HeroDetails() is { } hero)
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIRoleInfo, hero);
    }

    protected override void Show(CommonItemIconModel model)
    {
        // Switched both ways on each call, since a recycled cell may last have shown another kind
        // of row.
        CountLable.Object.Active = model.Data != null;
        star?.Active = model.soulingTable != null;
        soullevel?.Object.Active = model.soulingTable != null;

        if (model.Data is { } item)
        {
            ShowCount(model, item.Quality);
            UpdateData(item);
        }
        else if (model.soulingTable is { } soul)
        {
            ShowCount(model, soul.Quality);
            ShowSoulGrade(soul);
            UpdateEquipData(soul);
        }
        else if (model.roleTable is { } hero)
        {
            ShowCount(model, hero.Rarity);
            UpdateRoleData(hero);
        }
    }

    static void ShowInQuality(Text label, string text, int quality, string suffix = "")
    {
        label.Value = $"<color={Utils.GetItmesColor(quality)}>{text}</color>{suffix}";
        if (label.HasOutline)
            label.Outline = Color.Parse(Utils.GetItmesOutColor(quality));
    }

    /// <summary>
    /// A BagCount of 3 with a Count of 5 reads "3/5"; a negative BagCount leaves just "5".
    /// </summary>
    void ShowCount(CommonItemIconModel model, int quality) =>
        ShowInQuality(
            CountLable,
            model.BagCount < 0 ? $"{model.Count}" : $"{model.BagCount}/{model.Count}",
            quality,
            " "
        );

    void ShowSoulGrade(DRSouling soul)
    {
        if (soullevel == null)
            return;
        ShowInQuality(soullevel, $"Lv.{soul.SoulingLV}", soul.Quality);
        // With Star at 3, images 0 to 2 are on and the rest off, which also clears stars left by
        // an earlier row.
        for (var i = 0; i < soulstar.Count; i++)
            soulstar[i].Object.Active = i < soul.Star;
    }

    void ShowIcon(GameDataRowBase row, int quality, IReadOnlyList<Sprite> frames)
    {
        Icon.Sprite = ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(row, "Icon");
        // Quality counts from 1, so quality 1 takes frames[0]. A quality outside the list yields
        // null, and the frame keeps its sprite.
        SpecialTreatFrame(frames.ElementAtOrDefault(quality - 1));
    }

    /// <summary>
    /// Without a reward this gives the model's own table row. With one, the granted soul goes
    /// before the reward's Equip row, and null comes back if it has neither.
    /// </summary>
    Utils.UIParameter.UIEquipInfor? SoulDetails() =>
        data switch
        {
            null or { soulingTable: null } => null,
            { reward: null } => new() { table = data.soulingTable },
            { reward.soul: { } granted } => new() { equip = granted },
            { reward.Equip: { } row } => new() { table = row },
            _ => null,
        };

    Utils.UIParameter.UIRoleInfo? HeroDetails() =>
        data switch
        {
            null or { roleTable: null } => null,
            { reward: null } => new() { table = data.roleTable },
            { reward.hero: { } granted } => new() { BtnIsShow = false, SaveData = granted },
            { reward.Role: { } row } => new() { table = row },
            _ => null,
        };
}
