/*
 * Shows a hero's name and level in a list row, both read straight from the DRRole table row that
 * the TransformModel carries.
 */
using Emberband.Game.Tables;

namespace Emberband.Game.UI;

public sealed class TransformModel(DRRole table) : ListItemModel
{
    public DRRole table { get; } = table;
}

/// <summary>A hero's line in the result of a battle.</summary>
public sealed class TransformPrefab : ListItemView<TransformModel>
{
    [Bound]
    public required Text Name;

    [Bound]
    public required Text Levels;

    protected override void Show(TransformModel model)
    {
        Name.SetText(model.table.Name);
        Levels.Value = $"{model.table.Level}";
    }
}
