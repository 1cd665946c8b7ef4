/*
 * Keeps the player's random events: picks a table row for each kind, opens and closes events, and
 * records them in the save. randomEventList holds the live models, which InitRandomEvent rebuilds
 * from the records in saveData.randomEventList. CheckRandomEvent assigns rows,
 * AddRDEventPassLevelCount adds wins, and RandomEventUpdate opens or closes what is due. Both
 * changes end in PublishEventChange, which tells the level screen and then saves.
 */
using Emberband.Game.Screens.Levels;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

public sealed partial class GlobalComponent
{
    /// <summary>At most one event of each kind.</summary>
    readonly List<RandomEventData> randomEventList = [];

    public List<RandomEventData> OpenRandomEvents => randomEventList.FindAll(model => model.InProgress);
    public RandomEventData? CurOpenExChangeEvent => OpenEventOf(RandomEventType.ExchangePoint);
    public RandomEventData? CurOpenGoblinEvent => OpenEventOf(RandomEventType.Goblin);

    /// <summary>Moves each kind of event that is not open to the row that now fits the player.</summary>
    public void CheckRandomEvent()
    {
        // A kind with no fitting row keeps the model it has. An open event also keeps its row, so
        // a level-up cannot swap the table under a running event.
        foreach (var kind in Enum.GetValues<RandomEventType>())
        {
            if (GetRandomEventTable(kind) is not { } row)
                continue;

            if (GetRandomEventData(kind) is not { } model)
                randomEventList.Add(NewRandomEventData(row));
            else if (!model.InProgress)
                model.UpdateNewEventTable(row, updateSaveID: true);
        }
    }

    /// <summary>
    /// When several rows fit, the first in table order wins.
    /// </summary>
    public DRRandomEvents? GetRandomEventTable(RandomEventType kind) =>
        Utils
            .Table.LoadAll<DRRandomEvents>()
            .FirstOrDefault(row =>
                row.Type == (int)kind && RdEventLevelCondition(row.PlayerLevel) && RdEventOpenCondition(row)
            );

    public RandomEventData? GetRandomEventData(RandomEventType kind) =>
        randomEventList.Find(model => model.CurType == kind);

    /// <summary>Counts a won battle towards every event that is not open.</summary>
    public void AddRDEventPassLevelCount()
    {
        foreach (var model in randomEventList.Where(model => !model.InProgress))
            model.AddLevelPassCount();
    }

    /// <summary>Saves, with the event's record joining the save if its kind has none there.</summary>
    public void UpdateRandomEventSaveData(RandomEventData model)
    {
        // Compared by kind and not by EventID, since CheckRandomEvent can move a model to another
        // row of its kind and an id check would then add a second record. A record whose row has
        // gone matches no kind.
        if (
            !saveData.randomEventList.Exists(saved =>
                Utils.Table.Load<DRRandomEvents>(saved.EventID)?.Type == model.table.Type
            )
        )
            saveData.randomEventList.Add(model.SDate);
        Save();
    }

    void InitRandomEvent()
    {
        randomEventList.Clear();
        foreach (
            var saved in saveData.randomEventList.Where(saved => TableRows.StillHas<DRRandomEvents>(saved.EventID))
        )
        {
            // Records whose row has gone from the table are skipped here but stay in the save.
            var model = NewRandomEventData(TableRows.Expect<DRRandomEvents>(saved.EventID));
            model.SetSaveData(saved);
            randomEventList.Add(model);
        }

        // Runs only when nothing was restored. If one kind was, the others get their models at the
        // next CheckRandomEvent, such as the one in PlayerLevelUp.
        if (randomEventList.Count == 0)
            CheckRandomEvent();
    }

    void RandomEventUpdate()
    {
        // Nothing reached from this loop may add to or remove from randomEventList, or the
        // enumeration throws.
        foreach (var model in randomEventList)
        {
            if (model.InProgress)
                UpdateRandomEventClose(model);
            else
                UpdateRandomEventOpen(model);
        }
    }

    void UpdateRandomEventOpen(RandomEventData model)
    {
        if (model.CheckLevelPassCount() && model.OpenEvent())
            PublishEventChange(model);
    }

    void UpdateRandomEventClose(RandomEventData model)
    {
        if (!model.OpenUpdate())
            return;

        model.CloseEvent();
        PublishEventChange(model);
    }

    void PublishEventChange(RandomEventData model)
    {
        // Call this after the event has opened or closed, because InProgress is read here. Without
        // an open level screen only the save happens.
        Utils.UI.FindUI<UISelectLevel>(Const.Path.PrefabUI.UISelectLevel)?.InRandomEvent(model, model.InProgress);
        UpdateRandomEventSaveData(model);
    }

    void ResetRandomEventData()
    {
        saveData.ResetRandomEventData();
        randomEventList.ForEach(model => model.Reset());
    }

    bool RdEventLevelCondition(IReadOnlyList<int> playerLevels) => playerLevels.Spans(PlayerLevel);

    /// <summary>
    /// A row with any condition but PassLevel is never picked. With a ConditionParam of 10, a
    /// PassLevel of 9 fails and 10 passes.
    /// </summary>
    bool RdEventOpenCondition(DRRandomEvents row) =>
        (RandomEventOpenCondition)row.Condition == RandomEventOpenCondition.PassLevel
        && LevelData.PassLevel >= row.ConditionParam;

    RandomEventData? OpenEventOf(RandomEventType kind) =>
        GetRandomEventData(kind) is { InProgress: true } model ? model : null;

    static RandomEventData NewRandomEventData(DRRandomEvents row) => new(row);
}
