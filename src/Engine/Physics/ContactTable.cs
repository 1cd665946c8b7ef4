namespace Emberband.Engine;

/// <summary>
/// The open contacts, each in a numbered slot of one array, and for each collider the slots of its own; so that
/// finding a pair again reads little memory and needs no table of every pair. A slot is given out again only once
/// its contact has ended and been let go.
/// </summary>
sealed class ContactTable
{
    Contact[] slots = new Contact[64];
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
                Array.Resize(ref slots, 2 * used);
            slot = used++;
        }

        slots[slot] = new Contact(older, younger, isTrigger, step, ++begun);
        older.Partners.Add(new(younger.Id, slot));
        younger.Partners.Add(new(older.Id, slot));
        return slot;
    }

    /// <returns>False if it had ended already.</returns>
    public bool End(int slot)
    {
        ref var contact = ref slots[slot];
        if (!contact.IsOpen)
            return false;

        contact.IsOpen = false;
        contact.Older.Partners.Remove(slot);
        contact.Younger.Partners.Remove(slot);
        return true;
    }

    /// <summary>Forgets every contact, and with them the colliders of a world that has gone.</summary>
    public void Clear()
    {
        Array.Clear(slots);
        free.Clear();
        (used, begun) = (0, 0);
    }

    /// <summary>Gives back the slot of an ended contact that nothing refers to any more.</summary>
    public void LetGo(int slot)
    {
        slots[slot] = default;
        free.Push(slot);
    }
}

/// <summary>Two colliders that touch, from the step in which they met until either is switched off or they part.</summary>
struct Contact(Collider older, Collider younger, bool isTrigger, int step, long began)
{
    public readonly Collider Older = older;
    public readonly Collider Younger = younger;

    /// <summary>The two colliders' <see cref="Collider.Id"/>s, which last as long as the contact.</summary>
    public readonly int OlderId = older.Id;
    public readonly int YoungerId = younger.Id;

    public readonly bool IsTrigger = isTrigger;

    /// <summary>Its place among all contacts in the order in which they began, which is the order in which they end.</summary>
    public readonly long Began = began;
    public bool IsOpen = true;

    /// <summary>The last step in which the search found the two touching.</summary>
    public int LastSeen = step;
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
