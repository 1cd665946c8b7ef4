using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Progression;
using Emberband.Game.Tables;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game.Guidance;

/// <summary>The tutorial's registry: triggers offer it steps, and it shows them one at a time, lowest id first.</summary>
public sealed class GuideComponent : IFrameworkComponent, IGuide
{
    /// <summary>Lets the team and the camera come to rest before a spot of the map is pointed at.</summary>
    const float MapSpotDelay = 0.55f;

    /// <summary>What the player seeks within this of a spot of the map is what the step there speaks of.</summary>
    const float SoughtReach = 3.5f;

    /// <summary>Monsters within this of a spot of the map are those that the step there speaks of.</summary>
    const float MonsterReach = 8;

    const int GoogleOnly = 1;
    const int TapOnly = 2;

    /// <summary>Installed by the view of a step that ends at <see cref="ExternalEventClick"/>.</summary>
    public Action<int>? ClickGuideTargetEvent;

    /// <summary>What a level's exit does once its gift step is over.</summary>
    public Action? PushGiftUICompleteEvent { get; set; }

    readonly List<GuideInfo> guideList = [];

    /// <summary>The spot of the map that the battle screen's stand-in widget keeps to.</summary>
    SceneObject? mapSpot;

    /// <summary>The battle that a step at a spot of the map holds still while the player reads it.</summary>
    Battle? heldBattle;

    /// <summary>The whole component, for the guide's own code; what stands below the guide has <see cref="IGuide"/>.</summary>
    public static GuideComponent Instance => Framework.Get<GuideComponent>();

    public bool IsGuiding { get; set; }

    /// <summary>The spot of the map that the step shown speaks of, if any.</summary>
    public SceneObject? PointedSpot => IsGuiding ? mapSpot.IfAlive() : null;

    /// <summary>What a figure covers from its feet up, its bars and the leader's crown included.</summary>
    static Vector2 FigureSize => new(1.4f, 2.2f);

    static GlobalComponent Player => ClientEntry.Global;
    static bool IsSwitchedOff => Player.IsSkipGuide || StandaloneGame.Instance.SkipGuide;
    static UIGuide? GuideScreen => Utils.UI.FindUI<UIGuide>(ScreenPaths.UIGuide);

    public override void OnInitComponent() => IsGuiding = false;

    /// <summary>Offers a step. One that plays by itself asks at once for the first step that may begin.</summary>
    /// <param name="callback">Runs when this step is shown, however much later that is.</param>
    /// <param name="force">Offers it even to a player who has skipped the guide.</param>
    /// <returns>Whether some step began.</returns>
    public bool AddCheckGuideID(int id, Widget? target, Action? callback, bool force)
    {
        if ((IsSwitchedOff && !force) || Player.GuideComplete(id))
            return false;
        if (Utils.Table.Load<DRGuide>(id) is not { } row || !SuitsPlatform(row))
            return false;

        // A step offered again takes the new target, and keeps what was to run when it shows.
        var earlier = guideList.Find(pending => pending.id == id);
        if (earlier is not null)
            guideList.Remove(earlier);
        guideList.Add(new GuideInfo(id, target, row, callback ?? earlier?.callback));
        guideList.Sort(static (a, b) => a.id.CompareTo(b.id));
        return row.AutoPlay && IsDue(row) && CheckGuide(null);
    }

    /// <summary>
    /// Halts the team, and a moment later offers a step that points at a spot of the map. While the step is shown the
    /// player cannot steer, so the fight holds still as in a story, lest a hero fall to monsters while the player reads.
    /// </summary>
    public void AddCheckGuideID(int id, SceneObject spot)
    {
        if (IsSwitchedOff || Battle.Shown is not { } battle)
            return;

        battle.AllRoleStop();
        battle.PlayerCanMove = false;
        ClientEntry.Scheduler.SchedulerTrigger(MapSpotDelay, spot, _ => Offer());

        void Offer()
        {
            mapSpot = spot;
            KeepToMapSpot();
            if (battle.IsGameOver || !AddCheckGuideID(id, battle.UIDummyGuide, null, false))
                battle.PlayerCanMove = true;
            else if (!battle.PlotState)
            {
                battle.EnterPlotState(true);
                heldBattle = battle;
            }
        }
    }

    /// <summary>
    /// What the step shown speaks of on the map, in UI points: the spot, whatever the player seeks at it, the monsters
    /// near it and the leader who is to go there; null when it speaks of no spot.
    /// </summary>
    public Rect? PointedRect()
    {
        if (PointedSpot is not { } spot || Camera.Main is not { } camera || Battle.Shown is not { } battle)
            return null;

        var at = spot.Position.XY;
        var shown = Rect.Around(at, Vector2.One);
        foreach (var sought in Sought.Shown)
        {
            if (sought.SeenRect is { } seen && Vector2.Distance(seen.Center, at) <= SoughtReach)
                shown = shown.Union(seen);
        }
        foreach (var monster in World.FindAll<Monster>())
        {
            if (!monster.isDead && Vector2.Distance(monster.Position.XY, at) <= MonsterReach)
                shown = shown.Union(Figure(monster.Position.XY));
        }
        if (battle.TeamLeader is { } leader)
            shown = shown.Union(Figure(leader.Position.XY));

        return Rect.Between(Screen.ToUI(camera.WorldToScreen(shown.Min)), Screen.ToUI(camera.WorldToScreen(shown.Max)));

        static Rect Figure(Vector2 foot) => new(foot - new Vector2(FigureSize.X / 2, 0), FigureSize);
    }

    /// <summary>Begins the first pending step that may begin, in place of any that is shown.</summary>
    /// <returns>Whether one began.</returns>
    public bool CheckGuide(Action? callBack)
    {
        var screenIsLoading = Utils.UI.IsOpen(ScreenPaths.UIGuide) && GuideScreen is null;
        if (screenIsLoading || guideList.Find(CanBegin) is not { } step)
            return false;

        guideList.Remove(step);
        BeginGuide(step, step.callback + callBack);
        return true;
    }

    /// <param name="callback">Runs once the step's view is on the screen.</param>
    public void BeginGuide(GuideInfo info, Action? callback)
    {
        if (info.table.AppearFinish)
            Player.SetGuideID(info.id);
        IsGuiding = true;
        if (StandaloneGame.Instance.DebugLog)
            Log.Info($"开始引导 -> {info.id}");

        if (GuideScreen is { } screen)
        {
            screen.UpdateGuide(info.id, info.target);
            callback?.Invoke();
            return;
        }

        var parameter = new Utils.UIParameter.UIGuide
        {
            id = info.id,
            target = info.target,
            OpenCompleteEvent = callback,
        };
        Utils.UI.OpenUI(ScreenPaths.UIGuide, parameter, Definition.UI.GroupName.Top);
    }

    /// <summary>Records a finished step, and shows the next or closes the guide.</summary>
    public void NextGuild(int finishedId)
    {
        Player.SetGuideID(finishedId);

        // A trigger may have offered the step again while it was shown.
        guideList.RemoveAll(pending => pending.id == finishedId);
        if (!CheckGuide(null))
            Close();
        Battle.Shown?.PlayerCanMove = true;
        LetTheBattleGo();
    }

    /// <summary>Ends the guide for good, and lets go of whatever the shown step was holding.</summary>
    public void SkipAllGuide(int id)
    {
        ChannelLogic.GoogleEvent("skip_all_guide", "guide", $"{id}");
        Player.SetSkipAllGuide();
        guideList.Clear();
        GuideScreen?.curGuidePerfab.IfAlive()?.Abandon();
        Close();
        Battle.Shown?.PlayerCanMove = true;
        LetTheBattleGo();
        CompleteGiftStep();
    }

    void LetTheBattleGo()
    {
        if (heldBattle.IfAlive() is { PlotState: true } battle)
            battle.EnterPlotState(false);
        heldBattle = null;
    }

    /// <summary>For a widget to report by itself that the target of a step was clicked.</summary>
    public void ExternalEventClick(int id)
    {
        if (id >= 1)
            ClickGuideTargetEvent?.Invoke(id);
    }

    /// <summary>Runs <see cref="PushGiftUICompleteEvent"/>, once.</summary>
    public void CompleteGiftStep()
    {
        var complete = PushGiftUICompleteEvent;
        PushGiftUICompleteEvent = null;
        complete?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (IsGuiding)
            KeepToMapSpot();
    }

    static bool IsDue(DRGuide row) => row.Prev == 0 || Player.GuideComplete(row.Prev);

    static bool CanBegin(GuideInfo step) => (step.table.NoTarget || step.target.IsAlive()) && IsDue(step.table);

    static bool SuitsPlatform(DRGuide row) =>
        (row.RegionHandle, StandaloneGame.Instance.platfrom) switch
        {
            (_, StandaloneGame.PlatformType.Editor) => true,
            (GoogleOnly, var platform) => platform == StandaloneGame.PlatformType.Google,
            (TapOnly, var platform) => platform == StandaloneGame.PlatformType.Tap,
            _ => true,
        };

    void KeepToMapSpot()
    {
        if (mapSpot.IfAlive() is { } spot && Battle.Shown?.UIDummyGuide is { } standIn && Camera.Main is { } camera)
            standIn.Position = Screen.ToUI(camera.WorldToScreen(spot.Position)).XYZ;
    }

    void Close()
    {
        IsGuiding = false;
        Utils.UI.DeleteUI(ScreenPaths.UIGuide);
    }

    /// <summary>A step that waits for its turn.</summary>
    public sealed record GuideInfo(int id, Widget? target, DRGuide table, Action? callback);
}
