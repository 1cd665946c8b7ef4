using System.Diagnostics.CodeAnalysis;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

/// <summary>
/// A goblin or an exchange point that appears in one level after enough won battles, and stays until its time runs
/// out or the player walks in on it.
/// </summary>
public sealed class RandomEventData
{
    public RandomEventData(DRRandomEvents row)
    {
        table = row;
        InitSaveData();
    }

    public DRRandomEvents table { get; private set; }
    public SaveRandomEvent SDate { get; private set; }
    public bool InProgress { get; private set; }

    /// <summary>The battles to win before the next opening.</summary>
    public int IntervalTime { get; private set; }

    /// <summary>The player has entered the level of the latest opening.</summary>
    public bool activeEnter { get; private set; }

    public RandomEventType CurType => (RandomEventType)table.Type;

    /// <summary>The level that the event stands in.</summary>
    public int Level => table.Level.ElementAtOrDefault(SDate.LevelIndex);

    /// <summary>The goblin or the exchange point that stands there.</summary>
    public int EventID => table.RandomEventID.ElementAtOrDefault(SDate.EventIndex);

    long SecondsLeft => SDate.EventTime + table.OpenTime * TimeSpan.SecondsPerMinute - Utils.TimeHelp.GetTimeStamp();

    [MemberNotNull(nameof(SDate))]
    public void InitSaveData()
    {
        SDate = new() { EventID = table.Id };
        InProgress = false;
        Reset();
    }

    /// <summary>Carries on from a loaded record. An opening in it resumes with the next <see cref="OpenEvent"/>.</summary>
    public void SetSaveData(SaveRandomEvent saveData)
    {
        SDate = saveData;
        if (!TryTakeInterval())
            Log.Error("随机事件数组越界");
    }

    public void UpdateNewEventTable(DRRandomEvents newtable, bool updateSaveID)
    {
        table = newtable;
        if (updateSaveID)
            SDate.EventID = newtable.Id;
    }

    /// <summary>Whether an opening is due, or waits to be resumed.</summary>
    public bool CheckLevelPassCount() => SDate.IsOpening || (IntervalTime >= 1 && SDate.LevelPassCount >= IntervalTime);

    /// <summary>Whether today's openings are used up, in which case the level map forgets its chapter.</summary>
    public bool CountMax()
    {
        if (SDate.Count < table.RefreshLimit)
            return false;

        SDate.Count = table.RefreshLimit;
        ClientEntry.Global.gameData.CurChapterID = 0;
        return true;
    }

    /// <summary>Resumes the saved opening, or else starts a new one if the day has one left.</summary>
    /// <returns>Whether the event is open now.</returns>
    public bool OpenEvent()
    {
        // A saved opening is resumed even once the day's count is used up, or a restart would lose the day's last
        // opening (ProgressTests.TheDaysLastEventResumesAfterARestartAndThenRunsOut).
        var isNew = !SDate.IsOpening;
        if (isNew)
        {
            if (CountMax())
                return false;
            SDate.Count++;
        }

        // An opening with no interval left is let go with one warning: kept, it would be tried and warned of every
        // second for good (ProgressTests.AnOpeningSavedPastItsIntervalsIsLetGoInsteadOfTriedEverySecond).
        if (!TryTakeInterval())
        {
            Log.Warning($"次数超出上限 {SDate.Count}");
            SDate.IsOpening = false;
            return false;
        }

        activeEnter = false;
        InProgress = true;
        if (isNew)
            Place();
        return true;
    }

    /// <summary>Whether the opening has run out of time.</summary>
    public bool OpenUpdate() => InProgress && SDate.EventTime != 0 && SecondsLeft < 0;

    public void CloseEvent()
    {
        InProgress = SDate.IsOpening = false;
        SDate.LevelPassCount = 0;
        Log.Info($"{table.Id} 关闭");
    }

    public string GetCloseCoutDown() => Utils.TimeHelp.CountDownTimeToMS((int)Math.Max(0, SecondsLeft));

    /// <summary>Starts a new day's count of openings.</summary>
    public void Reset()
    {
        SDate.Count = 0;
        IntervalTime = table.IntarvalTimeList.FirstOrDefault();
    }

    /// <summary>The battle has placed the event, which uses the opening up.</summary>
    public void EnterRandomEvent()
    {
        activeEnter = true;
        CloseEvent();
    }

    public void AddLevelPassCount() => SDate.LevelPassCount++;

    void Place()
    {
        SDate.IsOpening = true;
        SDate.LevelPassCount = 0;
        SDate.EventTime = Utils.TimeHelp.GetTimeStamp();
        SDate.EventIndex = Utils.RandomListIndex(table.RandomEventID);
        SDate.LevelIndex = Utils.RandomListIndex(table.Level);
        Utils.UI.OpenUItips("Tips_RandomEventOpenTips");
    }

    bool TryTakeInterval()
    {
        if (SDate.Count >= table.IntarvalTimeList.Count)
            return false;

        IntervalTime = table.IntarvalTimeList[SDate.Count];
        return true;
    }
}
