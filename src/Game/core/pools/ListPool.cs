namespace Emberband.Game.Core;

/// <summary>Recycles lists. It holds only empty ones, so it may outlive a run.</summary>
[KeptBetweenRuns]
public static class ListPool<T>
{
    static readonly Queue<List<T>> mListQueue = [];

    public static List<T> Get() => mListQueue.TryDequeue(out var list) ? list : [];

    public static List<T> Get(int capacity)
    {
        var list = Get();
        list.EnsureCapacity(capacity);
        return list;
    }

    /// <summary>A list with the items of <paramref name="source"/>.</summary>
    public static List<T> Get(List<T> source)
    {
        var list = Get(source.Capacity);
        list.AddRange(source);
        return list;
    }

    public static void Release(List<T> list)
    {
        list.Clear();
        mListQueue.Enqueue(list);
    }
}
