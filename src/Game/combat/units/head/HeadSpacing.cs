namespace Emberband.Game.Combat.Units;

/// <summary>
/// Keeps the heads over a crowd apart: where those of objects that stand together would lie on each other, the head of
/// the one further back rises above the other, and settles again as they part. This keeps the heads in order, from
/// the front of the crowd to its back, and glides each to its place, bar one that has just come into view, which is
/// put there at once; <see cref="RisingStack"/> finds the places.
/// </summary>
/// <param name="gap">How far a head that rises stays above the one that it rises past, in world units.</param>
/// <param name="keepOff">
/// More that the heads rise clear of, as of <see cref="KeptClear"/>, in the world, read once a frame; null for nothing.
/// </param>
/// <param name="riseAtOnce">
/// Whether a head that must rise goes to its place at once, and only glides as it settles; otherwise only one that
/// would cross what is kept off, or a figure, does.
/// </param>
sealed partial class HeadSpacing(float gap, Func<List<Rect>>? keepOff = null, bool riseAtOnce = false)
{
    /// <summary>The bars over units, with their names and the leader's crown: the rest of a head may overlap a neighbour's.</summary>
    public static readonly HeadSpacing Bars = new(0.04f);

    /// <summary>
    /// The names over pick-ups that lie side by side, which rise clear of the leader's crown and face, the names of units
    /// and the bars of the band and of the monsters who stand about the loot that drops.
    /// </summary>
    public static readonly HeadSpacing Labels = new(0.02f, HeadMarks.WithTheBars, riseAtOnce: true);

    /// <summary>The share of the way to its place that a head goes in one frame, so that it glides and does not jump.</summary>
    const float Glide = 0.25f;

    /// <summary>World units from its place within which a head is put there at once.</summary>
    const float Snap = 0.005f;

    /// <summary>
    /// How many places, for each head, the heads may move in all to come into order from the last frame's; past that,
    /// as when a crowd first comes, the framework's sort puts them in order.
    /// </summary>
    const int MovesForEach = 8;

    /// <summary>
    /// How far above where it rests a monster's name may rise, in world units: further, and it reads as whatever stands
    /// over the band behind it.
    /// </summary>
    const float NameReach = 1.2f;

    /// <summary>
    /// How far below where it rests a monster's name may come down over its own figure, in world units, or down to its
    /// feet where that is further, as over a tall one.
    /// </summary>
    const float NameSink = 1f;

    /// <summary>
    /// How far across a monster's name may stand, as a share of its width: its end still reaches over its own figure,
    /// as a boss's name, wider than he is, over a boss ringed by the band.
    /// </summary>
    const float MostNameAside = 0.8f;

    /// <summary>How far a head that moves aside may rise, as a share of its height: over one neighbour's, no further.</summary>
    const float MostAsideLift = 1.3f;

    /// <summary>How far a head that moves aside may go across, as a share of its width: beside a neighbour's.</summary>
    const float MostAside = 1f;

    /// <summary>
    /// What moving a head aside by its width costs, against raising it by its height: a little lift over a neighbour
    /// reads better than bars that stand off their figure.
    /// </summary>
    const float AsideCost = 2;

    /// <summary>What lying wholly on a neighbour's head costs, against raising it by its height.</summary>
    const float OverlapCost = 4;

    /// <summary>
    /// What each width and height from where it stood last frame costs, so that a head does not hop between two places
    /// that are nearly as good as its band shuffles.
    /// </summary>
    const float StayCost = 0.3f;

    /// <summary>How many heads the arrays of structures first hold: not none, since an empty one is the framework's (<see cref="CompiledAheadAttribute"/>).</summary>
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

    /// <summary>Where the kept-off rectangles and the heads placed so far this frame lie, for a name that comes down under them.</summary>
    readonly List<Rect> placedNow = [];

    /// <summary>
    /// Of <see cref="placedNow"/>, those that no head that moves aside may lie on: what is kept off, and the names of
    /// monsters, with their bars.
    /// </summary>
    readonly List<bool> firmNow = [];

    /// <summary>What lies near the head being moved aside, with whether it is firm.</summary>
    readonly List<(Rect Rect, bool Firm)> nearNow = [];

    readonly List<float> asides = [];
    readonly List<float> rises = [];

    /// <summary>How far each head, in order, is raised clear of <see cref="NamesRiseOver"/> before it is spaced.</summary>
    float[] raised = new float[Room];
    readonly RisingStack stack = new(gap);

    int spacedIn = -1;

    /// <summary>How many of <see cref="placedNow"/> were placed before the head being placed now.</summary>
    int placedBefore;

    /// <summary>
    /// What no head may lie on, in the world: placed before them all and never moved, so that the heads over it rise
    /// clear of it. Null for nothing.
    /// </summary>
    public Rect? KeptClear { get; set; }

    /// <summary>
    /// Figures, in the world, that a monster's name, with its bars, rises clear of before it is spaced: the band's, each
    /// with its head as it rests, since a boss's name over the band that fights it from behind would be printed across
    /// their legs and bodies, and would push their bars and the crown up off them. Filled anew each frame by the battle.
    /// </summary>
    public List<Rect> NamesRiseOver { get; } = [];

    /// <summary>How many heads are spaced.</summary>
    public int Count => count;

    /// <summary>A head, by its place in the order of the last spacing, from the front of the crowd.</summary>
    public ISpacedHead this[int place] => heads[place].Head;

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
        var kept = BeginStack();
        for (var i = 0; i < kept; i++)
        {
            if (resting[i] is not null)
                stack.Place(i);
        }
        for (var i = 0; i < count; i++)
        {
            // A head not shown this frame glides home, and covers nothing.
            var shown = resting[kept + i] is not null;
            placedBefore = placedNow.Count;
            var (aside, lift) = shown ? Place(i, kept) : (0, 0);
            var (across, up) = Move(i, kept, shown, aside, lift);
            if (shown)
                PlaceShown(i, kept, across, up);
        }
    }

    /// <summary>
    /// Moves a head towards its place: there at once where it has just come into view, and otherwise gliding, but for
    /// where on its way it would cross what it must not.
    /// </summary>
    /// <returns>Where it is drawn this frame, across and up from where it rests.</returns>
    (float Aside, float Lift) Move(int place, int kept, bool shown, float aside, float lift)
    {
        var head = heads[place].Head;
        if (shown && !heads[place].Shown)
        {
            (head.Lift, heads[place].Shown) = (lift, true);
            if (aside != 0)
                head.Shift = aside;
            return (aside, lift);
        }
        if (head.MovesAside)
            return GlideAside(place, kept, aside, lift);

        // A name goes aside, and comes back, at once: gliding, it would cross those it stands aside from.
        if (aside != head.Shift)
        {
            (head.Shift, head.Lift) = (aside, lift);
            return (aside, lift);
        }

        // Read once: each read is a call through the interface, which bars and labels share.
        var now = head.Lift;
        var next = Math.Abs(lift - now) < Snap ? lift : now + (lift - now) * Glide;
        if (next < lift && (riseAtOnce || WouldCover(place, kept, next)))
            next = lift;
        else if (next != lift && WouldCross(place, kept, next, 0, lift, 0))
            next = lift;

        // A name brought down onto its own figure goes there at once: gliding down, it would cross what it comes under.
        if (lift < 0 && next > lift)
            next = lift;
        if (next != now)
            head.Lift = next;
        return (aside, next);
    }

    /// <summary>
    /// Places a head in the stack where it is drawn this frame, which on its way to its place is not where it is
    /// going: those behind it rise clear of it where it is seen, and none is printed across a name that glides.
    /// </summary>
    void PlaceShown(int place, int kept, float aside, float lift)
    {
        var index = kept + place;
        var rise = lift - raised[place];
        stack.PlaceAt(index, rise, aside);
        var rect = resting[index]!.Value;
        AddPlaced(rect with { X = rect.X + aside, Y = rect.Y + rise }, heads[place].Named);
    }

    /// <summary>
    /// Glides a head that moves aside towards its place, across and up at once, and puts it there at once where on its
    /// way it would lie on what is kept off, as the leader's crown.
    /// </summary>
    (float Aside, float Lift) GlideAside(int place, int kept, float aside, float lift)
    {
        var head = heads[place].Head;
        var (across, up) = (head.Shift, head.Lift);
        var next = new Vector2(Towards(across, aside), Towards(up, lift));
        if (
            next != new Vector2(aside, lift)
            && (WouldCover(place, kept, next.Y, next.X) || WouldCross(place, kept, next.Y, next.X, lift, aside))
        )
            next = new(aside, lift);
        if (next.X != across)
            head.Shift = next.X;
        if (next.Y != up)
            head.Lift = next.Y;
        return (next.X, next.Y);
    }

    static float Towards(float now, float place) => Math.Abs(place - now) < Snap ? place : now + (place - now) * Glide;

    /// <summary>
    /// Places a head in the stack. A monster's name stays within reach of its own figure: where the band and the
    /// leader's crown about it would lift it further, as when a boss stands just in front of the band, the name comes
    /// down onto the top of its own figure, under what it would rise past and under the feet of the band behind, whose
    /// legs a short boss's name over his head would be printed across, and the heads behind rise past it there; not
    /// where a hero who stands in front of it hides that top, as an escort before a boss, and would wear the name.
    /// Where it cannot come down so far, it stands beside the band over its figure (<see cref="NameAside"/>), and only
    /// where there is no room beside them does it come down over the legs of those behind, or else rise out of reach. A
    /// head that moves aside goes where <see cref="Aside"/> finds room, and rises with the stack only where it finds none.
    /// </summary>
    /// <returns>How far the head is moved across and raised from where it rests, less than none for one brought down.</returns>
    (float Aside, float Lift) Place(int place, int kept)
    {
        var index = kept + place;
        var rect = resting[index]!.Value;
        var head = heads[place].Head;
        if (head.MovesAside && Aside(rect, new(head.Shift, head.Lift)) is { } aside)
            return (aside.X, aside.Y);

        var rise = stack.RiseOf(index);
        if (!heads[place].Named || raised[place] + rise <= NameReach)
            return (0, raised[place] + rise);

        var (atRest, depth) = (rect with { Y = rect.Y - raised[place] }, heads[place].Depth);
        if (SinkUnderAll(atRest, depth) is { } sink && !OnAFigureBefore(atRest with { Y = atRest.Y - sink }, depth))
            return (0, -sink);
        if (NameAside(atRest, head.Shift) is { } across)
            return (across, 0);
        if (SinkOverLegs(atRest) is { } over && !OnAFigureBefore(atRest with { Y = atRest.Y - over }, depth))
            return (0, -over);
        return (0, raised[place] + rise);
    }

    /// <summary>
    /// Begins the stack with what is kept off, placed first so that it never moves, then the heads in order. The
    /// leader's head is kept off too, with room about his crown, and never rises: his crown stays on him, and no name
    /// or bar is printed just under it, or against it, where the crown would read as another's.
    /// </summary>
    /// <returns>How many rectangles are kept off.</returns>
    int BeginStack()
    {
        resting.Clear();
        resting.Add(KeptClear);
        if (count > 0 && keepOff?.Invoke() is { } fixedOnes)
        {
            foreach (var rect in fixedOnes)
                resting.Add(rect);
        }
        var anchor = Crowned();
        if (anchor >= 0)
            resting.Add(((BaseHeadContrl)heads[anchor].Head).CrownRoom);
        var kept = resting.Count;
        placedNow.Clear();
        firmNow.Clear();
        foreach (var rect in resting)
        {
            if (rect is { } keptOff)
                AddPlaced(keptOff, firm: true);
        }
        Grow(ref raised, count);
        for (var i = 0; i < count; i++)
        {
            var marked = false;
            var rect =
                i == anchor ? null
                : heads[i].Head is BaseHeadContrl bars ? bars.RestingAsSpaced(out marked)
                : heads[i].Head.RestingRect;
            heads[i].Named = rect is not null && marked && heads[i].Head is BaseHeadContrl { IsHero: false };
            raised[i] = rect is { } shown && heads[i].Named ? RiseOverFigures(shown) : 0;
            resting.Add(rect is { } at ? at with { Y = at.Y + raised[i] } : null);
        }
        stack.Begin(resting);
        return kept;
    }

    /// <returns>The place of the head that wears the leader's crown, or -1.</returns>
    int Crowned()
    {
        for (var i = 0; i < count; i++)
        {
            if (heads[i].Head is BaseHeadContrl { CrownRoom: not null })
                return i;
        }
        return -1;
    }

    /// <summary>How far a name must rise to lie clear of every figure of <see cref="NamesRiseOver"/> that it would cross.</summary>
    float RiseOverFigures(Rect name)
    {
        var rise = 0f;
        for (var again = true; again; )
        {
            again = false;
            foreach (var figure in NamesRiseOver)
            {
                var at = name with { Y = name.Y + rise };
                if (at.Overlaps(figure))
                    (rise, again) = (figure.Max.Y + gap - name.Y, true);
            }
        }
        return rise;
    }

    /// <remarks>
    /// The game's own, as <see cref="RisingStack"/> has the engine's, since a crowd first grows mid-fight and the
    /// engine's made for a structure of the game would not be <see cref="CompiledAheadAttribute"/>.
    /// </remarks>
    [CompiledAhead]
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

        /// <summary>Whether it has been placed while it showed: one that comes into view takes its place at once.</summary>
        public bool Shown;

        /// <summary>
        /// Whether, shown this frame, it is a monster's head with its name, found once a frame: whether a name shows
        /// does not change as the heads are placed.
        /// </summary>
        public bool Named;
    }

    sealed class Ranked
    {
        public float Depth;
        public int Index;
    }
}
