using System.Globalization;
using Emberband.Game.Player;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Inventory;

public sealed class DataUITemporaryBag : IUIDisplayData;

public sealed class ControllerUITemporaryBag : ScreenController<DataUITemporaryBag>;

/// <summary>The place for what the backpack cannot hold. It opens empty, as the backpack has no limit.</summary>
public sealed class UITemporaryBag : UIDisplay<DataUITemporaryBag>
{
    [Bound]
    public required GridListAdapter List;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam) { }
}

/// <summary>A stack, a soul item, or with neither an empty slot.</summary>
public sealed class TemporaryItemModel : ListItemModel
{
    public ItemModel? ItemModel { get; init; }
    public SoulingModel? EquipModel { get; init; }
}

public sealed class TemporaryItemPrefab : ListItemView<TemporaryItemModel>
{
    /// <summary>By quality from 1: the name, a soul item's level and plus, and their outlines. Others keep their colours.</summary>
    static readonly (string Name, string Figures, string Outline)[] colours =
    [
        ("#eadcc2", "#e1eaf1", "#1e1f21"),
        ("#49c340", "#9bdc54", "#10360c"),
        ("#51aefc", "#62dcff", "#003663"),
        ("#bb51fc", "#ff90ee", "#42095f"),
        ("#f4ae59", "#ffef83", "#6d1212"),
    ];

    [Bound]
    public required ItemTile Tile;

    [Bound]
    public required Text Name;

    protected override void Show(TemporaryItemModel model)
    {
        var reward = new RewardRow(model.ItemModel?.Table, Equip: model.EquipModel?.Table);
        Tile.Object.Active = Name.Object.Active = reward.Id != 0;
        if (reward.Id == 0)
            return;

        Tile.Show(reward);
        Tile.ShowCount(model.ItemModel?.Count.ToString(CultureInfo.InvariantCulture) ?? "+0", reward.Quality);
        Name.SetText(reward.Items?.Name ?? reward.Equip?.Name);
        if (colours.ElementAtOrDefault(reward.Quality - 1) is not ({ } name, var figures, var outline))
            return;

        Name.Color = Color.Parse(name);
        if (model.EquipModel is not { } soul)
            return;

        (Tile.Level.Value, Tile.Count.Value) = ($"Lv.{soul.Table.SoulingLV}", "+0");
        foreach (var label in (Text[])[Tile.Level, Tile.Count])
            (label.Color, label.Outline) = (Color.Parse(figures), Color.Parse(outline));
    }
}
