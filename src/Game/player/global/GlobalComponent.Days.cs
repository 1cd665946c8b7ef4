using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

public sealed partial class GlobalComponent
{
    bool hasCustomUpdate;

    static DateOnly Today => DateOf(Now);

    /// <summary>The main scene is showing. The first time, this checks the day and starts the per-second update.</summary>
    public void RegisterUpdate()
    {
        ShowLoadNotice();
        if (timeData.Date is null)
            CheckAnotherDay(saveData.offlineTime);
        if (hasCustomUpdate)
            return;

        hasCustomUpdate = true;
        InBattle = false;
        addPhysicalPowerPerseconds = Const.GetTableFloatConst(ConstType.RecoveryPoints);
        maxPhysicalPower = Const.GetTableFloatConst(ConstType.MaxPhysicalPower);
        SetFps(GetSetupConfig(SetupConfigType.HighFps, defaulVal: true));
        ClientEntry.Scheduler.SchedulerTrigger(1, this, GlobalDataUpdate, times: -1, immediately: true);
    }

    /// <summary>Resets the daily state as if midnight had passed, and saves.</summary>
    public void ResetDayData() => ProcessAnotherDayData();

    void GlobalDataUpdate(float elapsed)
    {
        // A save that was entered anew waits for its own day check.
        if (!IsLoaded || timeData.Date is null)
            return;

        RandomEventUpdate();
        UpdateTimeData();
    }

    void UpdateTimeData()
    {
        PlayerInfo.GameTime++;
        if (Today > timeData.Date)
            StartNewDay();
    }

    /// <summary>
    /// A day begins only when the clock passes the latest day that the save has seen. A clock put back gives no new
    /// day, and put forward again to a day already seen gives none either, so no reset or reward comes twice.
    /// </summary>
    void CheckAnotherDay(long lastSaved)
    {
        var seen = lastSaved == 0 ? Today : DateOf(lastSaved);
        timeData.Date = seen > Today ? seen : Today;
        if (Today > seen)
        {
            PlayerInfo.CumulativeDay++;
            StartNewDay();
        }
        else if (lastSaved == 0 || PlayerInfo.CumulativeDay == 0)
            PlayerInfo.CumulativeDay = 1;
    }

    void StartNewDay()
    {
        timeData.Date = Today;
        ProcessAnotherDayData();
        DataContainerUpdateEventManager.AddEvent(nameof(TimeData), timeData);
    }

    void ProcessAnotherDayData() =>
        SaveAfter(() =>
        {
            saveData.endlessTower.Reset();
            saveData.altar.Reset();
            saveData.ResetInforList();
            saveData.ResetBoxNum();
            ResetShopDayData();
            ResetRandomShop();
            saveData.RandomAdventure.DayReset();
            LimitedTimeGiftReset();
            UpdateSevenDayData();
            ResetPrayData();
            saveData.ResetTavenrnData();
            ResetRandomEventData();
            ResetPrayBoxData();
        });

    static DateOnly DateOf(long time) => DateOnly.FromDateTime(Utils.TimeHelp.TimeStampToDateTime(time));
}
