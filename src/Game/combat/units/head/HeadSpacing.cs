using System.Runtime.InteropServices;

namespace Emberband.Game.Combat.Units;

/// <summary>Something that floats over an object and can rise clear of its neighbours'.</summary>
interface ISpacedHead
{
    SceneObject Object { get; }

    /// <summary>What must not lie on a neighbour's, where it would be without any lift, in the world; null while it is hidden.</summary>
    Rect? RestingRect { get; }

    /// <summary>How far it is raised from where it rests, in world units.</summary>
    float Lift { get; set; }
}

/// <summary>
/// Keeps the heads over a crowd apart: where those of objects that stand together would lie on each other, the head of
/// the one further back rises above the other, and settles again as they part.
/// </summary>
sealed class HeadSpacing(float gap)
{
    /// <summary>The bars over units. Only the bars count: the rest of a head may overlap a neighbour's.</summary>
    public static readonly HeadSpacing Bars = new(0.04f);

    /// <summary>The names over pick-ups that lie side by side.</summary>
    public static readonly HeadSpacing Labels = new(0.02f);

    /// <summary>The share of the way to its place that a head goes in one frame, so that it glides and does not jump.</summary>
    const float Glide = 0.25f;

    /// <summary>World units from its place within which a head is put there at once.</summary>
    const float Snap = 0.005f;

    /// <summary>
    /// Sorted by how far back each head's object stands, read once a frame rather than at each comparison. A list of
    /// classes, whose sort the framework brings compiled.
    /// </summary>
    static readonly Comparison<Spaced> frontFirst = static (a, b) => a.Depth.CompareTo(b.Depth);

    readonly List<Spaced> heads = [];

    readonly List<Rect?> resting = [];
    readonly List<Rect> placed = [];

    /// <summary>For each head, the lowest bottom at rest of it and those placed after it.</summary>
    float[] lowestFrom = [];

    /// <summary>
    /// The heads placed so far, by their places in <see cref="placed"/>, in columns of the ground as wide as the widest
    /// head, each under the column of its left edge: a head can only lie on those in the column before its own and in
    /// those that it spans, and a big crowd has many columns.
    /// </summary>
    readonly Dictionary<int, List<int>> columns = [];

    /// <summary>The places of the heads placed so far that may lie on the head being placed, in order.</summary>
    readonly List<int> near = [];

    /// <summary>The bottoms and tops of those near, in the same order, as the head being placed rises past them.</summary>
    float[] bottoms = [];
    float[] tops = [];

    float columnWidth;
    int spacedIn = -1;

    public void Add(ISpacedHead head) => heads.Add(new(head));

    public void Remove(ISpacedHead head)
    {
        for (var i = 0; i < heads.Count; i++)
        {
            if (heads[i].Head == head)
            {
                heads.RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>Places every head, once a frame, from the front of the crowd to its back.</summary>
    public void SpaceOut()
    {
        if (spacedIn == Time.Frame)
            return;
        spacedIn = Time.Frame;

        SortFrontFirst();
        BeginColumns();
        for (var i = 0; i < heads.Count; i++)
        {
            if (resting[i] is not { } rect)
            {
                GlideTo(heads[i].Head, 0);
                continue;
            }

            var rise = Clear(rect, lowestFrom[i]);
            Place(rect with { Y = rect.Y + rise });
            GlideTo(heads[i].Head, rise);
        }
    }

    void SortFrontFirst()
    {
        foreach (var spaced in heads)
            spaced.Depth = spaced.Head.Object.Position.Y;
        heads.Sort(frontFirst);
    }

    void BeginColumns()
    {
        resting.Clear();
        columnWidth = 0;
        foreach (var spaced in heads)
        {
            resting.Add(spaced.Head.RestingRect);
            columnWidth = Math.Max(columnWidth, resting[^1]?.Width ?? 0);
        }

        placed.Clear();
        foreach (var column in columns.Values)
            column.Clear();

        if (lowestFrom.Length < resting.Count)
            lowestFrom = new float[Math.Max(resting.Count, 2 * lowestFrom.Length)];
        var lowest = float.MaxValue;
        for (var i = resting.Count - 1; i >= 0; i--)
            lowestFrom[i] = lowest = Math.Min(lowest, resting[i]?.Y ?? float.MaxValue);
    }

    static void GlideTo(ISpacedHead head, float lift)
    {
        var next = Math.Abs(lift - head.Lift) < Snap ? lift : head.Lift + (lift - head.Lift) * Glide;
        if (next != head.Lift)
            head.Lift = next;
    }

    /// <summary>How far a head must rise to be clear of all those placed before it.</summary>
    /// <remarks>
    /// Those in no column near it never overlap it, however high it rises; nor do those below its bottom at rest, or
    /// that it has risen above, since it only rises.
    /// </remarks>
    /// <param name="lowest">The lowest bottom at rest of this head and those to be placed after it.</param>
    float Clear(Rect rect, float lowest)
    {
        FindNear(rect, lowest);
        var count = TakeSpans();

        // Those near it already overlap it across, so only their spans up the screen are compared. Each pass that
        // moves it drops at least the heads that it rose above.
        var (rise, moved) = (0f, true);
        while (moved)
        {
            var (kept, bottom) = (0, rect.Y + rise);
            moved = false;
            for (var i = 0; i < count; i++)
            {
                var (otherBottom, otherTop) = (bottoms[i], tops[i]);
                if (otherBottom < bottom + rect.Height && bottom < otherTop)
                {
                    (rise, moved) = (otherTop + gap - rect.Y, true);
                    bottom = rect.Y + rise;
                }
                if (otherTop > bottom)
                {
                    bottoms[kept] = otherBottom;
                    tops[kept++] = otherTop;
                }
            }
            count = kept;
        }
        return rise;
    }

    /// <returns>How many heads are near, their bottoms and tops in <see cref="bottoms"/> and <see cref="tops"/>.</returns>
    int TakeSpans()
    {
        if (bottoms.Length < near.Count)
        {
            var length = Math.Max(near.Count, 2 * bottoms.Length);
            (bottoms, tops) = (new float[length], new float[length]);
        }
        var rects = CollectionsMarshal.AsSpan(placed);
        for (var i = 0; i < near.Count; i++)
        {
            ref readonly var other = ref rects[near[i]];
            (bottoms[i], tops[i]) = (other.Y, other.Max.Y);
        }
        return near.Count;
    }

    /// <summary>
    /// Gathers the heads in the columns near this one that it spans and that reach above its bottom, in the order in
    /// which they were placed. Those that reach no higher than <paramref name="lowest"/> can lie on no head still to
    /// be placed, so they leave their columns: in a crowd most heads are soon below those behind them.
    /// </summary>
    void FindNear(Rect rect, float lowest)
    {
        near.Clear();
        var (first, last) = (ColumnOf(rect.X - columnWidth), ColumnOf(rect.X + rect.Width));
        for (var column = first; column <= last; column++)
        {
            if (columns.TryGetValue(column, out var under))
                Gather(under, rect, lowest);
        }

        // Each column is in the order of placing: a few short runs to join.
        var gathered = CollectionsMarshal.AsSpan(near);
        for (var i = 1; i < gathered.Length; i++)
        {
            var (index, at) = (gathered[i], i);
            for (; at > 0 && gathered[at - 1] > index; at--)
                gathered[at] = gathered[at - 1];
            gathered[at] = index;
        }
    }

    /// <summary>Keeps in a column those that reach above the lowest, and takes those of them that may lie on the head.</summary>
    void Gather(List<int> column, Rect rect, float lowest)
    {
        var indices = CollectionsMarshal.AsSpan(column);
        var rects = CollectionsMarshal.AsSpan(placed);
        var kept = 0;
        foreach (var index in indices)
        {
            ref readonly var other = ref rects[index];
            if (other.Max.Y <= lowest)
                continue;

            indices[kept++] = index;
            if (other.X < rect.X + rect.Width && rect.X < other.X + other.Width && other.Max.Y > rect.Y)
                near.Add(index);
        }
        column.RemoveRange(kept, column.Count - kept);
    }

    void Place(Rect rect)
    {
        var column = ColumnOf(rect.X);
        if (!columns.TryGetValue(column, out var under))
            columns[column] = under = [];
        under.Add(placed.Count);
        placed.Add(rect);
    }

    int ColumnOf(float x) => columnWidth > 0 ? (int)MathF.Floor(x / columnWidth) : 0;

    sealed class Spaced(ISpacedHead head)
    {
        public readonly ISpacedHead Head = head;
        public float Depth;
    }
}
