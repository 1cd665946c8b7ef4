using Emberband.Game.Tables;

namespace Emberband.Game.Player;

/// <summary>A runtime datum that is an instance of a table row.</summary>
public interface IHasStaticId
{
    int StaticId { get; }
}

/// <summary>A map of runtime data, each paired with its table row, that announces its changes.</summary>
public class DataBindingContainer<TData, TRow> : IGlobalData
    where TData : class, IHasStaticId
    where TRow : GameDataRowBase, new()
{
    public sealed class DataBindingItem(TData data, TRow row)
    {
        public TData PbData { get; set; } = data;
        public TRow StaticData { get; } = row;
    }

    readonly Dictionary<long, DataBindingItem> _datas = [];

    protected override string NoticeName => typeof(TData).Name;

    /// <summary>Empties the map without a notice.</summary>
    public void Clear() => _datas.Clear();

    public void UpdateData(long key, TData data)
    {
        if (GetData(key) is { } item)
            item.PbData = data;
        else if (Utils.Table.Load<TRow>(data.StaticId) is { } row)
            _datas.Add(key, new(data, row));
        else
        {
            Log.Error($"策划 严重错误 表id 不存在 已入库:{data.StaticId}  table:{typeof(TRow).Name}");
            return;
        }

        Announce(data);
    }

    public void UpdateData() => Announce(s_NullEventParam);

    public void DeleteData(long key)
    {
        if (_datas.Remove(key))
            Announce(null);
    }

    public DataBindingItem? GetData(long key) => _datas.GetValueOrDefault(key);

    public bool HasData(long key) => _datas.ContainsKey(key);

    public List<DataBindingItem> GetAllDatas() => [.. _datas.Values];

    public List<DataBindingItem> FindData(Func<DataBindingItem, bool> filter) => [.. _datas.Values.Where(filter)];

    public TData? GetPbData(long key) => GetData(key)?.PbData;

    public TRow? GetStaticData(long key) => GetData(key)?.StaticData;

    /// <returns>The key of the first item of that row, or -1.</returns>
    public long GetIdByStaticId(int staticId)
    {
        foreach (var (key, item) in _datas)
            if (item.StaticData.Id == staticId)
                return key;
        return -1;
    }

    public DataBindingItem? GetDataByStaticId(int staticId) => GetData(GetIdByStaticId(staticId));

    public TData? GetPbDataByStaticId(int staticId) => GetDataByStaticId(staticId)?.PbData;
}
