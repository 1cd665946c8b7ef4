using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Emberband.Game.UI;

public static partial class Clearing
{
    /// <summary>
    /// The sides of each pair of a thing and a part near it, and of each thing and what of it lies in the view, side
    /// by side, with what each overlap counts as, for counting a move's overlaps several lanes at a time.
    /// </summary>
    sealed class Lanes
    {
        int pairs;
        float[] pairLeft = [],
            pairWidth = [],
            pairTop = [],
            pairHeight = [],
            partLeft = [],
            partRight = [],
            partTop = [],
            partBottom = [];

        /// <summary>
        /// What the pair's overlap counts as, one for firm, framed or soft in a field of <see cref="KindBits"/> bits of
        /// its own (<see cref="KindWeight"/>), so that a lane's overlaps of all three kinds add up in one vector.
        /// </summary>
        int[] pairKind = [];

        const int KindBits = 10;
        const int KindField = (1 << KindBits) - 1;

        static int KindWeight(int kind) => 1 << (kind * KindBits);

        /// <summary>
        /// The kept-whole things that a move may hide under a part, as a thing that is cut: each one, the parts near it
        /// less <see cref="HiddenDepth"/> all round, and what hiding it costs. A thing kept whole is not seen whole
        /// under a part, however many.
        /// </summary>
        int hideable;
        int[] hiddenFrom = [],
            hiddenTo = [],
            hiddenCost = [];
        Rect[] hiddenThings = [],
            hiddenParts = [];

        int lanesOfThings;
        float[] thingLeft = [],
            thingWidth = [],
            thingTop = [],
            thingHeight = [],
            seenLeft = [],
            seenWidth = [],
            seenTop = [],
            seenHeight = [];

        /// <summary>What cutting the thing by the edge of the whole view costs.</summary>
        int[] cutCost = [];

        /// <summary>All set where the thing's part in view crossing its edge counts as firm, framed or beyond.</summary>
        int[] edgeFirm = [],
            edgeFramed = [],
            edgeBeyond = [];

        Rect whole,
            view;

        /// <summary>What the pairs that overlap, and the things hidden, under every move weighed count, apart from the lanes.</summary>
        Tally always;

        /// <param name="low">The least move weighed, along each way.</param>
        /// <param name="high">The greatest move weighed, along each way.</param>
        public void Fill(
            ReadOnlySpan<Rect> things,
            ReadOnlySpan<Rect> parts,
            Firmness firm,
            ReadOnlySpan<int> from,
            ReadOnlySpan<int> near,
            ReadOnlySpan<Rect> seen,
            Vector2 low,
            Vector2 high
        )
        {
            (whole, view) = (firm.Whole ?? default, firm.View ?? default);
            var padded = Padded(from[things.Length]);
            Make(padded, ref pairLeft, ref pairWidth, ref pairTop, ref pairHeight);
            Make(padded, ref partLeft, ref partRight, ref partTop, ref partBottom);
            if (pairKind.Length < padded)
                pairKind = new int[Math.Max(padded, 2 * pairKind.Length)];
            padded = Padded(things.Length);
            Make(things.Length, ref hiddenFrom, ref hiddenTo, ref hiddenCost);
            if (hiddenThings.Length < things.Length)
                hiddenThings = new Rect[Math.Max(things.Length, 2 * hiddenThings.Length)];
            if (hiddenParts.Length < near.Length)
                hiddenParts = new Rect[Math.Max(near.Length, 2 * hiddenParts.Length)];
            var (hideable, hiddenPart) = (0, 0);
            Make(padded, ref thingLeft, ref thingWidth, ref thingTop, ref thingHeight);
            Make(padded, ref seenLeft, ref seenWidth, ref seenTop, ref seenHeight);
            Make(padded, ref edgeFirm, ref edgeFramed, ref edgeBeyond);
            if (cutCost.Length < padded)
                cutCost = new int[padded];

            // Each side of a moved thing only grows with the move, so what holds at both ends of the box of the moves
            // weighed holds under every one of them: a pair that overlaps there counts under every move alike, and a
            // thing that stays within the view and whole there counts under none. Only the rest take lanes, with the
            // same sums, so the counts are the same.
            var (pair, thingLane) = (0, 0);
            if (waiting.Length < near.Length)
                waiting = new Waiting[Math.Max(near.Length, 2 * waiting.Length)];
            Array.Clear(onShelf);
            var (firmAlways, framedAlways, hiddenAlways, softAlways) = (0, 0, 0, 0);
            for (var t = 0; t < things.Length; t++)
            {
                var thing = things[t];
                var isFramed = firm.IsFramed(t);
                var counts =
                    firm.IsWhole(t)
                    && CutCounts(Moved(thing, firm.WholeFrom), firm.Whole!.Value, firm.IsWholeIfAnyShown(t));
                var cost =
                    !counts ? 0
                    : firm.IsWholeFirst(t) ? things.Length + 1
                    : 1;
                var (leftLow, topLow) = (thing.X + low.X, thing.Y + low.Y);
                var (leftHigh, topHigh) = (thing.X + high.X, thing.Y + high.Y);
                var (rightLow, bottomLow) = (leftLow + thing.Width, topLow + thing.Height);
                var (rightHigh, bottomHigh) = (leftHigh + thing.Width, topHigh + thing.Height);
                for (var k = from[t]; k < from[t + 1]; k++)
                {
                    var (p, part) = (near[k], parts[near[k]]);
                    var kind =
                        isFramed && p < firm.Parts ? 1
                        : !firm.Holds(t, p) ? 2
                        : 0;
                    var (right, bottom) = (part.X + part.Width, part.Y + part.Height);
                    if (part.X < rightLow && leftHigh < right && part.Y < bottomLow && topHigh < bottom)
                    {
                        _ =
                            kind == 0 ? firmAlways++
                            : kind == 1 ? framedAlways++
                            : softAlways++;
                        continue;
                    }
                    var share =
                        Share(thing.X, thing.Width, part.X, right, low.X, high.X)
                        * Share(thing.Y, thing.Height, part.Y, bottom, low.Y, high.Y);
                    var shelf = Math.Min(Shelves - 1, (int)(share * Shelves));
                    waiting[pair++] = new(t, p, kind, shelf);
                    onShelf[shelf]++;
                }
                // A thing hidden under a part at both ends of the box is hidden under every move, and a part that it
                // meets at neither end, nor between, never hides it: only the rest are tested move by move.
                if (cost > 0 && firm.IsHiddenCut(t))
                {
                    var (first, alwaysHidden) = (hiddenPart, false);
                    for (var k = from[t]; k < from[t + 1] && !alwaysHidden; k++)
                    {
                        var part = parts[near[k]].Grow(-HiddenDepth);
                        var (right, bottom) = (part.X + part.Width, part.Y + part.Height);
                        alwaysHidden = part.X < rightLow && leftHigh < right && part.Y < bottomLow && topHigh < bottom;
                        if (part.X < rightHigh && leftLow < right && part.Y < bottomHigh && topLow < bottom)
                            hiddenParts[hiddenPart++] = part;
                    }
                    if (alwaysHidden)
                        (hiddenPart, hiddenAlways) = (first, hiddenAlways + cost);
                    else if (hiddenPart > first)
                    {
                        (hiddenThings[hideable], hiddenFrom[hideable], hiddenCost[hideable]) = (thing, first, cost);
                        hiddenTo[hideable++] = hiddenPart;
                    }
                }

                var edged = firm.View is not null && !seen[t].IsEmpty;
                var edge =
                    !edged ? -1
                    : isFramed ? 1
                    : t >= firm.Things ? 2
                    : 0;
                var staysWhole =
                    cost == 0
                    || Within(leftLow, topLow, whole)
                        && Within(leftHigh, topHigh, whole)
                        && Within(rightLow, bottomLow, whole)
                        && Within(rightHigh, bottomHigh, whole);
                var staysInView = edge < 0 || Within(Moved(seen[t], low), view) && Within(Moved(seen[t], high), view);
                if (staysWhole && staysInView)
                    continue;

                Put(thing, thingLane, thingLeft, thingWidth, thingTop, thingHeight);
                cutCost[thingLane] = cost;
                Put(seen[t], thingLane, seenLeft, seenWidth, seenTop, seenHeight);
                (edgeFirm[thingLane], edgeFramed[thingLane], edgeBeyond[thingLane]) = (
                    edge == 0 ? -1 : 0,
                    edge == 1 ? -1 : 0,
                    edge == 2 ? -1 : 0
                );
                thingLane++;
            }
            always = new(firmAlways, framedAlways, hiddenAlways, softAlways, 0);
            this.hideable = hideable;
            LayPairs(things, parts, pair);

            // The lanes past the last count nothing.
            (pairs, lanesOfThings) = (Padded(pair), Padded(thingLane));
            pairKind.AsSpan(pair, pairs - pair).Clear();
            Clear(thingLane, lanesOfThings, edgeFirm, edgeFramed, edgeBeyond);
            cutCost.AsSpan(thingLane, lanesOfThings - thingLane).Clear();
        }

        /// <summary>
        /// Lays the pairs waiting in their lanes, those that overlap under a greater share of the moves weighed first, and
        /// each shelf in the order found: a move's count then grows soonest, and one that cannot win is cut short early.
        /// </summary>
        void LayPairs(ReadOnlySpan<Rect> things, ReadOnlySpan<Rect> parts, int count)
        {
            var at = 0;
            for (var shelf = Shelves - 1; shelf >= 0; shelf--)
                (at, onShelf[shelf]) = (at + onShelf[shelf], at);
            for (var i = 0; i < count; i++)
            {
                var (thing, part, kind) = (things[waiting[i].Thing], parts[waiting[i].Part], waiting[i].Kind);
                var lane = onShelf[waiting[i].Shelf]++;
                Put(thing, lane, pairLeft, pairWidth, pairTop, pairHeight);
                (partLeft[lane], partRight[lane]) = (part.X, part.X + part.Width);
                (partTop[lane], partBottom[lane]) = (part.Y, part.Y + part.Height);
                pairKind[lane] = KindWeight(kind);
            }
        }

        /// <summary>
        /// Along one way, the share of the moves from low to high under which a thing's span meets a part's, near
        /// enough for ordering the lanes; all of them where the moves have no length or no end.
        /// </summary>
        static float Share(float thing, float length, float partLow, float partHigh, float low, float high)
        {
            if (!(high - low is > 0 and < float.PositiveInfinity))
                return 1;
            var met = Math.Min(partHigh - thing, high) - Math.Max(partLow - thing - length, low);
            return Math.Clamp(met / (high - low), 0, 1);
        }

        /// <summary>How many shares of the moves weighed the pairs are ordered by.</summary>
        const int Shelves = 32;

        /// <summary>The pairs found, waiting to be laid in their lanes: the thing, the part, what their overlap counts as, and the shelf.</summary>
        Waiting[] waiting = [];

        /// <summary>How many pairs wait on each shelf, and then where the next of each is laid.</summary>
        readonly int[] onShelf = new int[Shelves];

        readonly record struct Waiting(int Thing, int Part, int Kind, int Shelf);

        static void Put(Rect rect, int lane, float[] left, float[] width, float[] top, float[] height) =>
            (left[lane], width[lane], top[lane], height[lane]) = (rect.X, rect.Width, rect.Y, rect.Height);

        /// <summary>Where a rectangle holds a point, as the lanes tell.</summary>
        static bool Within(float x, float y, Rect rect) =>
            x >= rect.X && y >= rect.Y && x <= rect.X + rect.Width && y <= rect.Y + rect.Height;

        /// <summary>Where a rectangle holds another within its edges, as the lanes tell: the other crosses none.</summary>
        static bool Within(Rect inner, Rect outer) =>
            !(
                inner.X < outer.X
                || inner.X + inner.Width > outer.X + outer.Width
                || inner.Y < outer.Y
                || inner.Y + inner.Height > outer.Y + outer.Height
            );

        /// <summary>
        /// The overlaps that a move leaves, the same as moving each thing and testing it alone, as far as they could
        /// still beat <paramref name="bar"/>: they are held against it after each block of lanes.
        /// </summary>
        public Tally Count(Vector2 shift, Tally bar, bool tieLoses)
        {
            var stopAt = tieLoses ? 0 : 1;
            (hiddenNow, hiddenFound) = (0, false);
            var (x, y) = (new Vector<float>(shift.X), new Vector<float>(shift.Y));
            var (firm, framed, soft) = (Vector<int>.Zero, Vector<int>.Zero, Vector<int>.Zero);
            var (cut, beyond, kinds) = (Vector<int>.Zero, Vector<int>.Zero, Vector<int>.Zero);
            for (var i = 0; i < pairs; i += Lane)
            {
                var left = At(pairLeft, i) + x;
                var top = At(pairTop, i) + y;
                var right = left + At(pairWidth, i);
                var bottom = top + At(pairHeight, i);
                var hit =
                    Vector.LessThan(At(partLeft, i), right)
                    & Vector.LessThan(left, At(partRight, i))
                    & Vector.LessThan(At(partTop, i), bottom)
                    & Vector.LessThan(top, At(partBottom, i));
                kinds += hit & At(pairKind, i);
                if ((i + Lane) % Block == 0)
                {
                    Unpack(ref kinds, ref firm, ref framed, ref soft);
                    if (
                        SumSoFar(shift, bar, firm, framed, cut, soft, beyond) is var sofar
                        && sofar.CompareTo(bar) >= stopAt
                    )
                        return sofar;
                }
            }
            Unpack(ref kinds, ref firm, ref framed, ref soft);
            if (!hiddenFound)
                (hiddenNow, hiddenFound) = (Hidden(shift), true);

            var (wholeLeft, wholeTop) = (new Vector<float>(whole.X), new Vector<float>(whole.Y));
            var (wholeRight, wholeBottom) = (
                new Vector<float>(whole.X + whole.Width),
                new Vector<float>(whole.Y + whole.Height)
            );
            var (viewLeft, viewTop) = (new Vector<float>(view.X), new Vector<float>(view.Y));
            var (viewRight, viewBottom) = (
                new Vector<float>(view.X + view.Width),
                new Vector<float>(view.Y + view.Height)
            );
            for (var i = 0; i < lanesOfThings; i += Lane)
            {
                var left = At(thingLeft, i) + x;
                var top = At(thingTop, i) + y;
                var right = left + At(thingWidth, i);
                var bottom = top + At(thingHeight, i);
                var inWhole =
                    Holds(left, top, wholeLeft, wholeTop, wholeRight, wholeBottom)
                    & Holds(right, bottom, wholeLeft, wholeTop, wholeRight, wholeBottom);
                cut += Vector.AndNot(At(cutCost, i), inWhole);

                var seenLeftMoved = At(seenLeft, i) + x;
                var seenTopMoved = At(seenTop, i) + y;
                var crosses =
                    Vector.LessThan(seenLeftMoved, viewLeft)
                    | Vector.GreaterThan(seenLeftMoved + At(seenWidth, i), viewRight)
                    | Vector.LessThan(seenTopMoved, viewTop)
                    | Vector.GreaterThan(seenTopMoved + At(seenHeight, i), viewBottom);
                firm += crosses & At(edgeFirm, i);
                framed += crosses & At(edgeFramed, i);
                beyond += crosses & At(edgeBeyond, i);
                if (
                    (i + Lane) % Block == 0
                    && Sum(firm, framed, cut, soft, beyond) is var sofar
                    && sofar.CompareTo(bar) >= stopAt
                )
                    return sofar;
            }
            return Sum(firm, framed, cut, soft, beyond);
        }

        /// <summary>What hiding the kept-whole things under the parts costs under a move: once for each thing hidden.</summary>
        int Hidden(Vector2 shift)
        {
            var cost = 0;
            for (var h = 0; h < hideable; h++)
            {
                var placed = Moved(hiddenThings[h], shift);
                for (var k = hiddenFrom[h]; k < hiddenTo[h]; k++)
                {
                    if (hiddenParts[k].Overlaps(placed))
                    {
                        cost += hiddenCost[h];
                        break;
                    }
                }
            }
            return cost;
        }

        /// <summary>What hiding the kept-whole things costs under the move being counted, once found.</summary>
        int hiddenNow;

        bool hiddenFound;

        /// <summary>
        /// The tally of the pairs counted so far. What hiding costs counts only after the firm and framed overlaps, so
        /// it is found only once those are as many as the bar's: fewer, and the move is not beaten yet whatever it
        /// hides; more, and it is beaten already. A move cut short without it loses to the bar as it would with it.
        /// </summary>
        Tally SumSoFar(
            Vector2 shift,
            Tally bar,
            Vector<int> firm,
            Vector<int> framed,
            Vector<int> cut,
            Vector<int> soft,
            Vector<int> beyond
        )
        {
            var sofar = Sum(firm, framed, cut, soft, beyond);
            if (hiddenFound || sofar.Firm != bar.Firm || sofar.Framed != bar.Framed)
                return sofar;
            (hiddenNow, hiddenFound) = (Hidden(shift), true);
            return Sum(firm, framed, cut, soft, beyond);
        }

        /// <summary>
        /// The tally of the lanes' counts, those that count by their set bits negated, with what every move counts alike.
        /// </summary>
        Tally Sum(Vector<int> firm, Vector<int> framed, Vector<int> cut, Vector<int> soft, Vector<int> beyond) =>
            new(
                always.Firm - Vector.Sum(firm),
                always.Framed - Vector.Sum(framed),
                always.Cut + hiddenNow + Vector.Sum(cut),
                always.Soft - Vector.Sum(soft),
                always.SoftBeyond - Vector.Sum(beyond)
            );

        /// <summary>
        /// The lane at an index of a row, read without the check of its bounds that a vector's constructor makes, eleven
        /// times in each pass of the count: every row is padded to whole lanes past what is counted.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static Vector<T> At<T>(T[] row, int index) =>
            Vector.LoadUnsafe(ref MemoryMarshal.GetArrayDataReference(row), (nuint)index);

        /// <summary>
        /// Takes the overlaps of each kind out of their fields into the counts of their own, negated as those count, and
        /// empties the fields: a block of lanes is too short to fill one (<see cref="KindBits"/>).
        /// </summary>
        static void Unpack(ref Vector<int> kinds, ref Vector<int> firm, ref Vector<int> framed, ref Vector<int> soft)
        {
            var field = new Vector<int>(KindField);
            firm -= kinds & field;
            framed -= Vector.ShiftRightLogical(kinds, KindBits) & field;
            soft -= Vector.ShiftRightLogical(kinds, 2 * KindBits);
            kinds = Vector<int>.Zero;
        }

        /// <summary>How many lanes are counted between two looks at the bar.</summary>
        const int Block = 64;

        /// <summary>Where a rectangle holds a point, as <see cref="Rect.Contains"/> tells.</summary>
        static Vector<int> Holds(
            Vector<float> x,
            Vector<float> y,
            Vector<float> left,
            Vector<float> top,
            Vector<float> right,
            Vector<float> bottom
        ) =>
            Vector.GreaterThanOrEqual(x, left)
            & Vector.GreaterThanOrEqual(y, top)
            & Vector.LessThanOrEqual(x, right)
            & Vector.LessThanOrEqual(y, bottom);

        /// <summary>How many things or pairs are counted at a time: as many as the processor's vectors hold.</summary>
        static int Lane => Vector<float>.Count;

        static int Padded(int count) => (count + Lane - 1) / Lane * Lane;

        static void Make(int length, ref float[] a, ref float[] b, ref float[] c, ref float[] d)
        {
            if (a.Length >= length)
                return;
            var size = Math.Max(length, 2 * a.Length);
            (a, b, c, d) = (new float[size], new float[size], new float[size], new float[size]);
        }

        static void Make(int length, ref int[] a, ref int[] b, ref int[] c)
        {
            if (a.Length >= length)
                return;
            var size = Math.Max(length, 2 * a.Length);
            (a, b, c) = (new int[size], new int[size], new int[size]);
        }

        static void Clear(int start, int end, int[] a, int[] b, int[] c)
        {
            a.AsSpan(start, end - start).Clear();
            b.AsSpan(start, end - start).Clear();
            c.AsSpan(start, end - start).Clear();
        }
    }
}
