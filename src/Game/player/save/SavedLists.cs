namespace Emberband.Game.Player;

/// <summary>The save has no sets or maps, so its lists stand in for both.</summary>
public static class SavedLists
{
    /// <returns>False when the list held the item already.</returns>
    public static bool AddIfMissing<T>(this List<T> list, T item)
    {
        if (list.Contains(item))
            return false;

        list.Add(item);
        return true;
    }

    /// <summary>The first pair with this id, if any.</summary>
    public static SaveCommonPair? Pair(this List<SaveCommonPair> pairs, int id)
    {
        foreach (var pair in pairs)
            if (pair.id == id)
                return pair;
        return null;
    }

    /// <summary>The first pair with this id, appended with the value 0 when there is none.</summary>
    public static SaveCommonPair EnsurePair(this List<SaveCommonPair> pairs, int id)
    {
        if (pairs.Pair(id) is not { } pair)
            pairs.Add(pair = new(id, 0));
        return pair;
    }

    public static int ValueOf(this List<SaveCommonPair> pairs, int id, int whenMissing = 0) =>
        pairs.Pair(id)?.value ?? whenMissing;
}
