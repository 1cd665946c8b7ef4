using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Emberband.Engine;

/// <summary>
/// Finds the colliders that touch and tells their objects. In a step, old contacts stay or exit in the order in which
/// they began, then new ones enter, oldest colliders first. Listeners may switch or remove any collider.
/// </summary>
static class Contacts
{
    /// <summary>The solver leaves resting solids about this far apart.</summary>
    const float SolidGap = 0.02f;

    /// <summary>Kept in order of left edges, which changes little from step to step.</summary>
    public static readonly List<Collider> Colliders = [];

    /// <summary>The colliders' boxes side by side in memory, since the search reads each many times.</summary>
    static readonly List<Extent> Extents = [];

    static readonly List<Pair> Open = [];
    static readonly List<Pair> Beginning = [];

    /// <summary>For each open contact, the last step in which it was found.</summary>
    static readonly Dictionary<long, int> LastSeen = [];

    static int step;
    static int lastSerial;

    public static void Add(Collider collider)
    {
        collider.Serial = ++lastSerial;
        Colliders.Add(collider);
    }

    public static void Remove(Collider collider)
    {
        Colliders.Remove(collider);
        var serial = collider.Serial;
        for (var i = 0; i < Open.Count; i++)
            if (Open[i].Involves(serial))
                End(Open[i]);
    }

    public static void Update()
    {
        step++;
        SortByLeftEdge();
        FindPairs();
        ReportOpen();
        ReportBeginning();
    }

    static void SortByLeftEdge()
    {
        var colliders = CollectionsMarshal.AsSpan(Colliders);
        for (var i = 1; i < colliders.Length; i++)
        for (var j = i; j > 0 && colliders[j - 1].Shape.Min.X > colliders[j].Shape.Min.X; j--)
            (colliders[j - 1], colliders[j]) = (colliders[j], colliders[j - 1]);
    }

    static void FindPairs()
    {
        Extents.Clear();
        foreach (var collider in Colliders)
            Extents.Add(new(collider.Shape.Min, collider.Shape.Max + new Vector2(SolidGap), collider.Layer));

        var extents = CollectionsMarshal.AsSpan(Extents);
        var colliders = CollectionsMarshal.AsSpan(Colliders);
        for (var i = 0; i < extents.Length; i++)
        {
            ref readonly var one = ref extents[i];
            for (var j = i + 1; j < extents.Length && extents[j].Min.X <= one.Max.X; j++)
            {
                if (one.MayTouch(extents[j]) && Touch(colliders[i], colliders[j]))
                    Note(Pair.Of(colliders[i], colliders[j]));
            }
        }
    }

    static bool Touch(Collider a, Collider b)
    {
        if (a.Object == b.Object)
            return false;

        var solid = !a.IsTrigger && !b.IsTrigger;
        if (a.Body == b.Body && (solid || a.Body is not null))
            return false;
        return a.Shape.Touches(b.Shape, solid ? SolidGap : 0);
    }

    static void Note(Pair pair)
    {
        ref var seen = ref CollectionsMarshal.GetValueRefOrNullRef(LastSeen, pair.Key);
        if (Unsafe.IsNullRef(ref seen))
            Beginning.Add(pair);
        else
            seen = step;
    }

    static void ReportOpen()
    {
        // A contact that a listener ends meanwhile, by switching a collider off, is left for the next pass to drop.
        var kept = 0;
        for (var i = 0; i < Open.Count; i++)
        {
            var pair = Open[i];
            if (!LastSeen.TryGetValue(pair.Key, out var seen))
                continue;
            if (seen != step)
            {
                End(pair);
                continue;
            }

            Open[kept++] = pair;
            if (pair.IsTrigger)
                TellWhileOpen<ITriggerStayListener>(
                    pair,
                    ContactHooks.TriggerStay,
                    static (l, other) => l.OnTriggerStay(other)
                );
            else
                TellWhileOpen<IContactStayListener>(
                    pair,
                    ContactHooks.ContactStay,
                    static (l, other) => l.OnContactStay(other)
                );
        }
        Open.RemoveRange(kept, Open.Count - kept);
    }

    static void ReportBeginning()
    {
        Beginning.Sort(static (a, b) => a.Key.CompareTo(b.Key));
        foreach (var pair in Beginning)
        {
            if (!pair.IsCurrent)
                continue;

            Open.Add(pair);
            LastSeen[pair.Key] = step;
            if (pair.IsTrigger)
                TellWhileOpen<ITriggerEnterListener>(
                    pair,
                    ContactHooks.TriggerEnter,
                    static (l, other) => l.OnTriggerEnter(other)
                );
            else
                TellWhileOpen<IContactEnterListener>(
                    pair,
                    ContactHooks.ContactEnter,
                    static (l, other) => l.OnContactEnter(other)
                );
        }
        Beginning.Clear();
    }

    static void End(Pair pair)
    {
        if (!LastSeen.Remove(pair.Key))
            return;

        Leave(pair.Older, pair.Younger, pair.IsTrigger);
        Leave(pair.Younger, pair.Older, pair.IsTrigger);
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
    static void TellWhileOpen<TListener>(Pair pair, ContactHooks hook, Action<TListener, Collider> tell)
        where TListener : class
    {
        if (pair.Older.Object.Hears(hook))
            pair.Older.Object.SendContact(hook, pair.Younger, tell);
        if (pair.IsCurrent && pair.Younger.Object.Hears(hook))
            pair.Younger.Object.SendContact(hook, pair.Older, tell);
    }

    /// <summary>A collider's box with its layer's bits, so that the search reads nothing else.</summary>
    readonly struct Extent(Vector2 min, Vector2 max, CollisionLayer layer)
    {
        public readonly Vector2 Min = min;
        public readonly Vector2 Max = max;
        readonly ulong layerBit = layer.Bit;
        readonly ulong partners = layer.Partners;

        public bool MayTouch(in Extent other) =>
            other.Min.Y <= Max.Y
            && other.Max.Y >= Min.Y
            && (partners & other.layerBit) != 0
            && (other.partners & layerBit) != 0;
    }

    readonly record struct Pair(Collider Older, Collider Younger, int OlderSerial, int YoungerSerial, bool IsTrigger)
    {
        /// <summary>Far beyond any run's count of colliders, and odd, so that keys hash well.</summary>
        const long KeyStride = 2_654_435_761;

        public long Key { get; } = OlderSerial * KeyStride + YoungerSerial;

        /// <summary>False once either collider has been switched off, even if it is on again.</summary>
        public bool IsCurrent =>
            Older.InPlay && Younger.InPlay && Older.Serial == OlderSerial && Younger.Serial == YoungerSerial;

        public static Pair Of(Collider a, Collider b) =>
            a.Serial < b.Serial ? new(a, b, a.Serial, b.Serial, a.IsTrigger || b.IsTrigger) : Of(b, a);

        public bool Involves(int serial) => OlderSerial == serial || YoungerSerial == serial;
    }
}
