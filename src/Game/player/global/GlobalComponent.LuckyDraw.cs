using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

public sealed partial class GlobalComponent
{
    const int LuckyDrawFeature = 1005;

    public SaveLuckyDraw LuckyData => saveData.LuckyData;

    /// <summary>
    /// Whether the lucky draw is closed. It is open for its row's hours and then rests; asking after the rest starts
    /// the next cycle, and saves.
    /// </summary>
    public bool CurActivityIsColse()
    {
        if (LuckyData is { LastLuckTableId: 0, CurLuckTableId: 0 })
            return !TryOpenFirstLuckyDraw();
        if (LuckyData.CurLuckTableId == 0)
            return false;

        var openHours = Utils.Table.Load<DRLuckyDraw>(LuckyData.CurLuckTableId)?.OpenTime ?? 0;
        var closesAt = LuckyData.OpenTime + openHours * TimeSpan.SecondsPerHour;
        if (Now <= closesAt + Tuning(ConstType.LuckDrawOpenTime) * TimeSpan.SecondsPerHour)
            return Now >= closesAt;

        LuckyData.StartNextCycle(Now);
        Save();
        return false;
    }

    bool TryOpenFirstLuckyDraw()
    {
        var opening = Utils.Table.LoadAll<DRPlayer>().FirstOrDefault(row => row.OpenSystem.Contains(LuckyDrawFeature));
        if (opening is null || PlayerLevel < opening.Level)
            return false;

        LuckyData.OpenTime = Now;
        Save();
        return true;
    }
}
