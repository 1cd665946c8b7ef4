namespace Emberband.Game.Player;

/// <summary>One datum, whose changes are announced under the name of its type.</summary>
public class SingleDataContainer<T>(T? data = null) : IGlobalData
    where T : class
{
    T? _data = data;

    protected override string NoticeName => typeof(T).Name;

    /// <summary>Drops the datum without a notice.</summary>
    public void Clear() => _data = null;

    /// <summary>Replaces the datum; null is ignored.</summary>
    public virtual void UpdateData(T? data)
    {
        if (data is null)
            return;

        _data = data;
        Refresh();
    }

    public virtual void Refresh() => Announce(_data ?? s_NullEventParam);

    public T? GetData() => _data;
}
