using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

public sealed partial class GlobalComponent
{
    const long TimedGiftSeconds = 5 * TimeSpan.SecondsPerDay;

    public List<SavePushGiftData> PushGiftList => saveData.PushGiftList;

    /// <summary>Starts an entry for every gift that has become available.</summary>
    public void AddPushGift()
    {
        foreach (var row in Utils.Table.LoadAll<DRGift>())
            if (PushGift(row.Id) is null && (row.StartTime <= 0 || InTimeLimit(row)))
                PushGiftList.Add(new() { TableId = row.Id, StartTime = Now });
    }

    /// <summary>The gifts to show now, the sold-out ones included. Entries whose row has gone are dropped.</summary>
    public List<SavePushGiftData> ShowPushGift()
    {
        PushGiftList.RemoveAll(entry => Utils.Table.Load<DRGift>(entry.TableId) is null);
        return PushGiftList.FindAll(entry => IsOnShow(TableRows.Expect<DRGift>(entry.TableId)));
    }

    /// <summary>The gift has a sale window, and it is open.</summary>
    public bool InTimeLimit(DRGift row) => row.StartTime > 0 && Now >= row.StartTime && Now < row.EndTime;

    public bool PlayerLevelLimit(DRGift row) => row.LV.Spans(PlayerLevel);

    /// <summary>The level that the gift waits for has been passed.</summary>
    public bool LevelLimit(DRGift row) => LevelData.ProgressAround(row.LevelID) >= row.LevelID;

    /// <summary>The gift is in its first five days.</summary>
    public bool DayLimit(DRGift row) => PushGift(row.Id) is { } entry && Now - entry.StartTime < TimedGiftSeconds;

    /// <summary>The gift is sold out.</summary>
    public bool PushGiftIsFinish(int id) => PushGift(id)?.PurchaseNum >= Utils.Table.Load<DRGift>(id)?.PurchaseLimit;

    /// <summary>Counts purchases or, for a gift that costs videos, videos watched towards one.</summary>
    public void UpdatePushGift(int id, int num)
    {
        if (PushGift(id) is not { } entry || Utils.Table.Load<DRGift>(id) is not { } row)
            return;

        if ((CurrencyType)row.CurrencyType == CurrencyType.Video)
        {
            entry.WatchAdsTime += num;
            if (entry.WatchAdsTime < row.Price)
                return;

            entry.WatchAdsTime = 0;
            num = 1;
        }

        entry.PurchaseNum = entry.PurchaseNum < row.PurchaseLimit ? entry.PurchaseNum + num : row.PurchaseLimit;
    }

    bool IsOnShow(DRGift row) =>
        PlayerLevelLimit(row)
        && LevelLimit(row)
        && (row.TimeLimit <= 0 || DayLimit(row))
        && (row.StartTime <= 0 || InTimeLimit(row));

    SavePushGiftData? PushGift(int id) => PushGiftList.Find(entry => entry.TableId == id);
}
