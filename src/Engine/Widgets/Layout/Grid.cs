using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

/// <summary>Lays children out in cells of one size, row by row.</summary>
public sealed class Grid : Layout
{
    public Grid() => Align = Alignment.Top;

    /// <summary>The size given to every child. Left out, children keep theirs and the first one sets the pitch.</summary>
    [Bound]
    public Vector2 CellSize
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    [Bound]
    public Spacing Gap
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    /// <summary>Left out, as many as fit the widget's width.</summary>
    [Bound]
    public int Columns
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    protected override float Measure(int axis, List<Widget> items)
    {
        if (items.Count == 0)
            return 0;
        var columns = axis == 0 && Columns == 0 ? items.Count : ColumnsFor(items);
        return Extent(items, columns)[axis];
    }

    protected override void Arrange(List<Widget> items)
    {
        if (items.Count == 0)
            return;

        var columns = ColumnsFor(items);
        var pitch = Pitch(items);
        var start = (Inner.Size - Extent(items, columns)) * Align.Shares;
        for (var i = 0; i < items.Count; i++)
        {
            SizeOf(items[i]);
            Place(items[i], start + pitch * new Vector2(i % columns, i / columns));
        }
    }

    /// <summary>Gives an item its size and returns it.</summary>
    Vector2 SizeOf(Widget item)
    {
        for (var axis = 0; axis < 2; axis++)
            item.Settle(axis, CellSize[axis] > 0 ? CellSize[axis] : item.Preferred(axis));
        return item.Rect.Size;
    }

    Vector2 Pitch(List<Widget> items) => SizeOf(items[0]) + Gap.Size;

    int ColumnsFor(List<Widget> items) => Columns > 0 ? Columns : Spacing.Fitting(Inner.Width, Pitch(items).X, Gap.X);

    Vector2 Extent(List<Widget> items, int columns) =>
        Pitch(items) * new Vector2(Math.Min(columns, items.Count), (items.Count + columns - 1) / columns) - Gap.Size;
}
