namespace Emberband.AppFramework;

/// <summary>
/// A small number for each type that is asked about, the same for the whole process: it lets a registry keyed by
/// type be an array.
/// </summary>
[KeptBetweenRuns]
static class TypeSlots
{
    static readonly Dictionary<Type, int> slots = [];

    public static int For(Type type)
    {
        lock (slots)
        {
            if (!slots.TryGetValue(type, out var slot))
                slots[type] = slot = slots.Count;
            return slot;
        }
    }

    /// <summary>The item in that place, or null where there is none.</summary>
    public static T? At<T>(T?[] items, int slot)
        where T : class => slot < items.Length ? items[slot] : null;

    /// <summary>Puts the item in its type's place, making room for it.</summary>
    public static void Place<T>(ref T?[] items, Type type, T? item)
        where T : class
    {
        var slot = For(type);
        if (slot >= items.Length)
            Array.Resize(ref items, Math.Max(slot + 1, items.Length * 2));
        items[slot] = item;
    }

    public static class Of<T>
    {
        public static readonly int Slot = For(typeof(T));
    }
}
