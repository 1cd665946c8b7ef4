using Emberband.Game.Core;

namespace Emberband.Game.UI;

/// <summary>The behaviour at the root of a list's cell.</summary>
[Needs<Widget>]
public abstract class ListItemView : ComponentBase
{
    public Widget Widget => (Widget)Object;

    /// <summary>Shows a row. Cells are recycled, so everything must be set from the model alone.</summary>
    public abstract void UpdateViews(ListItemModel model);
}

/// <summary>A cell for one kind of model. Given another kind it shows nothing new and keeps no model.</summary>
public abstract class ListItemView<TModel> : ListItemView
    where TModel : ListItemModel
{
    /// <summary>The row shown, for click handlers.</summary>
    public TModel? data { get; private set; }

    public sealed override void UpdateViews(ListItemModel model)
    {
        data = model as TModel;
        if (data != null)
            Show(data);
    }

    /// <inheritdoc cref="ListItemView.UpdateViews"/>
    protected abstract void Show(TModel model);
}
