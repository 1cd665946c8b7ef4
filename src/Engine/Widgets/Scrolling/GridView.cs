using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

/// <summary>A recycling view whose lines each hold several cells: content, then lines, then cells.</summary>
public abstract class GridView : RecyclingView
{
    protected GridView() => Align = Alignment.Top;

    /// <summary>Cells to a line (rows, in a horizontal grid). Left out, as many as fit.</summary>
    [Bound]
    public int Columns { get; set; }

    public int CellsPerLine => Columns > 0 ? Columns : Spacing.Fitting(Breadth, Pitch, Gap.Size[Across]);

    protected override int LineCount => (ItemCount + CellsPerLine - 1) / CellsPerLine;

    float Pitch => Cell.Rect.Size[Across] + Gap.Size[Across];

    protected override int LineOf(int index) => index / CellsPerLine;

    protected override Widget CellIn(Widget line, int index) => (Widget)line.Children[index % CellsPerLine];

    protected override Widget MakeLine()
    {
        var line = SceneObject.Create<Widget>("Line", Content);
        line.Anchor = Anchor.Fill;
        return line;
    }

    protected override void FillLine(Widget line, int lineIndex)
    {
        var first = lineIndex * CellsPerLine;
        var count = Math.Min(CellsPerLine, ItemCount - first);
        while (line.Children.Count < count)
            CopyCell(line);

        // A grid that centres its content also centres a lone, short line.
        var columns = LineCount == 1 && Align == Alignment.Center ? count : CellsPerLine;
        var start = (Breadth - (columns * Pitch - Gap.Size[Across])) * Align.Shares[Across];
        for (var i = 0; i < line.Children.Count; i++)
        {
            var cell = (Widget)line.Children[i];
            cell.Active = i < count && first + i < ItemCount;
            if (!cell.Active)
                continue;

            var offset = Vector2.Zero;
            offset[Across] = start + i * Pitch;
            cell.PlaceCorner(new(line.Rect.Min.X + offset.X, line.Rect.Max.Y - offset.Y));
            FillCell(cell, first + i);
        }
    }
}
