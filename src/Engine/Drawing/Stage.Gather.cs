using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Drawing;

/// <summary>
/// The gather: which running renderers the frame shows, and in which queue. What it needs of each renderer is kept
/// in a record of its own, side by side with the others, and read again from the renderer and its object only when
/// they say that it changed. A renderer that stands still is then passed over without touching it or its object,
/// which lie scattered in memory.
/// </summary>
public static partial class Stage
{
    static readonly List<SortingGroup> groups = [];
    static readonly List<Renderer> nearby = [];

    /// <summary>The record of each renderer that the world and overlay queues were given, in the order given.</summary>
    static readonly List<int> worldSlots = [];
    static readonly List<int> overlaySlots = [];

    /// <summary>The running renderers' records, each at its renderer's <see cref="Renderer.Slot"/>.</summary>
    static Staged[] staged = new Staged[256];
    static int stagedCount;

    // What a move in the simulation writes is kept apart from the records, in a few small arrays that stay in the
    // cache: for each record the next one on the same object, or -1, and a bit for each whose object moved.
    static int[] nextOnObject = new int[256];
    static ulong[] moved = new ulong[256 / 64];

    internal static void Add(Renderer renderer)
    {
        if (stagedCount == staged.Length)
        {
            Array.Resize(ref staged, 2 * staged.Length);
            Array.Resize(ref nextOnObject, staged.Length);
            Array.Resize(ref moved, staged.Length / 64);
        }

        var placed = renderer.Object;
        var slot = renderer.Slot = stagedCount++;
        staged[slot] = new Staged
        {
            Renderer = renderer,
            Serial = renderer.Serial,
            LastPlace = -1,
        };
        nextOnObject[slot] = placed.FirstStaged;
        placed.FirstStaged = slot;

        if (renderer is SortingGroup group)
        {
            groups.Add(group);
            placed.RunningGroup = group;
        }
        else if (renderer.DrawsDescendants)
            placed.RunningSelfDrawers++;
    }

    internal static void Remove(Renderer renderer)
    {
        var slot = renderer.Slot;
        if (slot < 0)
            return;

        var placed = renderer.Object;
        Relink(placed, slot, nextOnObject[slot]);
        var last = --stagedCount;
        if (slot != last)
        {
            // The last record fills the gap, and whoever named it by its place names the gap instead. Its object may
            // have moved, which only the bit of its old place says, so its placement is read again.
            ref var filling = ref staged[last];
            Relink(filling.Renderer.Object, last, slot);
            filling.Renderer.Slot = slot;
            filling.Known &= ~Known.Placement;
            staged[slot] = filling;
            nextOnObject[slot] = nextOnObject[last];
        }
        moved[last >> 6] &= ~(1UL << last);
        staged[last] = default;
        renderer.Slot = -1;

        if (renderer is SortingGroup group)
        {
            groups.Remove(group);
            if (placed.RunningGroup == group)
                placed.RunningGroup = null;
        }
        else if (renderer.DrawsDescendants)
            placed.RunningSelfDrawers--;
    }

    /// <summary>Has the stage read again what it keeps of a renderer's own: its bounds, overlay and grouping.</summary>
    internal static void Refresh(Renderer renderer)
    {
        if (renderer.Slot >= 0)
            staged[renderer.Slot].Known &= ~Known.Shape;
    }

    /// <summary>An object moved, so the placement kept of each renderer running on it is read again.</summary>
    /// <param name="slot">The first of those renderers' records.</param>
    internal static void ForgetPlacements(int slot)
    {
        for (; slot >= 0; slot = nextOnObject[slot])
            moved[slot >> 6] |= 1UL << slot;
    }

    /// <summary>An object came under other renderers that rule those below them, or out from under them.</summary>
    /// <param name="slot">The first of its renderers' records.</param>
    internal static void ForgetAncestries(int slot)
    {
        for (; slot >= 0; slot = nextOnObject[slot])
            staged[slot].Known &= ~Known.Ancestry;
    }

    /// <summary>Has the link in an object's chain of records that names one place name another instead.</summary>
    static void Relink(SceneObject placed, int from, int to)
    {
        if (placed.FirstStaged == from)
        {
            placed.FirstStaged = to;
            return;
        }

        var before = placed.FirstStaged;
        while (nextOnObject[before] != from)
            before = nextOnObject[before];
        nextOnObject[before] = to;
    }

    /// <summary>The overlays come first, on their own, so that they can be recorded while the world is gathered.</summary>
    static void GatherOverlays()
    {
        RememberPlaces(overlays, overlaySlots);
        overlays.Clear();
        for (var slot = 0; slot < stagedCount; slot++)
        {
            ref var record = ref staged[slot];
            if ((moved[slot >> 6] & 1UL << slot) != 0)
                record.Known &= ~Known.Placement;
            if ((record.Known & Known.Shape) == 0)
                record.LearnShape();
            if ((record.Known & Known.Overlay) != 0 && !record.IsDrawnByAncestor)
                Queue(overlays, overlaySlots, slot, height: 0);
        }
    }

    /// <summary>Leaves the overlays alone, which may be being drawn meanwhile.</summary>
    static void GatherWorld(DrawList list, bool showsWorld, bool looksAhead)
    {
        RememberPlaces(world, worldSlots);
        world.Clear();
        nearby.Clear();
        foreach (var group in groups)
            group.Members.Clear();
        if (!showsWorld)
            return;

        for (var slot = 0; slot < stagedCount; slot++)
        {
            ref var record = ref staged[slot];
            // What a canvas draws may be being drawn by the overlays' thread, so it is not even asked for its bounds.
            if ((record.Known & Known.Overlay) != 0 || record.IsDrawnByAncestor)
                continue;
            if ((record.Known & Known.Bounds) == 0)
                record.LearnBounds();
            GatherInWorld(slot, list, looksAhead);
        }
        Array.Clear(moved, 0, (stagedCount + 63) / 64);
    }

    static void Queue(DrawQueue queue, List<int> slots, int slot, float height)
    {
        ref var record = ref staged[slot];
        queue.Add(record.Renderer, record.Order, record.Serial, height, record.LastPlace);
        slots.Add(slot);
    }

    /// <summary>
    /// Notes where each renderer stood in a queue's last order, so that the next one starts from it. A record moved
    /// to another place since is given a place that is not its own, which only makes it sorted as a newcomer.
    /// </summary>
    static void RememberPlaces(DrawQueue queue, List<int> slots)
    {
        // A new run of the game empties the lists, while the queues still hold the last world's order.
        for (var place = 0; place < queue.Drawn; place++)
        {
            var gathered = queue.GatheredAt(place);
            if (gathered < slots.Count && slots[gathered] < stagedCount)
                staged[slots[gathered]].LastPlace = place;
        }
        slots.Clear();
    }

    static void GatherInWorld(int slot, DrawList list, bool looksAhead)
    {
        ref var record = ref staged[slot];
        // What shows nothing is neither in view nor near it, wherever it stands, so its object need not be looked at.
        var isBounded = (record.Known & Known.Everywhere) == 0;
        if (isBounded && record.Bounds.Size == Vector2.Zero)
            return;

        var placement = record.Placement;
        if (isBounded && !list.IsVisible(record.Bounds, placement))
        {
            if (looksAhead && list.IsNear(record.Bounds, placement, LookAheadMargin))
                nearby.Add(record.Renderer);
        }
        else if (record.Group is { } group)
            group.Members.Add(record.Renderer, record.Order, record.Serial, height: 0, lastPlace: -1);
        else
            Queue(world, worldSlots, slot, placement.Translation.Y - record.DepthBias);
    }

    [Flags]
    enum Known : byte
    {
        /// <summary>
        /// Its order and depth bias, whether it is an overlay, whether its bounds are steady and whether it stays out
        /// of groups.
        /// </summary>
        Shape = 1,

        /// <summary>Its bounds, kept from frame to frame only while they are steady.</summary>
        Bounds = 2,
        Placement = 4,

        /// <summary>Whether an ancestor draws it, and the group that sorts it.</summary>
        Ancestry = 8,

        Overlay = 16,
        SteadyBounds = 32,
        Ungrouped = 64,

        /// <summary>Its bounds are null: it is drawn wherever it is.</summary>
        Everywhere = 128,
    }

    /// <summary>What the gather knows of a running renderer. A fact is read again once its bit is cleared.</summary>
    struct Staged
    {
        public Renderer Renderer;
        public Rect Bounds;
        public int Order;
        public float DepthBias;
        public long Serial;

        /// <summary>Where it stood in the last order of the world or the overlays, or -1.</summary>
        public int LastPlace;

        public Known Known;
        Matrix3x2 placement;
        SortingGroup? group;
        bool drawnAbove;

        /// <summary>Its object's place in the world.</summary>
        public Matrix3x2 Placement
        {
            get
            {
                if ((Known & Known.Placement) == 0)
                {
                    placement = Renderer.Object.LocalToWorld;
                    Known |= Known.Placement;
                }
                return placement;
            }
        }

        public bool IsDrawnByAncestor
        {
            get
            {
                if ((Known & Known.Ancestry) == 0)
                    LearnAncestry();
                return drawnAbove;
            }
        }

        public SortingGroup? Group
        {
            get
            {
                if ((Known & Known.Ancestry) == 0)
                    LearnAncestry();
                return group;
            }
        }

        public void LearnShape()
        {
            // The bounds are read again after this, and the group, which depends on whether it stays out of groups.
            var facts = Known & Known.Placement | Known.Shape;
            if (Renderer.IsOverlay)
                facts |= Known.Overlay;
            if (Renderer.HasSteadyBounds)
                facts |= Known.SteadyBounds;
            if (Renderer.Ungrouped)
                facts |= Known.Ungrouped;
            Known = facts;
            (Order, DepthBias) = (Renderer.Order, Renderer.DepthBias);
        }

        public void LearnBounds()
        {
            var bounds = Renderer.LocalBounds;
            Bounds = bounds ?? default;
            Known = bounds.HasValue ? Known & ~Known.Everywhere : Known | Known.Everywhere;
            if ((Known & Known.SteadyBounds) != 0)
                Known |= Known.Bounds;
        }

        void LearnAncestry()
        {
            var placed = Renderer.Object;
            drawnAbove = placed.IsDrawnByAncestor;
            group =
                (Known & Known.Ungrouped) != 0 ? null
                // A group sorts the renderers beside it and below it, and is itself sorted by the group above.
                : placed.RunningGroup == Renderer ? placed.Parent?.GroupAbove
                : placed.GroupAbove;
            Known |= Known.Ancestry;
        }
    }
}
