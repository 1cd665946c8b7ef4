using System.Runtime.InteropServices;

namespace Emberband.Engine.Core;

static class Lists
{
    /// <summary>
    /// Removes the first entry that is this very object. Unlike <see cref="List{T}.Remove"/>, it reads no entry's
    /// object to ask whether it equals this one, which in a long list of objects spread over memory is most of the cost.
    /// </summary>
    public static bool RemoveSame<T>(this List<T> list, T item)
        where T : class
    {
        var entries = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < entries.Length; i++)
        {
            if (ReferenceEquals(entries[i], item))
            {
                list.RemoveAt(i);
                return true;
            }
        }
        return false;
    }
}
