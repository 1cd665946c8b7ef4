using System.Runtime.InteropServices;
using Emberband.Engine.Drawing;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Collisions;

/// <summary>What a collider is, and what its object listens for, as far as the search for pairs cares.</summary>
[Flags]
enum Listening
{
    None = 0,
    IsTrigger = 1,
    HearsSolids = 2,
    HearsTriggers = 4,
}

/// <summary>
/// A collider's box with its layer's bits and what its object listens for, so that the search for pairs reads nothing
/// else. A contact is worth finding only where either object listens for its kind: a crowd of units that care only
/// about walls would otherwise have every bump between them reported at every step.
/// </summary>
readonly struct Extent(Vector2 min, Vector2 max, CollisionLayer layer, Listening listening)
{
    public readonly Vector2 Min = min;
    public readonly Vector2 Max = max;
    readonly ulong layerBit = layer.Bit;
    readonly ulong partners = layer.Partners;
    readonly Listening listening = listening;

    public Extent(Vector2 min, Vector2 max, Collider collider)
        : this(min, max, collider.Layer, ListeningOf(collider)) { }

    /// <summary>Whether its object listens for any contact: two that do not are never worth pairing.</summary>
    public bool Hears => (listening & (Listening.HearsSolids | Listening.HearsTriggers)) != 0;

    public bool MayTouch(in Extent other) =>
        other.Min.Y <= Max.Y
        && other.Max.Y >= Min.Y
        && (partners & other.layerBit) != 0
        && (other.partners & layerBit) != 0
        && IsHeard(listening | other.listening);

    static Listening ListeningOf(Collider collider) =>
        (collider.IsTrigger ? Listening.IsTrigger : 0)
        | (collider.Object.Hears(ContactHooks.AnyContact) ? Listening.HearsSolids : 0)
        | (collider.Object.Hears(ContactHooks.AnyTrigger) ? Listening.HearsTriggers : 0);

    /// <param name="both">What either of two colliders is and listens for. A contact with a trigger is a trigger's.</param>
    /// <remarks>
    /// Asked of every pair at every step, so the flag is tested by its bit: <see cref="Enum.HasFlag"/> boxes the value
    /// wherever the runtime has not optimised the call away, some 8 KB a frame of a heavy battle.
    /// </remarks>
    static bool IsHeard(Listening both) =>
        (both & ((both & Listening.IsTrigger) != 0 ? Listening.HearsTriggers : Listening.HearsSolids)) != 0;
}

/// <summary>
/// Finds the boxes that overlap, whose layers meet and whose contact would be heard. The boxes are dealt into
/// horizontal bands half as tall again as an average box, and each band is swept from left to right, so that a box is
/// only compared with those near it both ways. Within a band, the boxes whose objects listen for nothing are kept
/// apart from the others and swept only against them: a crowd of deaf bodies pressed together costs nothing. A box that
/// spans many bands, such as a level's rim, is compared with all the others instead.
/// </summary>
sealed class BroadPhase
{
    const int MostBands = 256;

    /// <summary>A box across more bands than this is compared with every other.</summary>
    const int TallestInBands = 4;

    readonly List<Band> bands = [];
    readonly List<int> tall = [];
    readonly List<bool> isTall = [];
    float top;
    float bandHeight;

    readonly Sweeps sweeps;
    readonly List<(int, int)> tallPairs = [];

    public BroadPhase() => sweeps = new(this);

    /// <summary>Adds each pair once, the one that comes first in <paramref name="extents"/> first.</summary>
    /// <param name="extents">In order of their left edges.</param>
    /// <param name="workers">Sweep the bands, while this thread compares the tall boxes; the pairs come in the same order.</param>
    public void Find(ReadOnlySpan<Extent> extents, List<(int First, int Second)> pairs, WorkerPool? workers = null)
    {
        pairs.Clear();
        Deal(extents);
        if (workers is null)
        {
            for (var band = 0; band < bands.Count; band++)
                SweepBand(band, pairs);
            foreach (var index in tall)
                SweepTall(extents, index, pairs);
            return;
        }

        workers.Begin(sweeps, sweeps.Cut());
        tallPairs.Clear();
        foreach (var index in tall)
            SweepTall(extents, index, tallPairs);
        workers.Finish();
        sweeps.Gather(pairs);
        pairs.AddRange(tallPairs);
    }

    void Deal(ReadOnlySpan<Extent> extents)
    {
        LayOutBands(extents);
        foreach (var band in bands)
            band.Clear();
        tall.Clear();
        isTall.Clear();
        for (var i = 0; i < extents.Length; i++)
        {
            ref readonly var extent = ref extents[i];
            var (first, last) = (BandOf(extent.Min.Y), BandOf(extent.Max.Y));
            isTall.Add(last - first >= TallestInBands);
            if (isTall[i])
                tall.Add(i);
            else
                for (var band = first; band <= last; band++)
                    bands[band].Add(new(extent, i, first));
        }
    }

    void LayOutBands(ReadOnlySpan<Extent> extents)
    {
        var (bottom, heights) = (float.MinValue, 0f);
        top = float.MaxValue;
        foreach (ref readonly var extent in extents)
        {
            (top, bottom) = (Math.Min(top, extent.Min.Y), Math.Max(bottom, extent.Max.Y));
            heights += extent.Max.Y - extent.Min.Y;
        }

        var span = bottom - top;
        var wanted = span / (1.5f * heights / Math.Max(1, extents.Length));
        var count = float.IsFinite(wanted) ? Math.Clamp((int)MathF.Ceiling(wanted), 1, MostBands) : 1;
        bandHeight = span / count;
        while (bands.Count < count)
            bands.Add(new());
        bands.RemoveRange(count, bands.Count - count);
    }

    int BandOf(float y)
    {
        var band = bandHeight > 0 ? (int)MathF.Floor((y - top) / bandHeight) : 0;
        return Math.Clamp(band, 0, bands.Count - 1);
    }

    /// <summary>The listening boxes among themselves, then each deaf box against the listening ones it spans.</summary>
    void SweepBand(int band, List<(int, int)> pairs)
    {
        var hearing = CollectionsMarshal.AsSpan(bands[band].Hearing);
        var deaf = CollectionsMarshal.AsSpan(bands[band].Deaf);
        for (var i = 0; i < hearing.Length; i++)
            SweepFrom(hearing[i], hearing[(i + 1)..], band, pairs);

        // Both lists are in order of left edges, so each pair across them is found from the one that begins first.
        var (h, d) = (0, 0);
        while (h < hearing.Length && d < deaf.Length)
        {
            if (hearing[h].Extent.Min.X <= deaf[d].Extent.Min.X)
                SweepFrom(hearing[h++], deaf[d..], band, pairs);
            else
                SweepFrom(deaf[d++], hearing[h..], band, pairs);
        }
    }

    /// <summary>Pairs a box with those that begin before it ends, in a list in order of left edges.</summary>
    /// <remarks>Two boxes that share several bands are paired only in the one where their overlap begins.</remarks>
    static void SweepFrom(in Member one, ReadOnlySpan<Member> later, int band, List<(int, int)> pairs)
    {
        for (var j = 0; j < later.Length && later[j].Extent.Min.X <= one.Extent.Max.X; j++)
        {
            ref readonly var other = ref later[j];

            // The overlap begins where the later of the two boxes begins.
            if (one.Extent.MayTouch(other.Extent) && Math.Max(one.FirstBand, other.FirstBand) == band)
                pairs.Add(one.Index < other.Index ? (one.Index, other.Index) : (other.Index, one.Index));
        }
    }

    /// <summary>The boxes left of this one's left edge are in no order of right edges, so all are looked at.</summary>
    void SweepTall(ReadOnlySpan<Extent> extents, int index, List<(int, int)> pairs)
    {
        ref readonly var one = ref extents[index];
        for (var before = 0; before < index; before++)
            if (!isTall[before] && extents[before].Max.X >= one.Min.X && extents[before].MayTouch(one))
                pairs.Add((before, index));
        for (var after = index + 1; after < extents.Length && extents[after].Min.X <= one.Max.X; after++)
            if (one.MayTouch(extents[after]))
                pairs.Add((index, after));
    }

    /// <summary>The bands cut into runs of about as many boxes each, each run's pairs in a list of its own.</summary>
    sealed class Sweeps(BroadPhase phase) : IPartedJob
    {
        const int MostRuns = 16;

        readonly int[] firsts = new int[MostRuns + 1];
        readonly List<(int, int)>[] found = [.. Enumerable.Range(0, MostRuns).Select(_ => new List<(int, int)>())];
        int runs;

        /// <returns>How many runs there are.</returns>
        public int Cut()
        {
            var bands = phase.bands;
            var boxes = 0;
            foreach (var band in bands)
                boxes += band.Count;

            (runs, firsts[0]) = (Math.Min(MostRuns, bands.Count), 0);
            var (run, dealt) = (1, 0);
            for (var band = 0; band < bands.Count && run < runs; band++)
            {
                dealt += bands[band].Count;
                for (; run < runs && dealt * (long)runs >= boxes * (long)run; run++)
                    firsts[run] = band + 1;
            }
            for (; run <= runs; run++)
                firsts[run] = bands.Count;
            return runs;
        }

        public void Run(int part)
        {
            found[part].Clear();
            for (var band = firsts[part]; band < firsts[part + 1]; band++)
                phase.SweepBand(band, found[part]);
        }

        public void Gather(List<(int, int)> pairs)
        {
            for (var run = 0; run < runs; run++)
                pairs.AddRange(found[run]);
        }
    }

    /// <summary>A band's boxes, each list in order of left edges.</summary>
    sealed class Band
    {
        public readonly List<Member> Hearing = [];
        public readonly List<Member> Deaf = [];

        public int Count => Hearing.Count + Deaf.Count;

        public void Add(Member member) => (member.Extent.Hears ? Hearing : Deaf).Add(member);

        public void Clear()
        {
            Hearing.Clear();
            Deaf.Clear();
        }
    }

    readonly struct Member(Extent extent, int index, int firstBand)
    {
        public readonly Extent Extent = extent;
        public readonly int Index = index;
        public readonly int FirstBand = firstBand;
    }
}
