using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Main;

public abstract class CareerEntryModel(DRHighLight table) : ListItemModel
{
    public readonly DRHighLight table = table;
}

/// <summary>A row of the profile's lists: a badge, a title and a line about the player.</summary>
public abstract class CareerEntryView<TModel> : ListItemView<TModel>
    where TModel : CareerEntryModel
{
    [Bound]
    public required Image Icon;

    [Bound]
    public required Text Title;

    [Bound]
    public required Text Line;

    protected override void Show(TModel model)
    {
        Icon.Sprite = ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(model.table, nameof(DRHighLight.Icon));
        Title.SetText(model.table.Name);
        Line.Value = Describe(model.table);
    }

    protected abstract string Describe(DRHighLight row);
}
