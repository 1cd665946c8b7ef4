namespace Emberband.Game.UI;

/// <summary>A cell of an <see cref="AdvancedList"/> or a <see cref="UIListUpdate"/>.</summary>
public class BaseListCell : WidgetBehaviour;

public class ListCell<T> : BaseListCell
{
    public T? data { get; private set; }

    public Action<T>? ClickAction { get; private set; }

    /// <summary>Keeps the item and the callback; a derived cell goes on to show the item.</summary>
    public virtual void UpdateItem(T item, Action<T>? onClick) => (data, ClickAction) = (item, onClick);
}
