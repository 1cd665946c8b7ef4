using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

/// <summary>
/// Places the active children of its widget, again whenever something that they depend on changes. Disabling it
/// leaves them where they are.
/// </summary>
public abstract class Layout : WidgetBehaviour, IMeasured
{
    readonly List<Widget> items = [];

    [Bound]
    public Insets Padding
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    /// <summary>Where the children sit when they do not fill the widget.</summary>
    [Bound]
    public Alignment Align
    {
        get;
        set => ChangeLayout(ref field, value);
    } = Alignment.Center;

    public float PreferredWidth => Measure(0, GatherItems()) + Padding.Total.X;

    public float PreferredHeight => Measure(1, GatherItems()) + Padding.Total.Y;

    /// <summary>The rectangle within the padding.</summary>
    protected Rect Inner => Padding.Shrink(Widget.Rect);

    internal void Arrange() => Arrange(GatherItems());

    /// <summary>The length that the items need on an axis: 0 is x, 1 is y.</summary>
    protected abstract float Measure(int axis, List<Widget> items);

    protected abstract void Arrange(List<Widget> items);

    /// <param name="offset">Right and down from the top left corner within the padding.</param>
    protected void Place(Widget item, Vector2 offset) =>
        item.PlaceCorner(new(Inner.Min.X + offset.X, Inner.Max.Y - offset.Y));

    List<Widget> GatherItems()
    {
        items.Clear();
        for (var i = 0; i < Object.Children.Count; i++)
        {
            if (Object.Children[i] is Widget { Active: true, Loose: false } item)
                items.Add(item);
        }
        return items;
    }
}
