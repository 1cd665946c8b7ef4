namespace Emberband.Engine.Collisions;

/// <summary>
/// The open contacts, each in a numbered slot of one array, and for each collider the slots of its own; so that
/// finding a pair again reads little memory and needs no table of every pair. A slot is given out again only once
/// its contact has ended and been let go.
/// </summary>
sealed class ContactTable
{
    /// <summary>What <see cref="seen"/> holds for a slot whose contact has ended, or that holds none.</summary>
    const int Ended = 0;

    Contact[] slots = new Contact[64];

    /// <summary>
    /// For each slot, the last step in which the search found its contact touching, or <see cref="Ended"/>. Apart
    /// from the contacts, since every open one is marked and checked at every step, and in a packed crowd most need
    /// nothing else read.
    /// </summary>
    int[] seen = new int[64];

    readonly Stack<int> free = [];
    int used;

    /// <summary>The contacts begun so far, which numbers each in the order in which they began.</summary>
    long begun;

    /// <summary>The slots taken. The table starts each run of the game empty, like the other lists of contacts.</summary>
    public int Count => used - free.Count;

    /// <summary>Valid until the next <see cref="Begin"/>, which may move the slots.</summary>
    public ref Contact this[int slot] => ref slots[slot];

    public int Begin(Collider older, Collider younger, bool isTrigger, int step)
    {
        if (!free.TryPop(out var slot))
        {
            if (used == slots.Length)
                (slots, seen) = (Grown(slots), Grown(seen));
            slot = used++;
        }

        seen[slot] = step;
        slots[slot] = new Contact(older, younger, isTrigger, ++begun);
        older.Partners.Add(new(younger.Id, slot));
        younger.Partners.Add(new(older.Id, slot));
        return slot;
    }

    /// <summary>Whether it has been begun and not ended.</summary>
    public bool IsOpen(int slot) => seen[slot] != Ended;

    /// <summary>Whether it is open and was found touching in that step.</summary>
    public bool WasSeenIn(int slot, int step) => seen[slot] == step;

    public void See(int slot, int step) => seen[slot] = step;

    /// <returns>False if it had ended already.</returns>
    public bool End(int slot)
    {
        if (!IsOpen(slot))
            return false;

        seen[slot] = Ended;
        ref readonly var contact = ref slots[slot];
        contact.Older.Partners.Remove(slot);
        contact.Younger.Partners.Remove(slot);
        return true;
    }

    /// <summary>Forgets every contact, and with them the colliders of a world that has gone.</summary>
    public void Clear()
    {
        Array.Clear(slots);
        Array.Clear(seen);
        free.Clear();
        (used, begun) = (0, 0);
    }

    static T[] Grown<T>(T[] array)
    {
        Array.Resize(ref array, 2 * array.Length);
        return array;
    }

    /// <summary>Gives back the slot of an ended contact that nothing refers to any more.</summary>
    public void LetGo(int slot)
    {
        slots[slot] = default;
        free.Push(slot);
    }
}

/// <summary>Two colliders that touch, from the step in which they met until either is switched off or they part.</summary>
readonly struct Contact(Collider older, Collider younger, bool isTrigger, long began)
{
    public readonly Collider Older = older;
    public readonly Collider Younger = younger;

    /// <summary>The two colliders' <see cref="Collider.Id"/>s, which last as long as the contact.</summary>
    public readonly int OlderId = older.Id;
    public readonly int YoungerId = younger.Id;

    public readonly bool IsTrigger = isTrigger;

    /// <summary>Its place among all contacts in the order in which they began, which is the order in which they end.</summary>
    public readonly long Began = began;
}

/// <summary>A collider that another touches, by its <see cref="Collider.Id"/>, and the slot of their contact.</summary>
readonly record struct Partner(int Id, int Slot);

/// <summary>A collider's open contacts, in no order.</summary>
struct PartnerSet()
{
    Partner[] partners = [];

    public int Count { get; private set; }

    /// <summary>The slots of the contacts as they stand; the array is replaced when it grows.</summary>
    public readonly Partner[] Array => partners;

    public void Add(Partner partner)
    {
        if (Count == partners.Length)
            System.Array.Resize(ref partners, Math.Max(4, 2 * Count));
        partners[Count++] = partner;
    }

    public void Remove(int slot)
    {
        var at = 0;
        while (partners[at].Slot != slot)
            at++;
        partners[at] = partners[--Count];
        partners[Count] = default;
    }
}
