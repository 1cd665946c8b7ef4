/*
 * Stores values by key and queues a notice for each update or removal, leaving delivery to the
 * batching event manager. The two classes at the end only fix the key type.
 */
namespace Emberband.Game.Player;

/// <summary>A map that announces its changes under the name of <typeparamref name="T"/>.</summary>
public abstract class KeyedContainer<TKey, T> : IGlobalData
    where TKey : notnull
{
    readonly Dictionary<TKey, T> _datas = [];

    /// <summary>
    /// Containers with the same T share this name, so their changes arrive in one event.
    /// </summary>
    protected override string NoticeName => typeof(T).Name;

    /// <summary>Empties the map without a notice.</summary>
    public void Clear() => _datas.Clear();

    public void UpdateData(TKey key, T data)
    {
        _datas[key] = data;
        Announce(data);
    }

    public void UpdateData() => Announce(s_NullEventParam);

    /// <summary>
    /// Announces the whole map, not the removed value, and does so even if the key was absent.
    /// </summary>
    public void RemoveData(TKey key)
    {
        _datas.Remove(key);
        Announce(_datas);
    }

    public T? GetData(TKey key) => _datas.GetValueOrDefault(key);

    public bool HasData(TKey key) => _datas.ContainsKey(key);

    public List<TKey> GetKeys() => [.. _datas.Keys];

    public List<T> GetAllDatas() => [.. _datas.Values];

    /// <summary>
    /// The live map, not a copy: changes made through it are not announced.
    /// </summary>
    public Dictionary<TKey, T> GetAllDatasDictionary() => _datas;

    public List<T> FindData(Func<T, bool> filter) => [.. _datas.Values.Where(filter)];
}

public class KeyValueContainer<T> : KeyedContainer<long, T>;

public class StringKeyValueContainer<T> : KeyedContainer<string, T>;
