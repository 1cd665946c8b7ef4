namespace Emberband.Engine.Scene;

/// <summary>
/// The children of an object, or the roots of the scene, in order. A battle parks and takes back hundreds of effects
/// under one parent, so a child that leaves only empties its slot, and the list closes up when it is next read by
/// place. A walk sees the list as it was when the walk began, whatever the walk's callbacks do to it.
/// </summary>
class ChildList : IReadOnlyList<SceneObject>
{
    SceneObject?[] slots = [];

    /// <summary>The slots taken, empty ones included.</summary>
    int used;

    int emptied;
    int version;

    /// <summary>The walks that still read <see cref="slots"/>; a change gives the list new slots and leaves them theirs.</summary>
    int walks;

    internal ChildList() { }

    /// <summary>Counts the times that children were given other slots, which those that note slots must know.</summary>
    internal int Numbering { get; private set; }

    public int Count => used - emptied;

    public SceneObject this[int index]
    {
        get
        {
            if (emptied > 0)
                CloseUp();
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)used, nameof(index));
            return slots[index]!;
        }
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<SceneObject> IEnumerable<SceneObject>.GetEnumerator() => GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    internal int IndexOf(SceneObject child)
    {
        if (!Holds(child))
            return -1;

        CloseUp();
        return child.Slot;
    }

    internal void Add(SceneObject child)
    {
        Change();
        if (used == slots.Length)
        {
            // Closing up pays for itself only when it frees a good share of the slots.
            if (emptied > used / 4)
                CloseUp();
            else
                Array.Resize(ref slots, Math.Max(4, used * 2));
        }

        child.Slot = used;
        slots[used++] = child;
    }

    internal void Reserve(int count)
    {
        if (slots.Length < used + count)
            Array.Resize(ref slots, used + count);
    }

    internal void Insert(int index, SceneObject child)
    {
        CloseUp();
        Add(child);
        Array.Copy(slots, index, slots, index + 1, used - 1 - index);
        slots[index] = child;
        Renumber(index);
    }

    internal bool Remove(SceneObject child)
    {
        if (!Holds(child))
            return false;

        Change();
        slots[child.Slot] = null;
        if (child.Slot == used - 1)
            used--;
        else
            emptied++;
        child.Slot = -1;
        return true;
    }

    /// <summary>
    /// The slots taken, empty ones included, for the walks that only set flags down a tree: they call out to nothing
    /// that could change the list, so they need neither the enumerator's check nor a <see cref="StartWalk"/>.
    /// </summary>
    internal ReadOnlySpan<SceneObject?> Slots => slots.AsSpan(0, used);

    internal Walk StartWalk()
    {
        CloseUp();
        walks++;
        return new Walk(this, slots!, used);
    }

    bool Holds(SceneObject child) => (uint)child.Slot < (uint)used && slots[child.Slot] == child;

    /// <summary>Called before any change to the membership or order of the children.</summary>
    void Change()
    {
        version++;
        if (walks == 0)
            return;

        slots = (SceneObject?[])slots.Clone();
        walks = 0;
    }

    void CloseUp()
    {
        if (emptied == 0)
            return;

        // Leaves the order as it was, so the version stays too; walks always begin closed up, so none reads these slots.
        var kept = 0;
        for (var i = 0; i < used; i++)
        {
            if (slots[i] is { } child)
                slots[kept++] = child;
        }

        Array.Clear(slots, kept, used - kept);
        (used, emptied) = (kept, 0);
        Renumber(0);
    }

    void Renumber(int from)
    {
        Numbering++;
        for (var i = from; i < used; i++)
            slots[i]!.Slot = i;
    }

    private protected void Forget()
    {
        Change();
        foreach (var child in this)
            child.Slot = -1;
        Array.Clear(slots, 0, used);
        (used, emptied) = (0, 0);
    }

    /// <summary>A walk over the children as they were when it began. Some may have left or moved since.</summary>
    internal readonly ref struct Walk(ChildList list, SceneObject[] slots, int count)
    {
        public ReadOnlySpan<SceneObject> Items => slots.AsSpan(0, count);

        public void Dispose()
        {
            if (list.slots == slots)
                list.walks--;
        }
    }

    /// <summary>Throws, as a list does, when the children change while it runs.</summary>
    public struct Enumerator : IEnumerator<SceneObject>
    {
        readonly ChildList list;
        readonly int version;
        int next;

        internal Enumerator(ChildList list) => (this.list, version) = (list, list.version);

        public SceneObject Current { get; private set; } = null!;

        readonly object System.Collections.IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (version != list.version)
                throw new InvalidOperationException("The children changed while they were being walked.");

            while (next < list.used)
            {
                if (list.slots[next++] is { } child)
                {
                    Current = child;
                    return true;
                }
            }

            return false;
        }

        public void Reset() => (next, Current) = (0, null!);

        public readonly void Dispose() { }
    }
}

/// <summary>The objects at the top of the scene.</summary>
sealed class SceneRoots : ChildList
{
    internal SceneRoots() { }

    /// <summary>Lets go of every root, for a new world. What they hold is dropped unheard.</summary>
    public void Clear() => Forget();
}
