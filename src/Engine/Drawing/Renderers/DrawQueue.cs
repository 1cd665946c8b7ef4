using System.Diagnostics;
using System.Runtime.InteropServices;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Drawing;

/// <summary>
/// Renderers waiting to be drawn back to front. From one frame to the next few of them change places, so the queue
/// starts from the order it drew last and repairs it rather than sorting everything again.
/// </summary>
sealed class DrawQueue
{
    /// <summary>How many steps of repair each renderer may cost on average before a full sort would be cheaper.</summary>
    const int RepairStepsEach = 8;

    /// <summary>A queue as short as a unit's group is sorted afresh more quickly than its last order is looked up.</summary>
    const int FewToSortAfresh = 8;

    /// <summary>
    /// More than any renderer takes unless its thread was put aside while it drew, which must not make the next frame's
    /// runs lopsided.
    /// </summary>
    static readonly long MostTicksForOne = Stopwatch.Frequency / 4000;

    // Held in a struct, since storing a class into an array of its base type reads the object's type first.
    readonly List<Held> renderers = [];

    // The entries name their renderers by number, so that ordering them moves no references for the collector to track.
    readonly List<Entry> gathered = [];
    readonly List<Entry> newcomers = [];

    /// <summary>The order drawn last, until the next one is made in its place.</summary>
    Entry[] order = [];
    int drawn;

    /// <summary>For each place in the last order, which of the gathered came back to it, or -1.</summary>
    int[] returning = [];

    /// <summary>Those that came back, in their last order.</summary>
    Entry[] kept = [];

    /// <summary>
    /// How long the renderer at each place of the order took to draw, in ticks, the last time it was drawn in runs: what
    /// a frame's recording is shared out by, since a corner of the ground costs far less than one of a particle. Kept by
    /// place rather than by renderer, so that cutting the order touches no renderer.
    /// </summary>
    long[] ticksAt = [];

    /// <summary>
    /// The renderers gathered. Read by <see cref="StaticState"/>: with it, a queue that begins empty is emptied when a
    /// new run of the game starts, which lets the last world's renderers go.
    /// </summary>
    public int Count => renderers.Count;

    /// <summary>How many the queue drew last time.</summary>
    public int Drawn => drawn;

    /// <param name="order">The renderer's <see cref="Renderer.Order"/> and <see cref="Renderer.Serial"/>, given so that filing it touches only the queue.</param>
    /// <param name="height">Of equal orders, the higher lies behind.</param>
    /// <param name="lastPlace">Where it stood in the order drawn last time, as <see cref="GatheredAt"/> told; any other number costs only time.</param>
    public void Add(Renderer renderer, int order, long serial, float height, int lastPlace)
    {
        gathered.Add(new(new Key(Key.RankOf(order, height), serial), renderers.Count, lastPlace));
        renderers.Add(new(renderer));
    }

    /// <summary>Which of those gathered for the order drawn last time stood at a place in it, counted as they were added.</summary>
    public int GatheredAt(int place) => order[place].Index;

    public void Clear()
    {
        renderers.Clear();
        gathered.Clear();
    }

    /// <summary>
    /// Works out where each renderer's object stands, so that a thread that draws them while this one goes on with
    /// other objects, some of which may share their ancestors, only reads their placements.
    /// </summary>
    public void Place()
    {
        foreach (var held in renderers)
            _ = held.Renderer.Object.LocalToWorld;
    }

    public void Render(DrawList list)
    {
        Sort();
        foreach (var entry in order.AsSpan(0, drawn))
            renderers[entry.Index].Renderer.Render(list);
    }

    /// <summary>Draws a run of the sorted order, which may be drawn on its own thread beside the others, and times it.</summary>
    /// <param name="from">The first place in the order, after <see cref="Sort"/>.</param>
    /// <param name="to">The place after the last.</param>
    public void Render(DrawList list, int from, int to)
    {
        var before = Stopwatch.GetTimestamp();
        for (var place = from; place < to; place++)
        {
            renderers[order[place].Index].Renderer.Render(list);
            var after = Stopwatch.GetTimestamp();
            ticksAt[place] = Math.Min(after - before, MostTicksForOne);
            before = after;
        }
    }

    /// <summary>
    /// Cuts the sorted order into runs that took about as long as each other to draw, judged by the time taken at each
    /// place last time.
    /// </summary>
    /// <param name="ends">Filled with the place after each run, as many as it holds or fewer.</param>
    /// <returns>How many runs, none of them empty.</returns>
    public int Cut(Span<int> ends)
    {
        if (drawn == 0)
            return 0;

        // A tick for each place, so that places never drawn in runs yet are shared out by their number.
        var total = 0L;
        for (var place = 0; place < drawn; place++)
            total += 1 + ticksAt[place];

        var (runs, spent) = (0, 0L);
        for (var place = 0; place < drawn && runs < ends.Length - 1; place++)
        {
            spent += 1 + ticksAt[place];
            if (spent * ends.Length >= total * (runs + 1))
                ends[runs++] = place + 1;
        }
        if (runs == 0 || ends[runs - 1] < drawn)
            ends[runs++] = drawn;
        return runs;
    }

    /// <summary>Puts what was gathered in the order to draw it, from the order drawn last time.</summary>
    /// <returns>How many there are to draw.</returns>
    public int Sort()
    {
        // The times taken last time stay at their places, to cut the new order by.
        if (ticksAt.Length < gathered.Count)
            Array.Resize(ref ticksAt, Math.Max(gathered.Count, 2 * ticksAt.Length));

        if (gathered.Count <= FewToSortAfresh)
        {
            Reserve(ref order, gathered.Count);
            CollectionsMarshal.AsSpan(gathered).CopyTo(order);
            drawn = gathered.Count;
            Repair(order.AsSpan(0, drawn));
            return drawn;
        }

        var keptCount = KeepLastOrder();
        var repaired = kept.AsSpan(0, keptCount);
        Repair(repaired);
        CollectionsMarshal.AsSpan(newcomers).Sort();

        Reserve(ref order, gathered.Count);
        Merge(repaired, CollectionsMarshal.AsSpan(newcomers), order);
        newcomers.Clear();
        drawn = gathered.Count;
        return drawn;
    }

    /// <summary>Puts those that were drawn last time in their last order, and the others with the newcomers.</summary>
    /// <returns>How many came back.</returns>
    int KeepLastOrder()
    {
        Reserve(ref returning, drawn);
        Reserve(ref kept, drawn);

        var places = returning.AsSpan(0, drawn);
        places.Fill(-1);
        var entries = CollectionsMarshal.AsSpan(gathered);
        for (var i = 0; i < entries.Length; i++)
        {
            var place = entries[i].LastPlace;
            if ((uint)place < (uint)drawn && order[place].Key.Serial == entries[i].Key.Serial && places[place] < 0)
                places[place] = i;
            else
                newcomers.Add(entries[i]);
        }

        var count = 0;
        foreach (var i in places)
        {
            if (i >= 0)
                kept[count++] = entries[i];
        }
        return count;
    }

    /// <summary>An insertion sort, which is quick over an order that is almost right, with a full sort for when it is not.</summary>
    static void Repair(Span<Entry> entries)
    {
        var steps = RepairStepsEach * entries.Length;
        for (var next = 1; next < entries.Length; next++)
        {
            var entry = entries[next];
            var place = next;
            for (; place > 0 && entry.CompareTo(entries[place - 1]) < 0; place--)
                entries[place] = entries[place - 1];
            entries[place] = entry;

            steps -= next - place;
            if (steps < 0)
            {
                entries.Sort();
                return;
            }
        }
    }

    static void Reserve<T>(ref T[] array, int count)
    {
        if (array.Length < count)
            array = new T[Math.Max(count, 2 * array.Length)];
    }

    static void Merge(ReadOnlySpan<Entry> a, ReadOnlySpan<Entry> b, Span<Entry> into)
    {
        var (i, j, k) = (0, 0, 0);
        while (i < a.Length && j < b.Length)
            into[k++] = a[i].CompareTo(b[j]) < 0 ? a[i++] : b[j++];
        a[i..].CopyTo(into[k..]);
        b[j..].CopyTo(into[(k + a.Length - i)..]);
    }

    /// <param name="Index">Of its renderer in the order gathered.</param>
    /// <param name="LastPlace">Where the caller last saw it drawn, which need not be true.</param>
    readonly record struct Entry(Key Key, int Index, int LastPlace) : IComparable<Entry>
    {
        public int CompareTo(Entry other) => Key.CompareTo(other.Key);
    }

    /// <summary>Order and height packed into one number that sorts as they do, so that most comparisons are one.</summary>
    readonly record struct Key(ulong Rank, long Serial) : IComparable<Key>
    {
        public static ulong RankOf(int order, float height)
        {
            // Both flips put the negative halves below the positive ones; the height's then counts down. Adding
            // nought makes -0 the same as 0.
            var orderBits = (uint)order ^ 0x8000_0000u;
            var heightBits = BitConverter.SingleToUInt32Bits(height + 0f);
            heightBits = (heightBits & 0x8000_0000u) != 0 ? ~heightBits : heightBits | 0x8000_0000u;
            return (ulong)orderBits << 32 | ~heightBits;
        }

        public int CompareTo(Key other) =>
            Rank != other.Rank ? Rank.CompareTo(other.Rank) : Serial.CompareTo(other.Serial);
    }

    readonly record struct Held(Renderer Renderer);
}
