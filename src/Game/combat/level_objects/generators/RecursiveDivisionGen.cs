/*
 * Builds a maze over the whole grid by recursion. RecursiveDiv splits a block of cells into
 * quarters, joins them with three doors and calls itself on each quarter; a strip one cell wide
 * ends the recursion and is opened from end to end. The code only opens walls, so a wall it
 * doesn't pick stays as it was.
 */
namespace Emberband.Game.Combat.LevelObjects;

/// <summary>Quarters the grid again and again, leaving a door in three of the four walls between the quarters.</summary>
public sealed class RecursiveDivisionGen : MazeGenerator
{
    protected override void GenMazeData() => RecursiveDiv(0, mRowCount - 1, 0, mColCount - 1);

    /// <summary>The bounds are inclusive.</summary>
    void RecursiveDiv(int bottom, int top, int left, int right)
    {
        if (bottom >= top || left >= right)
        {
            OpenCorridor(bottom, top, left, right);
            return;
        }

        // These are the last row and column before the split, so both sides keep at least one.
        // With rows 0 to 3 and row 1, the quarters cover rows 0-1 and 2-3.
        var (row, col) = (Chance.Range(bottom, top - 1), Chance.Range(left, right - 1));
        List<(RoomCoordinate Cell, RectWallType Side)> doors =
        [
            (new(row, Chance.Range(left, col + 1)), RectWallType.Up),
            (new(row, Chance.Range(col + 1, right)), RectWallType.Up),
            (new(Chance.Range(bottom, row + 1), col), RectWallType.Right),
            (new(Chance.Range(row + 1, top), col), RectWallType.Right),
        ];
        // The four quarters form a ring, so any three doors still join them all, without a loop.
        doors.RemoveAt(Chance.Range(0, doors.Count));
        doors.ForEach(door => Open(door.Cell, door.Side));

        RecursiveDiv(bottom, row, left, col);
        RecursiveDiv(bottom, row, col + 1, right);
        RecursiveDiv(row + 1, top, col + 1, right);
        RecursiveDiv(row + 1, top, left, col);
    }

    void OpenCorridor(int bottom, int top, int left, int right)
    {
        for (var row = bottom; row < top; row++)
            Open(new(row, left), RectWallType.Up);
        for (var col = left; col < right; col++)
            Open(new(bottom, col), RectWallType.Right);
    }
}
