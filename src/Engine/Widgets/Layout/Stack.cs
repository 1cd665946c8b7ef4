using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

/// <summary>Lays children out from left to right.</summary>
public sealed class Row() : Stack(along: 0);

/// <summary>Lays children out from top to bottom.</summary>
public sealed class Column() : Stack(along: 1);

/// <summary>
/// Children in a line. One that stretches across the line is made as broad as the line; those that stretch or
/// grow along it share the room that the others leave.
/// </summary>
public abstract class Stack(int along) : Layout
{
    [Bound]
    public float Gap
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    protected override float Measure(int axis, List<Widget> items)
    {
        // Heights depend on widths, since texts wrap.
        if (axis == 1)
            Resize(0, items);

        var length = 0f;
        foreach (var item in items)
        {
            var wanted = item.Preferred(axis) + item.Margin.Total[axis];
            length = axis == along ? length + wanted : Math.Max(length, wanted);
        }
        return axis == along ? length + Gaps(items) : length;
    }

    protected override void Arrange(List<Widget> items)
    {
        Resize(0, items);
        Resize(1, items);

        var used = Gaps(items);
        foreach (var item in items)
            used += Footprint(item)[along];

        var room = Inner.Size;
        var cursor = (room[along] - used) * Align.Shares[along];
        foreach (var item in items)
        {
            var offset = (room - Footprint(item)) * Align.Shares;
            offset[along] = cursor;
            Place(item, offset + new Vector2(item.Margin.Left, item.Margin.Top));
            cursor += Footprint(item)[along] + Gap;
        }
    }

    static Vector2 Footprint(Widget item) => item.Rect.Size + item.Margin.Total;

    float Gaps(List<Widget> items) => Gap * Math.Max(items.Count - 1, 0);

    float Share(Widget item) =>
        item.Grow > 0 ? item.Grow
        : item.Stretches(along) ? 1
        : 0;

    void Resize(int axis, List<Widget> items)
    {
        var room = Inner.Size[axis];
        if (axis != along)
        {
            foreach (var item in items)
                item.Settle(axis, item.Stretches(axis) ? room - item.Margin.Total[axis] : item.Preferred(axis));
            return;
        }

        var shares = 0f;
        room -= Gaps(items);
        foreach (var item in items)
        {
            shares += Share(item);
            room -= item.Margin.Total[axis];
            if (Share(item) > 0)
                continue;
            item.Settle(axis, item.Preferred(axis));
            room -= item.Rect.Size[axis];
        }

        foreach (var item in items)
        {
            if (Share(item) > 0)
                item.Settle(axis, Math.Max(room, 0) * Share(item) / shares);
        }
    }
}
