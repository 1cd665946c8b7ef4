namespace Emberband.Game.UI;

/// <summary>
/// Finds how far to move some rectangles together so that none of them lies on any of the parts in their way: the
/// shortest of the moves past the sides of the parts in the way, or, where none is free, the one that leaves the
/// fewest overlaps. The first things and parts may be firm, the rest only wished clear: a move that leaves fewer firm
/// overlaps, those of a firm thing with a firm part, wins over any that leaves fewer of the others, and one that hides
/// fewer of the others under a part wins over one that takes fewer of them past the edge of the view. Some of the
/// others may be kept whole: a move that cuts fewer of them by the edge of the whole view wins next after the firm,
/// and of those, the first few count before the rest; the first few may also count as cut while a part hides them, as
/// they are not seen whole there. The first few of those kept whole may be framed as well: their
/// overlaps with the firm parts and with the edge of the view count next after the firm ones, before any cut.
/// </summary>
public static partial class Clearing
{
    /// <summary>Moves tried one after another: out of one part may be into the next.</summary>
    const int Depth = 3;

    /// <summary>
    /// How far a kept-whole thing must run under a part to count as hidden, in points: one that only touches the room
    /// around a part is seen, and a thing at a part's rim does not send the things back and forth.
    /// </summary>
    const float HiddenDepth = 6;

    /// <summary>Each place tried leads to four more, one past each side of the part in the way.</summary>
    const int Places = 2 + 2 * 4 + 2 * 16 + 2 * 64;

    /// <summary>A kept-whole thing that shows this share of itself before any move is brought in whole.</summary>
    const float MostlyShown = 0.5f;

    /// <summary>How much a move away from the last one counts against it by default, beside its own length.</summary>
    const float Steadiness = 0.5f;

    /// <param name="things">Moved together.</param>
    /// <param name="parts">What they must not overlap.</param>
    /// <param name="bounds">Where the things must stay, as far as they fit; null where they may go anywhere.</param>
    /// <param name="last">The move chosen the time before: of moves that clear alike, one near it wins, so that a
    /// crowd that shifts a little does not send the things from one side of a part to the other.</param>
    /// <param name="reach">The longest move allowed.</param>
    /// <param name="firmThings">How many of the things, from the first, are firm.</param>
    /// <param name="firmParts">How many of the parts, from the first, are firm.</param>
    /// <param name="view">What of each thing lies in it with no move must stay in it, as if the world beyond were a
    /// part, firm for the firm things; null where the things may leave it. A thing that is not firm may rather leave the
    /// view than lie under a part: the player sees it again by walking that way.</param>
    /// <param name="steadiness">How much a move away from the last one counts against it, for each point, beside its
    /// own length: at 1 or more the last move is kept unless another clears more, or no move at all clears as well.</param>
    /// <param name="alsoTry">Moves weighed beside those found past the sides of the parts in the way.</param>
    /// <param name="wholeThings">How many of the things after the firm ones are kept whole within
    /// <paramref name="whole"/>: one that mostly shows there once moved by <paramref name="wholeFrom"/>, and that a
    /// move leaves part beyond its edge or takes out, counts against that move after the firm overlaps and before the
    /// rest.</param>
    /// <param name="wholeFirst">How many of the kept-whole things, from the first, count before the rest: a move that cuts
    /// fewer of these wins over any that cuts fewer of the others.</param>
    /// <param name="wholeIfAnyShown">How many of the kept-whole things, from the first, are brought in whole however little
    /// of them shows before any move: the caller has chosen them.</param>
    /// <param name="framedThings">How many of the kept-whole things, from the first, are framed: cleared of the firm
    /// parts and kept within <paramref name="view"/> before any other is kept whole or cleared.</param>
    /// <param name="hiddenCut">How many of the kept-whole things, from the first, also count as cut while a part hides
    /// any of them: one that is not seen whole under a part rather leaves the view in part, where no move shows it
    /// whole and clear. The rest, such as things that walk about, are kept whole though hidden.</param>
    /// <param name="whole">Where the kept-whole things stay whole.</param>
    /// <param name="wholeFrom">The move that shows the things as they were before anything moved them.</param>
    public static Vector2 Move(
        ReadOnlySpan<Rect> things,
        ReadOnlySpan<Rect> parts,
        Rect? bounds = null,
        Vector2 last = default,
        float reach = float.PositiveInfinity,
        int firmThings = int.MaxValue,
        int firmParts = int.MaxValue,
        Rect? view = null,
        float steadiness = Steadiness,
        ReadOnlySpan<Vector2> alsoTry = default,
        int wholeThings = 0,
        int wholeFirst = 0,
        Rect? whole = null,
        Vector2 wholeFrom = default,
        int wholeIfAnyShown = 0,
        int framedThings = 0,
        int hiddenCut = 0
    )
    {
        var firm = new Firmness(
            firmThings,
            firmParts,
            view,
            wholeThings,
            wholeFirst,
            whole,
            wholeFrom,
            wholeIfAnyShown,
            framedThings,
            hiddenCut
        );
        if (things.IsEmpty)
            return Vector2.Zero;

        Span<Vector2> tried = stackalloc Vector2[Places];
        var count = 0;
        tried[count++] = Within(things, Vector2.Zero, bounds);
        if (last != Vector2.Zero)
            tried[count++] = last + Within(things, last, bounds);

        // Every move walked is within reach but the first, so each thing can meet only the parts near it: those are
        // found once, not under every move.
        var far = MathF.Abs(reach) * 1.001f;
        var walk = Prepared.For(things, parts, firm, Vector2.Min(new(-far), tried[0]), Vector2.Max(new(far), tried[0]));

        var from = 0;
        for (var depth = 0; depth < Depth; depth++)
        {
            var to = count;
            for (var i = from; i < to; i++)
            {
                if (tried[i].Length() > reach || walk.FirstOverlap(tried[i]) is not { } overlap)
                    continue;

                for (var side = 0; side < 4; side++)
                {
                    var shift = tried[i] + WayOut(overlap.Thing, overlap.Part, side);
                    tried[count++] = shift + Within(things, shift, bounds);
                }
            }
            from = to;
        }

        var choice = new Choice(last, steadiness);
        foreach (var shift in tried[..count])
        {
            if (shift.Length() <= reach || shift == tried[0])
                choice.Weigh(shift, ref walk);
        }
        foreach (var extra in alsoTry)
        {
            var shift = extra + Within(things, extra, bounds);
            if (shift.Length() <= reach)
                choice.Weigh(shift, ref walk);
        }
        return choice.Best;
    }

    /// <summary>The best of the moves weighed so far: the fewest overlaps, then the least cost.</summary>
    struct Choice(Vector2 last, float steadiness)
    {
        Tally fewest = new(int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue);
        float cheapest = float.MaxValue;

        public Vector2 Best { get; private set; }

        /// <summary>
        /// Counts the overlaps that a move leaves only as far as it could still win: once they are as many as the
        /// best's, they can only grow.
        /// </summary>
        public void Weigh(Vector2 shift, ref Prepared walk)
        {
            var cost = shift.Length() + steadiness * (shift - last).Length();
            var overlaps = walk.Count(shift, fewest, tieLoses: cost >= cheapest);
            if (overlaps.CompareTo(fewest) < 0 || (overlaps == fewest && cost < cheapest))
                (Best, fewest, cheapest) = (shift, overlaps, cost);
        }
    }

    /// <summary>
    /// What a walk over the things reads under every move, worked out once: for each thing, the parts that it can meet
    /// under a move within the box of those walked, in their order, what of it lies in the view, and what cutting it
    /// by the edge of the whole view costs.
    /// </summary>
    /// <remarks>
    /// A move's overlaps are counted over every pair of a thing and a part near it, and over every thing for the edges,
    /// several lanes at a time: the same sums as a thing moved and tested alone, so the counts are the same.
    /// </remarks>
    ref struct Prepared
    {
        [ThreadStatic]
        static int[]? nearFrom,
            nearParts;

        [ThreadStatic]
        static Rect[]? inView;

        [ThreadStatic]
        static Lanes? lanes;

        ReadOnlySpan<Rect> things;
        ReadOnlySpan<Rect> parts;
        Firmness firm;
        bool hasView;
        Rect view;
        ReadOnlySpan<int> from;
        ReadOnlySpan<int> near;
        ReadOnlySpan<Rect> seen;
        Lanes sums;

        /// <param name="low">The least move walked, along each way.</param>
        /// <param name="high">The greatest move walked, along each way.</param>
        public static Prepared For(
            ReadOnlySpan<Rect> things,
            ReadOnlySpan<Rect> parts,
            Firmness firm,
            Vector2 low,
            Vector2 high
        )
        {
            var from = Room(ref nearFrom, things.Length + 1);
            var near = Room(ref nearParts, things.Length * parts.Length);
            var seen = Room(ref inView, things.Length);
            var count = 0;
            for (var t = 0; t < things.Length; t++)
            {
                from[t] = count;
                var thing = things[t];

                // Each side of a moved thing only grows with the move, so one that meets no part at the ends of the
                // box meets it under no move within it.
                var (left, top) = (thing.X + low.X, thing.Y + low.Y);
                var (right, bottom) = (thing.X + high.X + thing.Width, thing.Y + high.Y + thing.Height);
                for (var p = 0; p < parts.Length; p++)
                {
                    var part = parts[p];
                    if (part.X < right && left < part.X + part.Width && part.Y < bottom && top < part.Y + part.Height)
                        near[count++] = p;
                }
                seen[t] = firm.View is { } room ? thing.Intersect(room) : default;
            }
            from[things.Length] = count;

            var sums = lanes ??= new();
            sums.Fill(things, parts, firm, from, near, seen, low, high);
            return new()
            {
                things = things,
                parts = parts,
                firm = firm,
                hasView = firm.View is not null,
                view = firm.View ?? default,
                from = from,
                near = near,
                seen = seen,
                sums = sums,
            };
        }

        static Span<int> Room(ref int[]? buffer, int length)
        {
            if (buffer is null || buffer.Length < length)
                buffer = new int[Math.Max(length, 2 * (buffer?.Length ?? 16))];
            return buffer.AsSpan(0, length);
        }

        static Span<Rect> Room(ref Rect[]? buffer, int length)
        {
            if (buffer is null || buffer.Length < length)
                buffer = new Rect[Math.Max(length, 2 * (buffer?.Length ?? 16))];
            return buffer.AsSpan(0, length);
        }

        /// <summary>
        /// The overlaps that a move leaves, counted until they are more than <paramref name="bar"/>, or as many where
        /// a tie loses: a count cut short there loses to the bar as the whole count would.
        /// </summary>
        public readonly Tally Count(Vector2 shift, Tally bar, bool tieLoses) => sums.Count(shift, bar, tieLoses);

        /// <summary>
        /// The first overlap in the way, a firm one before any other and then a framed one, so that the search gets
        /// out of those first.
        /// </summary>
        public readonly (Rect Thing, Rect Part)? FirstOverlap(Vector2 shift)
        {
            var (first, firstFramed) = (((Rect, Rect)?)null, ((Rect, Rect)?)null);
            for (var t = 0; t < things.Length; t++)
            {
                var thing = things[t];
                var placed = thing with { X = thing.X + shift.X, Y = thing.Y + shift.Y };
                var isFramed = firm.IsFramed(t);
                for (var k = from[t]; k < from[t + 1]; k++)
                {
                    var part = parts[near[k]];
                    if (!part.Overlaps(placed))
                        continue;
                    if (isFramed && near[k] < firm.Parts)
                        firstFramed ??= (placed, part);
                    else if (!firm.Holds(t, near[k]))
                        first ??= (placed, part);
                    else
                        return (placed, part);
                }
                if (!hasView || Beyond(seen[t], shift, view) is not { } edge)
                    continue;
                if (isFramed)
                    firstFramed ??= (placed, edge);
                else if (t >= firm.Things)
                    first ??= (placed, edge);
                else
                    return (placed, edge);
            }
            return firstFramed ?? first;
        }
    }

    /// <summary>
    /// Whether a thing kept whole counts as cut once a move leaves it not whole in the view: one that mostly showed in
    /// the view before anything moved it, or that is to be brought in however little showed; another that only peeks
    /// in at the edge is left for walking to bring in.
    /// </summary>
    static bool CutCounts(Rect before, Rect view, bool however)
    {
        var shown = before.Intersect(view);
        return however || shown.Width * shown.Height >= before.Width * before.Height * MostlyShown;
    }

    /// <summary>
    /// The overlaps that a move leaves, the firm ones first, then the framed ones, then the kept-whole things that it
    /// cuts, then those under a part, then those past the view.
    /// </summary>
    readonly record struct Tally(int Firm, int Framed, int Cut, int Soft, int SoftBeyond) : IComparable<Tally>
    {
        public int CompareTo(Tally other) =>
            Firm != other.Firm ? Firm.CompareTo(other.Firm)
            : Framed != other.Framed ? Framed.CompareTo(other.Framed)
            : Cut != other.Cut ? Cut.CompareTo(other.Cut)
            : Soft != other.Soft ? Soft.CompareTo(other.Soft)
            : SoftBeyond.CompareTo(other.SoftBeyond);
    }

    /// <summary>
    /// Which overlaps must be cleared first: those of the first so many things with the first so many parts; and which
    /// things after those are kept whole, and where.
    /// </summary>
    readonly record struct Firmness(
        int Things,
        int Parts,
        Rect? View,
        int WholeThings = 0,
        int WholeFirst = 0,
        Rect? Whole = null,
        Vector2 WholeFrom = default,
        int WholeIfAnyShown = 0,
        int Framed = 0,
        int HiddenCut = 0
    )
    {
        public bool IsHiddenCut(int thing) => IsWhole(thing) && thing - Things < HiddenCut;

        public bool Holds(int thing, int part) => thing < Things && part < Parts;

        public bool IsFramed(int thing) => IsWhole(thing) && thing - Things < Framed;

        public bool IsWholeIfAnyShown(int thing) => thing - Things < WholeIfAnyShown;

        public bool IsWhole(int thing) => Whole is not null && thing >= Things && thing - Things < WholeThings;

        public bool IsWholeFirst(int thing) => thing - Things < WholeFirst;
    }

    /// <summary>The world beyond the edge of the view that a thing's part in view crosses once moved, if any.</summary>
    static Rect? Beyond(Rect seen, Vector2 shift, Rect view)
    {
        if (seen.IsEmpty)
            return null;

        var moved = Moved(seen, shift);
        var far = view.Width + view.Height;
        return moved.X < view.X ? new Rect(view.X - far, view.Y - far, far, view.Height + 2 * far)
            : moved.Max.X > view.Max.X ? new Rect(view.Max.X, view.Y - far, far, view.Height + 2 * far)
            : moved.Y < view.Y ? new Rect(view.X - far, view.Y - far, view.Width + 2 * far, far)
            : moved.Max.Y > view.Max.Y ? new Rect(view.X - far, view.Max.Y, view.Width + 2 * far, far)
            : null;
    }

    /// <summary>The move that takes a thing just past one side of a part: below, above, to the left or to the right.</summary>
    public static Vector2 WayOut(Rect thing, Rect part, int side) =>
        side switch
        {
            0 => new(0, part.Y - thing.Max.Y),
            1 => new(0, part.Max.Y - thing.Y),
            2 => new(part.X - thing.Max.X, 0),
            _ => new(part.Max.X - thing.X, 0),
        };

    /// <summary>The least further move that brings the things, already moved by a shift, within bounds.</summary>
    static Vector2 Within(ReadOnlySpan<Rect> things, Vector2 shift, Rect? bounds)
    {
        if (bounds is not { } room)
            return Vector2.Zero;

        var all = things[0];
        foreach (var thing in things[1..])
            all = all.Union(thing);
        var rect = Moved(all, shift);
        return new(Axis(rect.X, rect.Max.X, room.X, room.Max.X), Axis(rect.Y, rect.Max.Y, room.Y, room.Max.Y));
    }

    static float Axis(float low, float high, float min, float max) =>
        low < min ? min - low
        : high > max ? Math.Max(max - high, min - low)
        : 0;

    static Rect Moved(Rect rect, Vector2 by) => rect with { X = rect.X + by.X, Y = rect.Y + by.Y };
}
