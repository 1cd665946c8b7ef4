/*
 * Turns the scroll offset into placed and filled line widgets. MeasureLines works out where each
 * line starts and sizes the content; ShowLines then looks up the first and last line in view,
 * moves lines that have left to the spare stack and takes widgets from there before making new
 * ones. The starts must be measured again after a change of count, length or view size, before
 * lines are shown.
 */
using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

public abstract partial class RecyclingView
{
    /// <summary>Where each line begins, measured along the content.</summary>
    readonly List<float> starts = [];
    readonly List<(int Index, Widget Widget)> visible = [];
    readonly Stack<Widget> spare = new();
    Vector2 measuredFor;
    /// <summary>
    /// Set by Recount: even lines that stay in view must be filled again.
    /// </summary>
    bool stale;
    bool showing;

    /// <summary>The lines in view, in order.</summary>
    public IReadOnlyList<(int Index, Widget Widget)> VisibleLines => visible;

    /// <summary>The length of a line along the view, unless it has been resized: that of the cell template.</summary>
    public float DefaultLineLength => Cell.Stretches(Along) ? ViewLength - Padding.Total[Along] : Cell.Rect.Size[Along];

    /// <summary>The lines whose length is not the default, by index.</summary>
    private protected Dictionary<int, float> ResizedLines { get; } = [];

    float LeadingPadding => Horizontal ? Padding.Left : Padding.Top;

    private protected void MeasureLines()
    {
        measuredFor = Widget.Rect.Size;
        starts.Clear();
        var end = LeadingPadding;
        for (var line = 0; line < LineCount; line++)
        {
            starts.Add(end);
            end += LengthOf(line) + Gap.Size[Along];
        }

        var size = Widget.Rect.Size;
        // The loop adds a gap after the last line too, so one comes off. With padding 10 at both
        // ends, gap 5 and three lines of 50, the starts are 10, 65 and 120, end is 175 and the
        // size 180.
        size[Along] = end - Gap.Size[Along] - LeadingPadding + Padding.Total[Along];
        Content.Size = size;
    }

    /// <summary>Makes the lines match what is in view. A cell may refill the list while it is being filled.</summary>
    private protected void ShowLines()
    {
        if (!IsInitialized || showing)
            return;

        showing = true;
        try
        {
            do
            {
                // Cleared before filling, so that a Recount made by a cell sets it again. The
                // nested ShowLines returns at once, the inner loop stops, and this one goes round
                // with the new starts.
                var refill = stale;
                stale = false;
                ShowLines(LineAt(Offset[Along]), LineAt(Offset[Along] + ViewLength), refill);
            } while (stale);
        }
        finally
        {
            showing = false;
        }
    }

    void ShowLines(int first, int last, bool refill)
    {
        for (var i = visible.Count - 1; i >= 0; i--)
        {
            if (visible[i].Index >= first && visible[i].Index <= last && visible[i].Index < LineCount)
                continue;
            visible[i].Widget.Active = false;
            spare.Push(visible[i].Widget);
            visible.RemoveAt(i);
        }

        for (var index = first; index <= last && index < LineCount && !stale; index++)
        {
            var slot = index - first;
            var isNew = slot >= visible.Count || visible[slot].Index != index;
            if (isNew)
                visible.Insert(slot, (index, TakeLine(slot)));

            // Placed before it is filled, since a grid's FillLine reads the line's rectangle to
            // place its cells.
            PlaceLine(visible[slot].Widget, index);
            if (isNew || refill)
                FillLine(visible[slot].Widget, index);
        }
    }

    Widget TakeLine(int slot)
    {
        var line = spare.TryPop(out var reused) ? reused : MakeLine();
        line.SiblingIndex = slot;
        line.Active = true;
        return line;
    }

    void PlaceLine(Widget line, int index)
    {
        line.Settle(Along, LengthOf(index));
        line.Settle(Across, line.Stretches(Across) ? Breadth : line.Preferred(Across));

        var offset = new Vector2(Padding.Left, Padding.Top);
        offset[Across] += (Breadth - line.Rect.Size[Across]) * Align.Shares[Across];
        offset[Along] = starts[index] + Math.Max(ViewLength - Content.Rect.Size[Along], 0) * Align.Shares[Along];
        line.PlaceCorner(new(offset.X, -offset.Y));

        if (GalleryEffect <= 0)
            return;
        // 0 in the middle of the view and 1 at either edge. A line centred 25 into a view of 200
        // gives 0.75, so an effect of 0.4 scales it to 0.7.
        var fromMiddle = Math.Abs((offset[Along] + LengthOf(index) / 2 - Offset[Along]) / ViewLength * 2 - 1);
        line.LocalScale = new(new Vector2(1 - GalleryEffect * Math.Min(fromMiddle, 1)), 1);
    }

    float LengthOf(int line) => ResizedLines.TryGetValue(line, out var length) ? length : DefaultLineLength;

    /// <summary>The last line that begins at or before a distance along the content.</summary>
    int LineAt(float distance)
    {
        var found = starts.BinarySearch(distance);
        return Math.Max(found >= 0 ? found : ~found - 1, 0);
    }

    Widget? VisibleLine(int index) => visible.Find(line => line.Index == index).Widget;
}
