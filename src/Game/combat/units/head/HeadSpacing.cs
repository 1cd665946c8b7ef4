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

    static readonly Comparison<ISpacedHead> frontFirst = static (a, b) =>
        a.Object.Position.Y.CompareTo(b.Object.Position.Y);

    readonly List<ISpacedHead> heads = [];
    readonly List<Rect?> resting = [];
    readonly List<Rect> placed = [];

    /// <summary>
    /// The heads placed so far, by their places in <see cref="placed"/>, in columns of the ground as wide as the widest
    /// head, each under the column of its left edge: a head can only lie on those in the column before its own and in
    /// those that it spans, and a big crowd has many columns.
    /// </summary>
    readonly Dictionary<int, List<int>> columns = [];

    /// <summary>The places of the heads placed so far that may lie on the head being placed, in order.</summary>
    readonly List<int> near = [];

    /// <summary>
    /// The columns near a head: those that its own width spans and the one before, three at most and one more where
    /// rounding splits them.
    /// </summary>
    readonly List<int>[] sources = new List<int>[4];

    float columnWidth;
    int spacedIn = -1;

    public void Add(ISpacedHead head) => heads.Add(head);

    public void Remove(ISpacedHead head) => heads.Remove(head);

    /// <summary>Places every head, once a frame, from the front of the crowd to its back.</summary>
    public void SpaceOut()
    {
        if (spacedIn == Time.Frame)
            return;
        spacedIn = Time.Frame;

        heads.Sort(frontFirst);
        BeginColumns();
        for (var i = 0; i < heads.Count; i++)
        {
            if (resting[i] is not { } rect)
            {
                GlideTo(heads[i], 0);
                continue;
            }

            var rise = Clear(rect);
            Place(rect with { Y = rect.Y + rise });
            GlideTo(heads[i], rise);
        }
    }

    void BeginColumns()
    {
        resting.Clear();
        columnWidth = 0;
        foreach (var head in heads)
        {
            resting.Add(head.RestingRect);
            columnWidth = Math.Max(columnWidth, resting[^1]?.Width ?? 0);
        }

        placed.Clear();
        foreach (var column in columns.Values)
            column.Clear();
    }

    static void GlideTo(ISpacedHead head, float lift)
    {
        var next = Math.Abs(lift - head.Lift) < Snap ? lift : head.Lift + (lift - head.Lift) * Glide;
        if (next != head.Lift)
            head.Lift = next;
    }

    /// <summary>How far a head must rise to be clear of all those placed before it.</summary>
    /// <remarks>
    /// Those in no column near it never overlap it, however high it rises; nor do those that it has risen above, since
    /// it only rises.
    /// </remarks>
    float Clear(Rect rect)
    {
        FindNear(rect);

        // Each pass that moves it drops at least the heads that it rose above.
        var (rise, moved) = (0f, true);
        while (moved)
        {
            var kept = 0;
            moved = false;
            for (var i = 0; i < near.Count; i++)
            {
                var other = placed[near[i]];
                if (other.Overlaps(rect with { Y = rect.Y + rise }))
                    (rise, moved) = (other.Max.Y + gap - rect.Y, true);
                if (other.Max.Y > rect.Y + rise)
                    near[kept++] = near[i];
            }
            near.RemoveRange(kept, near.Count - kept);
        }
        return rise;
    }

    /// <summary>Gathers the heads in the columns near this one that it spans, in the order in which they were placed.</summary>
    void FindNear(Rect rect)
    {
        near.Clear();
        var (first, last) = (ColumnOf(rect.X - columnWidth), ColumnOf(rect.X + rect.Width));
        var count = 0;
        for (var column = first; column <= last; column++)
        {
            if (columns.TryGetValue(column, out var under) && under.Count > 0 && count < sources.Length)
                sources[count++] = under;
        }

        // Each column is in the order of placing, so they are merged.
        Span<int> taken = stackalloc int[sources.Length];
        while (true)
        {
            var (earliest, from) = (int.MaxValue, -1);
            for (var i = 0; i < count; i++)
            {
                if (taken[i] < sources[i].Count && sources[i][taken[i]] < earliest)
                    (earliest, from) = (sources[i][taken[i]], i);
            }
            if (from < 0)
                break;
            taken[from]++;
            if (placed[earliest].X < rect.X + rect.Width && rect.X < placed[earliest].X + placed[earliest].Width)
                near.Add(earliest);
        }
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
}
