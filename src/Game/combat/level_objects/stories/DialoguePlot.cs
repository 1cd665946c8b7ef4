using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Player;
using Emberband.Game.Progression;
using Emberband.Game.Tables;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>Starts a story within a level, and holds the battle still while it is told.</summary>
public sealed class DialoguePlot : BaseInteractive
{
    const int LeaderSpeaks = 1;
    const int OtherSpeaks = 2;
    const float RefusalSeconds = 1.5f;
    const float ShortestLine = 1;
    const float SecondsPerLetter = 0.05f;

    [Bound]
    public DialogTriggerType dlgType;

    /// <summary>It is told in speech bubbles, not on the story screen.</summary>
    [Bound]
    public bool Bubble;

    [Bound]
    public int StoryID;

    [Bound]
    public SaveCommonPair? CostItem;

    /// <summary>Its monsters wait for the story, and the first of them has the second voice.</summary>
    [Bound]
    public SceneCreatorPoint? plotMonsterPoint;

    /// <summary>The monsters that must fall first.</summary>
    [Bound]
    public SceneCreatorPoint? clearMonsterPoint;

    /// <summary>The second voice when no monster has it.</summary>
    [Bound]
    public BaseHeadDialog? BubbleDlg;

    /// <summary>The text key of its refusal.</summary>
    [Bound]
    public string Tips = "";

    [Bound]
    public bool Once = true;

    /// <summary>It is silent in a level that has been passed.</summary>
    [Bound]
    public bool passLevelNoTrigger;

    /// <summary>A broken bridge that the story is about: once its mending begins, the story is over and goes.</summary>
    [Bound]
    public Bridge? until;

    /// <summary>Told in place of the story while the band carries all that mending <see cref="until"/> takes.</summary>
    [Bound]
    public int carriedStoryID;

    /// <summary>Fired when the story ends.</summary>
    [Bound]
    public IGuideTrigger? TriggerGuide;

    bool isTelling;
    bool told;
    bool going;
    SaveCommonPair[]? wanted;

    public enum DialogTriggerType
    {
        Enter,
        Touch,
        KillMonster,
        CostItem,
        KillMonsterEnter,
    }

    Monster? plotMonster
    {
        get => field.IfAlive();
        set;
    }

    /// <summary>
    /// What its story still waits to be paid, as a task of the level: nothing once told, or for a story that asks
    /// for nothing.
    /// </summary>
    public IReadOnlyList<SaveCommonPair> Wanted =>
        dlgType == DialogTriggerType.CostItem
        && CostItem is { id: >= 1, value: >= 1 } price
        && !told
        && !isTelling
        && Object.Active
        && !IsSilent
            ? wanted ??= [price]
            : [];

    bool IsSilent =>
        (passLevelNoTrigger && ClientEntry.Global.battleData.HasWonCurFightLevel()) || until is { HasRepair: true };

    /// <summary>Where the wreck's price is in hand, what to do with it, not where to find it.</summary>
    int StoryToTell =>
        carriedStoryID >= 1
        && until is { CostItemList: [_, ..] costs }
        && costs.TrueForAll(cost => Battle.Instance.GetAllTypeItemCount(cost.id) >= cost.value)
            ? carriedStoryID
            : StoryID;

    public override bool IsEnableUpdate1S => true;

    public override void OnUpdate1S(float elapseSeconds)
    {
        if (until is not { HasRepair: true } || isTelling || going)
            return;

        going = true;
        StartRoutine(GoOnceRead());
    }

    string NoMonstersLinked => Object.Name + "  没有关联需要击杀的怪物点";

    public override void Interactive()
    {
        if (isTelling || (told && Once) || until is { HasRepair: true })
            return;

        switch (dlgType)
        {
            case DialogTriggerType.Touch:
                TriggerPlot();
                break;
            case DialogTriggerType.KillMonster when clearMonsterPoint is null:
                Log.Error(NoMonstersLinked);
                break;
            case DialogTriggerType.KillMonster:
                TellIf(clearMonsterPoint.CheckMonsterAllClear());
                break;
            case DialogTriggerType.CostItem when CostItem is not { id: >= 1, value: >= 1 }:
                Log.Error("消耗的道具未配置!");
                break;
            case DialogTriggerType.CostItem:
                TellIf(Battle.Instance.CostItem(CostItem));
                break;
        }
    }

    protected override void CpnAwake()
    {
        if (OnceOnlyStories.WasTold(StoryID))
            Object.Active = false;
        else
            plotMonsterPoint?.OnPointCreateMonster += Cast;
    }

    protected override void LeaderEnter()
    {
        if (IsSilent || isTelling || (told && Once))
            return;

        switch (dlgType)
        {
            case DialogTriggerType.Enter:
                TriggerPlot();
                break;
            case DialogTriggerType.KillMonsterEnter when clearMonsterPoint is null:
                Log.Warning(NoMonstersLinked);
                break;
            case DialogTriggerType.KillMonsterEnter:
                if (clearMonsterPoint.CheckMonsterAllClear())
                    TriggerPlot();
                break;
            default:
                base.LeaderEnter();
                break;
        }
    }

    void Cast(Monster monster)
    {
        if (IsSilent)
            return;

        monster.InThePlot = true;
        plotMonster ??= monster;
    }

    void TellIf(bool allowed)
    {
        if (allowed)
            TriggerPlot();
        else
            BubbleTips(Tips);
    }

    void BubbleTips(string refusal)
    {
        if (!OtherSays(refusal, RefusalSeconds))
            Utils.UI.OpenUItips(refusal);
    }

    void TriggerPlot()
    {
        // A refusal still in the air says what the story now answers; and the story, told, goes with its last words.
        BubbleDlg?.HideNow();
        isTelling = true;
        Battle.Instance.EnterPlotState(true);
        if (Bubble)
            StartRoutine(UpdateBubble());
        else
            OpenNormalPlot();
    }

    void OpenNormalPlot() =>
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIStoryDialog,
            new Utils.UIParameter.UIStoryDialog { startDialogID = StoryToTell, StoryCompleteEvent = PlotOver }
        );

    IEnumerable<Wait> UpdateBubble()
    {
        for (var id = StoryToTell; id >= 1 && Utils.Table.Load<DRStory>(id) is { } line; id = line.NextID)
        {
            if (line.IconType == LeaderSpeaks)
                Say(Battle.Instance.TeamLeader, plotMonster, line.Desc, 0);
            else if (line.IconType == OtherSpeaks && !OtherSays(line.Desc, 0))
            {
                Log.Error("没有气泡对象!");
                break;
            }

            // A line is timed by its words, which may be far longer than their key.
            yield return Wait.Seconds(
                ShortestLine
                    + SecondsPerLetter * Math.Max(line.Desc.Length, Utils.Text.GetLanguageText(line.Desc).Length)
            );
            Battle.Instance.TeamLeader?.ShowDialog("", 0);
            plotMonster?.ShowDialog("", 0);
            BubbleDlg?.Hide();
        }
        PlotOver();
    }

    /// <summary>
    /// The trigger is switched off, and with it its own bubble; so while the last line is still being read, the
    /// trigger only goes quiet, and goes with the line.
    /// </summary>
    IEnumerable<Wait> GoOnceRead()
    {
        // It is offered no more, nor marked, even while its last words are still being read.
        this.LeaveInteractive();
        if (BubbleDlg is { Line.Length: > 0 } bubble)
        {
            Object.Get<Collider>()?.Enabled = false;
            yield return Wait.Until(() => bubble.Line.Length == 0);
        }
        Object.Active = false;
    }

    static void Say(ActorBase? speaker, ActorBase? listener, string key, float seconds)
    {
        speaker?.ShowDialog(key, seconds);
        if (listener is not null)
            speaker?.SetFlip(listener.Position.XY);
    }

    /// <returns>False when there is no second voice.</returns>
    bool OtherSays(string key, float seconds)
    {
        if (plotMonster is { } monster)
            Say(monster, Battle.Instance.TeamLeader, key, seconds);
        else
            BubbleDlg?.Show(key, seconds);
        return plotMonster is not null || BubbleDlg is not null;
    }

    void PlotOver()
    {
        (isTelling, told) = (false, true);
        OnceOnlyStories.Record(StoryID);
        Battle.Instance.EnterPlotState(false);
        if (Once)
        {
            // Later waves would wait for ever for a story that is over.
            plotMonsterPoint?.OnPointCreateMonster -= Cast;
            StartRoutine(GoOnceRead());
        }
        TriggerGuide?.ExternalTriggerGuide();
    }
}
