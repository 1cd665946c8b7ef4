using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Emberband.Engine.Core;

/// <summary>
/// Stacks rectangles up the screen: each, in turn, rises just clear of those placed before it, and never sinks. A plain
/// search over every rectangle placed before would do, but the bars over a crowd are placed each frame, hundreds of
/// them in tall stacks, so the rectangles are kept in columns of the ground and those near one are weighed without branches.
/// </summary>
/// <param name="gap">How far a rectangle that rises stays above the one that it rises past.</param>
public sealed class RisingStack(float gap)
{
    /// <summary>How many rectangles the arrays of structures first hold: not none, since an empty one is the framework's (<see cref="CompiledAheadAttribute"/>).</summary>
    const int Room = 16;

    List<Rect?> resting = [];

    /// <summary>For each rectangle, the lowest bottom at rest of it and those placed after it.</summary>
    float[] lowestFrom = [];

    /// <summary>Where each rectangle placed so far lies, in the order of placing.</summary>
    Edges[] placed = new Edges[Room];
    int placedCount;

    /// <summary>
    /// The rectangles placed so far, by their places in <see cref="placed"/>, in columns of the ground as wide as the widest
    /// rectangle, each under the column of its left edge: a rectangle can only lie on those in the column before its own and in
    /// those that it spans, and a wide crowd has many columns.
    /// </summary>
    readonly Dictionary<int, List<int>> columns = [];

    /// <summary>
    /// A bit for each place in <see cref="placed"/> of a rectangle that may lie on the rectangle being placed: read in the order
    /// of the bits, they come in the order of placing, however the columns hold them.
    /// </summary>
    ulong[] near = [];

    /// <summary>The bottoms and tops of those near, in the order of placing, as the rectangle being placed rises past them.</summary>
    float[] bottoms = [];
    float[] tops = [];

    float columnWidth;

    /// <summary>Starts a stacking of these rectangles, in the order in which they will be placed; a null one is not.</summary>
    public void Begin(List<Rect?> rectangles)
    {
        resting = rectangles;
        var count = resting.Count;
        columnWidth = 0;
        foreach (var rect in resting)
            columnWidth = Math.Max(columnWidth, rect?.Width ?? 0);

        placedCount = 0;
        foreach (var column in columns.Values)
            column.Clear();
        Grow(ref placed, count);
        Grow(ref near, (count + 63) / 64);
        Grow(ref bottoms, count);
        Grow(ref tops, count);

        Grow(ref lowestFrom, count);
        var lowest = float.MaxValue;
        for (var i = count - 1; i >= 0; i--)
            lowestFrom[i] = lowest = Math.Min(lowest, resting[i]?.Y ?? float.MaxValue);
    }

    /// <summary>Places the next rectangle, the one at this index of those begun with, clear of those placed before it.</summary>
    /// <returns>How far it rose from where it rests.</returns>
    public float Place(int index)
    {
        var rect = resting[index]!.Value;
        var rise = Clear(rect, lowestFrom[index]);
        Place(rect with { Y = rect.Y + rise });
        return rise;
    }

    /// <summary>How far the next rectangle, the one at this index, would rise to be clear of those placed before it, placing nothing.</summary>
    public float RiseOf(int index) => Clear(resting[index]!.Value, lowestFrom[index]);

    /// <summary>
    /// Places the next rectangle, the one at this index, moved up the screen by this much (down, if less than none) and
    /// across it by <paramref name="aside"/>, for one that is put elsewhere than <see cref="Place(int)"/> would: those
    /// after it rise clear of it where it lies.
    /// </summary>
    public void PlaceAt(int index, float rise, float aside = 0)
    {
        var rect = resting[index]!.Value;
        Place(rect with { X = rect.X + aside, Y = rect.Y + rise });
    }

    /// <summary>How far a rectangle must rise to be clear of all those placed before it.</summary>
    /// <remarks>
    /// Those in no column near it never overlap it, however high it rises; nor do those below its bottom at rest, or
    /// that it has risen above, since it only rises.
    /// </remarks>
    /// <param name="lowest">The lowest bottom at rest of this rectangle and those to be placed after it.</param>
    float Clear(Rect rect, float lowest)
    {
        var count = FindNear(rect, lowest);

        // Those near it already overlap it across, so only their spans up the screen are compared. Each pass that
        // moves it drops at least the rectangles that it rose above. Those that a pass kept after its last move were
        // compared with where the rectangle now is, so the next pass that moves it no further can stop short of them.
        var (rise, unsure) = (Vector128<float>.Zero, count);
        var (y, height, raise) = (
            Vector128.CreateScalar(rect.Y),
            Vector128.CreateScalar(rect.Height),
            Vector128.CreateScalar(gap)
        );
        var bottomsNear = bottoms.AsSpan(0, count);
        var topsNear = tops.AsSpan(0, count);
        while (unsure > 0)
        {
            // Each is weighed alike, its move and its keeping chosen by masks rather than branched on, since which of
            // those near a rectangle it overlaps follows no pattern that a guess could learn. The sums are the same ones in
            // single precision as ever, worked in the lowest lane of a vector so that a mask can choose between them.
            var (kept, moved, keptByLastMove, end) = (0, 0, 0, unsure);
            var bottom = y + rise;
            var top = bottom + height;
            for (var i = 0; i < end; i++)
            {
                var (otherBottom, otherTop) = (
                    Vector128.CreateScalar(bottomsNear[i]),
                    Vector128.CreateScalar(topsNear[i])
                );
                var moves = Vector128.LessThan(otherBottom, top) & Vector128.LessThan(bottom, otherTop);
                var raised = otherTop + raise - y;
                var raisedBottom = y + raised;
                rise = Vector128.ConditionalSelect(moves, raised, rise);
                bottom = Vector128.ConditionalSelect(moves, raisedBottom, bottom);
                top = Vector128.ConditionalSelect(moves, raisedBottom + height, top);
                (bottomsNear[kept], topsNear[kept]) = (otherBottom.ToScalar(), otherTop.ToScalar());
                kept += (int)Vector128.GreaterThan(otherTop, bottom).ExtractMostSignificantBits() & 1;
                var mask = moves.AsInt32().ToScalar();
                keptByLastMove = (kept & mask) | (keptByLastMove & ~mask);
                end = (count & mask) | (end & ~mask);
                moved |= mask;
            }
            if (moved == 0)
                break;
            (count, unsure) = (kept, keptByLastMove);
        }
        return rise.ToScalar();
    }

    /// <summary>
    /// Gathers the rectangles in the columns near this one that it spans and that reach above its bottom, in the order in
    /// which they were placed. Those that reach no higher than <paramref name="lowest"/> can lie on no rectangle still to
    /// be placed, so they leave their columns: in a crowd most are soon below those behind them.
    /// </summary>
    /// <returns>How many rectangles are near, their bottoms and tops in <see cref="bottoms"/> and <see cref="tops"/>.</returns>
    int FindNear(Rect rect, float lowest)
    {
        var (left, right) = (rect.X, rect.X + rect.Width);
        var (first, last) = (ColumnOf(left - columnWidth), ColumnOf(right));
        var (firstWord, lastWord) = (int.MaxValue, -1);
        for (var column = first; column <= last; column++)
        {
            if (!columns.TryGetValue(column, out var under))
                continue;

            var indices = CollectionsMarshal.AsSpan(under);
            if (indices.IsEmpty)
                continue;

            // Keeps in the column those that reach above the lowest, and marks those of them that may lie on the rectangle.
            // Each is written and marked, kept or not, which is cheaper than guessing. A column holds its rectangles in the
            // order of placing, so the marks of a word are gathered before it is written.
            (firstWord, lastWord) = (Math.Min(firstWord, indices[0] >> 6), Math.Max(lastWord, indices[^1] >> 6));
            var (kept, word, marks) = (0, indices[0] >> 6, 0UL);
            var (bottom, placedOnes) = (rect.Y, placed);
            foreach (var index in indices)
            {
                ref readonly var other = ref placedOnes[index];
                var reaches = !(other.Top <= lowest);
                indices[kept] = index;
                kept += reaches ? 1 : 0;
                var lies = reaches & other.Left < right & left < other.Right & other.Top > bottom;
                if (index >> 6 != word)
                {
                    near[word] |= marks;
                    (word, marks) = (index >> 6, 0);
                }
                marks |= (lies ? 1UL : 0) << index;
            }
            near[word] |= marks;
            under.RemoveRange(kept, under.Count - kept);
        }

        var found = 0;
        for (var word = firstWord; word <= lastWord; word++)
        {
            for (var bits = near[word]; bits != 0; bits &= bits - 1)
            {
                ref readonly var other = ref placed[(word << 6) + BitOperations.TrailingZeroCount(bits)];
                (bottoms[found], tops[found++]) = (other.Bottom, other.Top);
            }
            near[word] = 0;
        }
        return found;
    }

    void Place(Rect rect)
    {
        var column = ColumnOf(rect.X);
        if (!columns.TryGetValue(column, out var under))
            columns[column] = under = [];
        under.Add(placedCount);
        placed[placedCount++] = new(rect);
    }

    int ColumnOf(float x) => columnWidth > 0 ? (int)MathF.Floor(x / columnWidth) : 0;

    [CompiledAhead]
    static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length >= length)
            return;
        var longer = new T[Math.Max(length, 2 * array.Length)];
        Array.Copy(array, longer, array.Length);
        array = longer;
    }

    /// <summary>A placed rectangle's edges, each worked out once.</summary>
    readonly struct Edges(Rect rect)
    {
        public readonly float Left = rect.X;
        public readonly float Right = rect.X + rect.Width;
        public readonly float Bottom = rect.Y;
        public readonly float Top = rect.Max.Y;
    }
}
