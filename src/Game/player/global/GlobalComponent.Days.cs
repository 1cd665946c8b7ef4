using System.Globalization;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

public sealed partial class GlobalComponent
{
    const long SecondsInADay = 24 * 60 * 60;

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

        // A clock that once ran far ahead would otherwise hold every daily reset back until it got there, unsaid.
        if (lastSaved - Now > SecondsInADay)
            AskWhetherTheClockWasWrong(seen);
    }

    /// <summary>
    /// Offers to take today as the latest day seen, already begun, so that the next day comes tomorrow: nothing that
    /// putting the clock forward to the day seen and waiting would not give.
    /// </summary>
    void AskWhetherTheClockWasWrong(DateOnly seen) =>
        Utils.UI.OpenMessage(
            Utils.Text.GetLanguageText(Const.SettingKey.TipsTitle),
            Utils.Text.GetLanguageText("MsgBox_ClockBehindSave", DayText(Today), DayText(seen)),
            Utils.Text.GetLanguageText("MsgBox_ClockWasWrong"),
            Utils.Text.GetLanguageText("MsgBox_ClockWaitForTheDay"),
            okBTn: true,
            closeBTn: true,
            okCallBack: TakeTodayAsTheLatestDay,
            _replace: false,
            bgbtn: false
        );

    /// <summary>The timers begun under the wrong clock are brought back too, each to wait its own span from now.</summary>
    void TakeTodayAsTheLatestDay()
    {
        timeData.Date = Today;
        if (SaveRepair.BringBackFromAhead(saveData, Now) is { Count: > 0 } brought)
            Log.Info($"Timers begun under the clock that ran ahead, brought back: {string.Join("; ", brought)}.");
        Save();
    }

    static string DayText(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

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
