using System.Runtime.InteropServices;
using Emberband.Engine.Core;
using Emberband.Engine.Drawing;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Collisions;

/// <summary>
/// Finds the colliders that touch and tells their objects. In a step, old contacts stay or exit in the order in which
/// they began, then new ones enter, oldest colliders first. Listeners may switch or remove any collider.
/// </summary>
static partial class Contacts
{
    /// <summary>The solver leaves resting solids about this far apart.</summary>
    const float SolidGap = 0.02f;

    /// <summary>A collider that touches no more than this many others ends its contacts without a list on the heap.</summary>
    const int MostEndingOnStack = 64;

    /// <summary>Kept in order of left edges, which changes little from step to step.</summary>
    public static readonly List<Collider> Colliders = [];

    // What the search reads of each collider, copied side by side in the order of Colliders, since it reads each
    // many times: the boxes to find the pairs that may touch, the footprints to tell whether they do.
    static readonly List<Extent> Extents = [];
    static readonly List<Footprint> Footprints = [];

    /// <summary>
    /// The same, as read in the order of the last step, before the sort puts them in order: each collider is read once
    /// a step, since in a large crowd those reads miss the caches, and the sort then moves numbers alone.
    /// </summary>
    static Extent[] readExtents = [];
    static Footprint[] readFootprints = [];
    static int[] order = [];
    static int readCount;
    static readonly BroadPhase Boxes = new();
    static readonly List<(int, int)> Overlaps = [];
    static readonly PairsByFirst Grouped = new();
    static readonly ColliderNumbers Numbers = new();

    /// <summary>The count of changes to listening when the search copied what each collider's object listens for.</summary>
    static int hooksCopied = -1;

    static readonly ContactTable Table = new();

    /// <summary>The left edges of <see cref="Colliders"/>, while they are sorted.</summary>
    static float[] leftEdges = [];

    /// <summary>The open contacts, in the order in which they began.</summary>
    static readonly List<OpenContact> Open = [];

    /// <summary>The pairs found in this step that were not touching before.</summary>
    static readonly List<Pair> Beginning = [];

    static int step;
    static int lastSerial;

    public static void Add(Collider collider)
    {
        collider.Serial = ++lastSerial;
        collider.Id = Numbers.Take();
        Colliders.Add(collider);
    }

    public static void Remove(Collider collider)
    {
        Colliders.RemoveSame(collider);

        // No search runs while its contacts end below, so its number may go to another at once.
        Numbers.Give(collider.Id);

        // Its contacts end in the order in which they began. They are taken from its own few, not sought among all
        // that are open: in a packed crowd, where many fall in a step, that search was the dearer the more there were.
        // The list is its own, since an exit's listener may switch off another collider meanwhile.
        var partners = collider.Partners;
        Span<(long Began, int Slot)> ending =
            partners.Count <= MostEndingOnStack
                ? stackalloc (long, int)[partners.Count]
                : new (long, int)[partners.Count];
        for (var i = 0; i < ending.Length; i++)
            ending[i] = (Table[partners.Array[i].Slot].Began, partners.Array[i].Slot);
        ending.Sort();
        foreach (var (_, slot) in ending)
            End(slot);
    }

    public static void Update()
    {
        step++;
        ReadColliders();
        SortByLeftEdge();
        FindPairs();
        ReportOpen();
        ReportBeginning();
    }

    /// <summary>Copies what the search needs of each collider, in the order of the last step.</summary>
    static void ReadColliders()
    {
        var colliders = CollectionsMarshal.AsSpan(Colliders);
        if (leftEdges.Length < colliders.Length)
        {
            var size = Math.Max(colliders.Length, 2 * leftEdges.Length);
            (leftEdges, order) = (new float[size], new int[size]);
            (readExtents, readFootprints) = (new Extent[size], new Footprint[size]);
        }
        for (var i = 0; i < colliders.Length; i++)
        {
            var collider = colliders[i];
            var shape = collider.Shape;
            leftEdges[i] = shape.Min.X;
            order[i] = i;
            readExtents[i] = new(shape.Min, shape.Max + new Vector2(SolidGap), collider);
            readFootprints[i] = new(collider);
            Numbers.Hooks[collider.Id] = collider.Object.ContactHooks;
        }
        hooksCopied = SceneObject.ContactHookChanges;

        // So that no collider that has left is kept alive by a copy.
        if (colliders.Length < readCount)
            Array.Clear(readFootprints, colliders.Length, readCount - colliders.Length);
        readCount = colliders.Length;
    }

    /// <summary>
    /// By insertion, which keeps colliders with the same left edge in their order; then puts the colliders and their
    /// copies in that order.
    /// </summary>
    static void SortByLeftEdge()
    {
        var colliders = CollectionsMarshal.AsSpan(Colliders);
        var edges = leftEdges.AsSpan(0, colliders.Length);
        var places = order.AsSpan(0, colliders.Length);
        for (var i = 1; i < places.Length; i++)
        {
            var (place, edge, at) = (places[i], edges[i], i);
            for (; at > 0 && edges[at - 1] > edge; at--)
                (places[at], edges[at]) = (places[at - 1], edges[at - 1]);
            (places[at], edges[at]) = (place, edge);
        }

        CollectionsMarshal.SetCount(Extents, colliders.Length);
        CollectionsMarshal.SetCount(Footprints, colliders.Length);
        var extents = CollectionsMarshal.AsSpan(Extents);
        var footprints = CollectionsMarshal.AsSpan(Footprints);
        for (var i = 0; i < places.Length; i++)
        {
            var place = places[i];
            extents[i] = readExtents[place];
            footprints[i] = readFootprints[place];

            // Most keep their place from step to step, and a collider that does is not written again.
            var collider = footprints[i].Collider;
            if (colliders[i] != collider)
                colliders[i] = collider;
        }
    }

    static void FindPairs()
    {
        var workers = Colliders.Count >= CrowdForWorkers ? Workers() : null;
        Boxes.Find(CollectionsMarshal.AsSpan(Extents), Overlaps, workers);
        Grouped.Deal(CollectionsMarshal.AsSpan(Overlaps), Footprints.Count);
        if (workers is not null)
            TestInPieces(workers);
        else
            TestPairs(0, Overlaps.Count, Beginning);
    }

    /// <summary>
    /// Tests the pairs in that range of those dealt by their first collider, notes those that were touching before as
    /// seen, and adds the others to <paramref name="beginning"/>. It changes nothing else, so that ranges may be tested
    /// side by side.
    /// </summary>
    static void TestPairs(int pairFrom, int pairTo, List<Pair> beginning)
    {
        if (pairFrom >= pairTo)
            return;

        var footprints = CollectionsMarshal.AsSpan(Footprints);
        var marks = partnerMarks ??= new();

        // Each collider's partners are marked once for all the pairs of the range it comes first in, rather than looked
        // through for each pair: in a packed crowd a collider has many of both. The order in which pairs are noted does
        // not matter, since those that begin are sorted before they are told.
        for (var first = Grouped.FirstHolding(pairFrom); ; first++)
        {
            var (start, end) = Grouped.RunOf(first);
            var seconds = Grouped.Seconds(Math.Max(start, pairFrom), Math.Min(end, pairTo));
            if (!seconds.IsEmpty)
            {
                ref readonly var one = ref footprints[first];
                marks.Mark(one.Partners, Numbers.Given);
                foreach (var second in seconds)
                {
                    ref readonly var other = ref footprints[second];
                    if (!one.Touches(other, SolidGap))
                        continue;
                    if (marks.SlotOf(other.Id) is { } slot)
                        Table.See(slot, step);
                    else
                        beginning.Add(Pair.Of(one.Collider, other.Collider));
                }
            }
            if (end >= pairTo)
                return;
        }
    }

    static void ReportOpen()
    {
        // A contact that a listener ends meanwhile, by switching a collider off, is left for the next pass to drop.
        var kept = 0;
        for (var i = 0; i < Open.Count; i++)
        {
            var open = Open[i];
            var slot = open.Slot;
            if (!Table.WasSeenIn(slot, step))
            {
                End(slot);
                Table.LetGo(slot);
                continue;
            }

            Open[kept++] = open;
            if (!MayHear(open, open.IsTrigger ? ContactHooks.TriggerStay : ContactHooks.ContactStay))
                continue;
            if (open.IsTrigger)
                TellWhileOpen<ITriggerStayListener>(
                    slot,
                    ContactHooks.TriggerStay,
                    static (l, other) => l.OnTriggerStay(other)
                );
            else
                TellWhileOpen<IContactStayListener>(
                    slot,
                    ContactHooks.ContactStay,
                    static (l, other) => l.OnContactStay(other)
                );
        }
        Open.RemoveRange(kept, Open.Count - kept);
    }

    static void ReportBeginning()
    {
        Beginning.Sort();
        foreach (var pair in Beginning)
        {
            if (!pair.IsCurrent)
                continue;

            var slot = Table.Begin(pair.Older, pair.Younger, pair.IsTrigger, step);
            Open.Add(new(slot, pair.Older.Id, pair.Younger.Id, pair.IsTrigger));
            if (pair.IsTrigger)
                TellWhileOpen<ITriggerEnterListener>(
                    slot,
                    ContactHooks.TriggerEnter,
                    static (l, other) => l.OnTriggerEnter(other)
                );
            else
                TellWhileOpen<IContactEnterListener>(
                    slot,
                    ContactHooks.ContactEnter,
                    static (l, other) => l.OnContactEnter(other)
                );
        }
        Beginning.Clear();
    }

    static void End(int slot)
    {
        if (!Table.End(slot))
            return;

        var contact = Table[slot];
        Leave(contact.Older, contact.Younger, contact.IsTrigger);
        Leave(contact.Younger, contact.Older, contact.IsTrigger);
    }

    /// <summary>Unlike any other message, an exit also reaches an object that is just being deactivated.</summary>
    static void Leave(Collider collider, Collider other, bool isTrigger)
    {
        if (!collider.Object.Hears(isTrigger ? ContactHooks.TriggerExit : ContactHooks.ContactExit))
            return;

        foreach (var behaviour in collider.Object.Behaviours)
        {
            if (isTrigger && behaviour is ITriggerExitListener trigger)
                Log.Guard((trigger, other), static exit => exit.trigger.OnTriggerExit(exit.other));
            else if (!isTrigger && behaviour is IContactExitListener contact)
                Log.Guard((contact, other), static exit => exit.contact.OnContactExit(exit.other));
        }
    }

    /// <summary>The first listener may end the contact, and no word of it may follow its exit.</summary>
    static void TellWhileOpen<TListener>(int slot, ContactHooks hook, Action<TListener, Collider> tell)
        where TListener : class
    {
        ref readonly var contact = ref Table[slot];
        var (older, younger) = (contact.Older, contact.Younger);
        if (Hears(older, contact.OlderId, hook))
            older.Object.SendContact(hook, younger, tell);
        if (Table.IsOpen(slot) && Hears(younger, Table[slot].YoungerId, hook))
            younger.Object.SendContact(hook, older, tell);
    }

    /// <summary>
    /// Read from the copy that the search made, unless any object's listening has changed since: most contacts in a
    /// crowd are heard by neither object, and the copy spares reading both.
    /// </summary>
    static bool Hears(Collider collider, int id, ContactHooks hook) =>
        hooksCopied == SceneObject.ContactHookChanges ? (Numbers.Hooks[id] & hook) != 0 : collider.Object.Hears(hook);

    /// <summary>
    /// Whether either object may hear of the contact: false only where the copy that the search made is still
    /// fresh and says neither does, so that most contacts in a crowd are passed over without reading them.
    /// </summary>
    static bool MayHear(in OpenContact open, ContactHooks hook) =>
        hooksCopied != SceneObject.ContactHookChanges
        || ((Numbers.Hooks[open.OlderId] | Numbers.Hooks[open.YoungerId]) & hook) != 0;

    /// <summary>An open contact with what its telling needs to know first, in the order of <see cref="Open"/>.</summary>
    readonly record struct OpenContact(int Slot, int OlderId, int YoungerId, bool IsTrigger);

    /// <summary>What decides whether two colliders whose boxes meet really touch, with a circle's measure at hand.</summary>
    readonly struct Footprint(Collider collider)
    {
        public readonly Collider Collider = collider;
        public readonly int Id = collider.Id;
        readonly Partner[] partners = collider.Partners.Array;
        readonly int partnerCount = collider.Partners.Count;
        readonly SceneObject obj = collider.Object;
        readonly Body? body = collider.Body;
        readonly Shape shape = collider.Shape;
        readonly bool isTrigger = collider.IsTrigger;
        readonly bool isCircle = collider.Shape.IsCircle;
        readonly Vector2 centre = collider.Shape.Centre;
        readonly float radius = collider.Shape.Radius;

        /// <summary>Two solids count as touching up to <paramref name="solidGap"/> apart.</summary>
        public bool Touches(in Footprint other, float solidGap)
        {
            if (obj == other.obj)
                return false;

            var solid = !isTrigger && !other.isTrigger;
            if (body == other.body && (solid || body is not null))
                return false;

            // A circle is measured from here, so that its shape, which is rarely at hand, stays unread.
            var gap = solid ? solidGap : 0;
            if (other.isCircle)
                return isCircle
                    ? Shape.CirclesTouch(centre, radius, other.centre, other.radius + gap)
                    : shape.Reaches(other.centre, other.radius + gap);
            return isCircle ? other.shape.Reaches(centre, radius + gap) : shape.Touches(other.shape, gap);
        }

        /// <summary>Its open contacts; none begins or ends while the search runs.</summary>
        public ReadOnlySpan<Partner> Partners => partners.AsSpan(0, partnerCount);
    }

    /// <summary>Two colliders found touching, ordered as they are told: the older one first.</summary>
    readonly record struct Pair(Collider Older, Collider Younger, int OlderSerial, int YoungerSerial, bool IsTrigger)
        : IComparable<Pair>
    {
        /// <summary>False once either collider has been switched off, even if it is on again.</summary>
        public bool IsCurrent =>
            Older.InPlay && Younger.InPlay && Older.Serial == OlderSerial && Younger.Serial == YoungerSerial;

        public static Pair Of(Collider a, Collider b) =>
            a.Serial < b.Serial ? new(a, b, a.Serial, b.Serial, a.IsTrigger || b.IsTrigger) : Of(b, a);

        public int CompareTo(Pair other) =>
            OlderSerial != other.OlderSerial
                ? OlderSerial.CompareTo(other.OlderSerial)
                : YoungerSerial.CompareTo(other.YoungerSerial);
    }
}

/// <summary>The pairs that overlap, dealt by the first of each, in one array.</summary>
sealed class PairsByFirst
{
    /// <summary>For each first collider, where its run of seconds ends, once dealt.</summary>
    int[] ends = [];
    int[] seconds = [];

    int count;

    public void Deal(ReadOnlySpan<(int First, int Second)> pairs, int count)
    {
        this.count = count;
        if (ends.Length < count)
            ends = new int[Math.Max(count, 2 * ends.Length)];
        if (seconds.Length < pairs.Length)
            seconds = new int[Math.Max(pairs.Length, 2 * seconds.Length)];

        var starts = ends.AsSpan(0, count);
        starts.Clear();
        foreach (var (first, _) in pairs)
            starts[first]++;
        for (var (i, total) = (0, 0); i < starts.Length; i++)
            (starts[i], total) = (total, total + starts[i]);

        // Each start moves on as its seconds are placed, and so ends where its run ends.
        foreach (var (first, second) in pairs)
            seconds[starts[first]++] = second;
    }

    /// <summary>Where the run of a first collider's seconds begins and ends among all the pairs.</summary>
    public (int Start, int End) RunOf(int first) => (first == 0 ? 0 : ends[first - 1], ends[first]);

    /// <summary>The seconds of the pairs in that range, which may span several runs.</summary>
    public ReadOnlySpan<int> Seconds(int from, int to) => from < to ? seconds.AsSpan(from, to - from) : default;

    /// <summary>The first collider whose run holds the pair at that place.</summary>
    public int FirstHolding(int pair)
    {
        // The first whose run ends beyond it; those without pairs end where the one before them does.
        var at = ends.AsSpan(0, count).BinarySearch(pair + 1);
        if (at < 0)
            return ~at;
        while (at > 0 && ends[at - 1] == pair + 1)
            at--;
        return at;
    }
}

/// <summary>Numbers the colliders in play from zero, giving a number again once its collider has left.</summary>
sealed class ColliderNumbers
{
    /// <summary>What each collider's object listens for, as of the last search.</summary>
    public ContactHooks[] Hooks = [];

    readonly Stack<int> free = [];

    /// <summary>How many numbers have ever been given: each is below it.</summary>
    public int Given { get; private set; }

    public int Take()
    {
        if (free.TryPop(out var id))
            return id;
        if (Given == Hooks.Length)
            Array.Resize(ref Hooks, Math.Max(64, 2 * Given));
        return Given++;
    }

    public void Give(int id) => free.Push(id);
}

/// <summary>
/// Marks one collider's partners by their numbers, so that whether it touches another already is one look. Each
/// thread that tests pairs has its own.
/// </summary>
sealed class PartnerMarks
{
    int[] marks = [];
    int[] slots = [];
    int mark;

    /// <summary>Forgets the partners marked before.</summary>
    /// <param name="numbers">How many collider numbers have been given.</param>
    public void Mark(ReadOnlySpan<Partner> partners, int numbers)
    {
        if (marks.Length < numbers)
        {
            Array.Resize(ref marks, Math.Max(numbers, 2 * marks.Length));
            Array.Resize(ref slots, marks.Length);
        }

        // Counted on, so that no mark needs clearing until the count comes round.
        if (++mark == int.MaxValue)
        {
            Array.Clear(marks);
            mark = 1;
        }
        foreach (var (id, slot) in partners)
            (marks[id], slots[id]) = (mark, slot);
    }

    /// <summary>The slot of the contact with the collider of that number, if it is among those marked.</summary>
    public int? SlotOf(int id) => marks[id] == mark ? slots[id] : null;
}
