using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

public sealed partial class GlobalComponent
{
    const int DeveloperPrayPoints = 49;

    /// <summary>Extra points for each kill, from the developer panel.</summary>
    public int GMPrayBoxPoint;

    public List<string> PrayData => saveData.PrayData;
    public List<string> PrayAward => saveData.PrayAward;

    /// <summary>1 when the prayer's rewards can be collected.</summary>
    public int IsGetTime => saveData.IsGetTime;
    public bool IsPraing => saveData.IsPraing;

    public bool HasOpenPrayBox => saveData.prayBox.hasOpenPrayBox;
    public int PrayBoxCount => saveData.prayBox.PrayBoxCount;
    public int PrayBoxProcess => saveData.prayBox.PrayBoxProcess;
    public int PrayBoxTodayGetCount => saveData.prayBox.PrayBoxTodayGetCount;
    public int PrayBoxTodayOpenCount => saveData.prayBox.PrayBoxTodayOpenCount;
    public bool PrayBoxTodayGetMax => PrayBoxTodayGetCount >= Tuning(ConstType.PrayerBoxGainsPerDay);
    public bool PrayBoxTodayOpenMax => PrayBoxTodayOpenCount >= Tuning(ConstType.PrayerBoxOpensPerDay);
    public bool PrayBoxMax => PrayBoxCount >= Tuning(ConstType.PrayerBoxMaxHeld);
    public bool PrayBoxEnough => PrayBoxCount > 0;

    public void SetIsGetType(int value) => saveData.IsGetTime = value;

    public void SetIsPrayType(bool value) => saveData.IsPraing = value;

    public void OpenGMPower() => GMPrayBoxPoint = DeveloperPrayPoints;

    /// <summary>Counts a kill towards the next pray box. Points beyond a full box are dropped.</summary>
    /// <returns>Whether a box was gained.</returns>
    public bool AddPrayBoxProcess(out int added)
    {
        added = 0;
        if (PrayBoxMax || PrayBoxTodayGetMax)
            return false;

        var boxes = saveData.prayBox;
        added = Tuning(ConstType.PrayerPointsPerKill) + GMPrayBoxPoint;
        boxes.PrayBoxProcess += added;
        if (boxes.PrayBoxProcess < Tuning(ConstType.PrayerPointsPerBox))
            return false;

        boxes.PrayBoxProcess = 0;
        boxes.PrayBoxCount++;
        boxes.PrayBoxTodayGetCount++;
        return true;
    }

    /// <summary>Uses up a pray box, if one may be opened, and saves. The caller grants its contents.</summary>
    public bool CostPrayBox()
    {
        if (!PrayBoxEnough || PrayBoxTodayOpenMax)
            return false;

        var boxes = saveData.prayBox;
        boxes.PrayBoxCount--;
        boxes.PrayBoxTodayOpenCount++;
        boxes.hasOpenPrayBox = true;
        Save();
        return true;
    }

    // Midnight answers a prayer that was made, and sweeps away one that was only prepared.
    void ResetPrayData()
    {
        if (IsPraing && PrayData.Count > 0 && PrayAward.Count > 0)
        {
            SetIsGetType(1);
            return;
        }

        PrayData.Clear();
        PrayAward.Clear();
        SetIsPrayType(false);
        SetIsGetType(0);
    }

    void ResetPrayBoxData() => saveData.prayBox.PrayBoxTodayGetCount = saveData.prayBox.PrayBoxTodayOpenCount = 0;
}
