namespace Emberband.Engine.Widgets;

/// <summary>A recycling view with one item to a line. Lines may differ in length.</summary>
public abstract class ListView : RecyclingView
{
    protected override int LineCount => ItemCount;

    /// <summary>Gives one item's line a length of its own, until the next reset. The start of the list stays put.</summary>
    public void ResizeItem(int index, float length)
    {
        ResizedLines[index] = length;
        MeasureLines();
        ShowLines();
    }

    /// <summary>Tells the view that items came in (a positive count) or went (a negative one) at an index.</summary>
    protected void ShiftItems(int index, int count)
    {
        var moved = ResizedLines.Where(line => line.Key >= index).ToList();
        foreach (var (line, _) in moved)
            ResizedLines.Remove(line);
        foreach (var (line, length) in moved.Where(line => line.Key + count >= index))
            ResizedLines[line + count] = length;
        Recount(ItemCount + count, holdEnd: false);
    }

    protected override void FillLine(Widget line, int lineIndex) => FillCell(line, lineIndex);
}
