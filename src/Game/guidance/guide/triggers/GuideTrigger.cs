using Emberband.Game.Core;
using Emberband.Game.Progression;
using Emberband.Game.Screens.Recruit;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Guidance;

/// <summary>Offers a guide step that points at its widget, when that wakes.</summary>
public class GuideTrigger : ComponentBase, IGuideTrigger
{
    protected const float PollInterval = 0.1f;

    [Bound]
    public int guideID;

    /// <summary>It does nothing until <see cref="ExternalTriggerGuide"/> is called.</summary>
    [Bound]
    public bool ExternalTrigger;

    /// <summary>A group of which only the highest unfinished step is offered.</summary>
    [Bound]
    public GuidePriority? priority;

    /// <summary>
    /// The step sends the player back on the road, so it waits while he comes home from a lost level: the defeat sent
    /// him home to make his band stronger, and the town stays his to do that in until he wins again.
    /// </summary>
    [Bound]
    public bool waitsForWin;

    /// <summary>
    /// The step has the player pour the tavern's free round, so it waits while the round has to be paid for: it would
    /// spend his gold on a deal he never chose, or point at a price he cannot pay, and comes once the round is free again.
    /// </summary>
    [Bound]
    public bool waitsForFreeRound;

    /// <summary>
    /// The step only leads the player to where this one begins, and is moot once this one is done: a player who went in
    /// by himself and had the lesson there is not led in again at his next homecoming.
    /// </summary>
    [Bound]
    public int leadsTo;

    SchedulerComponent.SchedulerHandle? handle;

    /// <summary>The screen that it is on, if any.</summary>
    public LogicUIBase? UI => field ??= Object.GetInParents<LogicUIBase>();

    /// <summary>The step's row; null when there is none, or the step is finished.</summary>
    public DRGuide? table =>
        guideID < 1 || IsDone(guideID) || (leadsTo > 0 && IsDone(leadsTo)) ? null : Utils.Table.Load<DRGuide>(guideID);

    /// <summary>Whether the step is still to come, and the player has got far enough for it.</summary>
    public bool CheckOpen()
    {
        var player = ClientEntry.Global;
        return table is { } row
            && (
                !player.IsLoaded || (player.LevelData.PassLevel >= row.OpenLevel && player.PlayerLevel >= row.OpenRank)
            );
    }

    public virtual void ExternalTriggerGuide() { }

    protected override void CpnAwake()
    {
        if (
            ExternalTrigger
            || table is not { } row
            || !CheckOpen()
            || IsOutranked()
            || WaitsForAWin
            || (waitsForFreeRound && !UITavern.RoundIsFree)
        )
            return;

        if (!row.AutoPlay)
            Offer();
        else if (row.Delay > 0)
            SchedulerTrigger(row.Delay, _ => OfferWhenOnTop());
        else
            OfferWhenOnTop();
    }

    /// <summary>Polls a condition, and acts once when it holds.</summary>
    protected void When(Func<bool> condition, Action act, float interval = PollInterval)
    {
        handle = SchedulerTrigger(interval, Poll, SchedulerComponent.InvalidTimes);

        void Poll(float elapsed)
        {
            if (!condition())
                return;
            UnschedulerTrigger(handle);
            act();
        }
    }

    static bool IsDone(int step) => ClientEntry.Global.GuideComplete(step);

    bool WaitsForAWin => waitsForWin && ClientEntry.Global.battleData.LostLastLevel;

    bool IsOutranked() => priority?.GetPriorityGuide() is > 0 and var chosen && chosen != guideID;

    /// <summary>
    /// A screen on its way is not on top yet, but will be: a lesson of the home offered between the map's closing and
    /// the opening of the store that the map's gold led to would point through the store at a button hidden under it.
    /// </summary>
    bool IsOnTop() => UI?.IsTopActive() != false && !ClientEntry.UI.IsLoadingAny;

    void OfferWhenOnTop()
    {
        if (IsOnTop())
            Offer();
        else
            When(IsOnTop, Offer);
    }

    void Offer() => GuideComponent.Instance.AddCheckGuideID(guideID, Object as Widget, null, false);
}
