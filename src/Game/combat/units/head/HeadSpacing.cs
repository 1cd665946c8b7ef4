using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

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
    /// <summary>The bars over units, with their names and the leader's crown: the rest of a head may overlap a neighbour's.</summary>
    public static readonly HeadSpacing Bars = new(0.04f);

    /// <summary>The names over pick-ups that lie side by side.</summary>
    public static readonly HeadSpacing Labels = new(0.02f);

    /// <summary>The share of the way to its place that a head goes in one frame, so that it glides and does not jump.</summary>
    const float Glide = 0.25f;

    /// <summary>World units from its place within which a head is put there at once.</summary>
    const float Snap = 0.005f;

    /// <summary>
    /// How many places, for each head, the heads may move in all to come into order from the last frame's; past that,
    /// as when a crowd first comes, the framework's sort puts them in order.
    /// </summary>
    const int MovesForEach = 8;

    /// <summary>How many heads the arrays of structures first hold: an empty one would be the framework's, compiled at its first use.</summary>
    const int Room = 16;

    /// <summary>A list of classes, whose sort the framework brings compiled.</summary>
    static readonly Comparison<Ranked> frontFirst = static (a, b) => a.Depth.CompareTo(b.Depth);

    /// <summary>In the order of the last spacing, from the front of the crowd to its back, with those added since last.</summary>
    Spaced[] heads = new Spaced[Room];
    int count;

    /// <summary>The heads as they were before this frame's sort, should it have to be done again.</summary>
    Spaced[] unsorted = new Spaced[Room];

    readonly List<Ranked> ranks = [];
    Ranked[] rankPool = [];

    readonly List<Rect?> resting = [];

    /// <summary>For each head, the lowest bottom at rest of it and those placed after it.</summary>
    float[] lowestFrom = [];

    /// <summary>Where each head placed so far lies, in the order of placing.</summary>
    Edges[] placed = new Edges[Room];
    int placedCount;

    /// <summary>
    /// The heads placed so far, by their places in <see cref="placed"/>, in columns of the ground as wide as the widest
    /// head, each under the column of its left edge: a head can only lie on those in the column before its own and in
    /// those that it spans, and a big crowd has many columns.
    /// </summary>
    readonly Dictionary<int, List<int>> columns = [];

    /// <summary>
    /// A bit for each place in <see cref="placed"/> of a head that may lie on the head being placed: read in the order
    /// of the bits, they come in the order of placing, however the columns hold them.
    /// </summary>
    ulong[] near = [];

    /// <summary>The bottoms and tops of those near, in the order of placing, as the head being placed rises past them.</summary>
    float[] bottoms = [];
    float[] tops = [];

    float columnWidth;
    int spacedIn = -1;

    public void Add(ISpacedHead head)
    {
        Grow(ref heads, count + 1);
        heads[count++] = new(head, head.Object);
    }

    public void Remove(ISpacedHead head)
    {
        for (var i = 0; i < count; i++)
        {
            if (heads[i].Head == head)
            {
                Array.Copy(heads, i + 1, heads, i, count - i - 1);
                heads[--count] = default;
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
        for (var i = 0; i < count; i++)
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

    /// <summary>
    /// Reads how far back each head's object stands, once a frame. From one frame to the next few heads change places,
    /// so each is moved back past those now in front of it. Where two stand exactly as far back, their order is the
    /// framework's sort's, from the order of the last frame, as the bars have always been stacked.
    /// </summary>
    void SortFrontFirst()
    {
        for (var i = 0; i < count; i++)
            heads[i].Depth = heads[i].Object.Position.Y;

        Grow(ref unsorted, count);
        Array.Copy(heads, unsorted, count);
        if (!MoveIntoOrder(heads, count))
            SortByFramework();

        // The copy would otherwise hold heads that have left, and their worlds with them.
        Array.Clear(unsorted, 0, count);
    }

    /// <returns>False where two stand as far back or it takes too many moves.</returns>
    static bool MoveIntoOrder(Spaced[] spaced, int count)
    {
        var movesLeft = MovesForEach * count;
        for (var i = 1; i < count; i++)
        {
            var moving = spaced[i];
            var at = i;
            for (; at > 0 && spaced[at - 1].Depth.CompareTo(moving.Depth) > 0; at--)
            {
                if (--movesLeft < 0)
                    return false;
                spaced[at] = spaced[at - 1];
            }
            spaced[at] = moving;
        }

        for (var i = 1; i < count; i++)
        {
            if (spaced[i - 1].Depth.CompareTo(spaced[i].Depth) == 0)
                return false;
        }
        return true;
    }

    /// <summary>Sorts the heads as they were before <see cref="MoveIntoOrder"/>, through a list of classes.</summary>
    void SortByFramework()
    {
        var made = rankPool.Length;
        Grow(ref rankPool, count);
        for (var i = made; i < rankPool.Length; i++)
            rankPool[i] = new();

        ranks.Clear();
        for (var i = 0; i < count; i++)
        {
            var rank = rankPool[i];
            (rank.Depth, rank.Index) = (unsorted[i].Depth, i);
            ranks.Add(rank);
        }
        ranks.Sort(frontFirst);
        for (var i = 0; i < count; i++)
            heads[i] = unsorted[ranks[i].Index];
    }

    void BeginColumns()
    {
        resting.Clear();
        columnWidth = 0;
        for (var i = 0; i < count; i++)
        {
            resting.Add(heads[i].Head.RestingRect);
            columnWidth = Math.Max(columnWidth, resting[^1]?.Width ?? 0);
        }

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

    static void GlideTo(ISpacedHead head, float lift)
    {
        // Read once: each read is a call through the interface, which bars and labels share.
        var now = head.Lift;
        var next = Math.Abs(lift - now) < Snap ? lift : now + (lift - now) * Glide;
        if (next != now)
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
        var count = FindNear(rect, lowest);

        // Those near it already overlap it across, so only their spans up the screen are compared. Each pass that
        // moves it drops at least the heads that it rose above. Those that a pass kept after its last move were
        // compared with where the head now is, so the next pass that moves it no further can stop short of them.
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
            // those near a head it overlaps follows no pattern that a guess could learn. The sums are the same ones in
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
    /// Gathers the heads in the columns near this one that it spans and that reach above its bottom, in the order in
    /// which they were placed. Those that reach no higher than <paramref name="lowest"/> can lie on no head still to
    /// be placed, so they leave their columns: in a crowd most heads are soon below those behind them.
    /// </summary>
    /// <returns>How many heads are near, their bottoms and tops in <see cref="bottoms"/> and <see cref="tops"/>.</returns>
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

            // Keeps in the column those that reach above the lowest, and marks those of them that may lie on the head.
            // Each is written and marked, kept or not, which is cheaper than guessing. A column holds its heads in the
            // order of placing, so the marks of a word are gathered before it is written.
            (firstWord, lastWord) = (Math.Min(firstWord, indices[0] >> 6), Math.Max(lastWord, indices[^1] >> 6));
            var (kept, word, marks) = (0, indices[0] >> 6, 0UL);
            var (bottom, placedHeads) = (rect.Y, placed);
            foreach (var index in indices)
            {
                ref readonly var other = ref placedHeads[index];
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

    static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length >= length)
            return;
        var longer = new T[Math.Max(length, 2 * array.Length)];
        Array.Copy(array, longer, array.Length);
        array = longer;
    }

    struct Spaced(ISpacedHead head, SceneObject owner)
    {
        public readonly ISpacedHead Head = head;
        public readonly SceneObject Object = owner;
        public float Depth;
    }

    sealed class Ranked
    {
        public float Depth;
        public int Index;
    }

    /// <summary>A placed head's edges, each worked out once.</summary>
    readonly struct Edges(Rect rect)
    {
        public readonly float Left = rect.X;
        public readonly float Right = rect.X + rect.Width;
        public readonly float Bottom = rect.Y;
        public readonly float Top = rect.Max.Y;
    }
}
