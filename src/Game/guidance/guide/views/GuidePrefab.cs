using Emberband.Game.Core;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Guidance;

/// <summary>The view of one guide step. A template has whichever of the parts it needs.</summary>
public class GuidePrefab : ComponentBase
{
    [Bound]
    public UILogicButton? SkipAllBtn;

    [Bound]
    public SceneObject? SkipBtn;

    /// <summary>Seconds for which clicks are ignored.</summary>
    [Bound]
    public float WaitClickTime;

    /// <summary>Closing only removes the view, and records nothing.</summary>
    [Bound]
    public bool SimpleClick;

    [Bound]
    public CircleGuideController? circleMask;

    /// <summary>What a click anywhere lands on, which Space and Enter tap too.</summary>
    [Bound]
    public Widget? ClickAnywhere;

    [Bound]
    public SceneObject? finger;

    /// <summary>The one who speaks.</summary>
    [Bound]
    public SceneObject? RoleObject;

    [Bound]
    public Text? descLabel;

    /// <summary>Shown once clicks count.</summary>
    [Bound]
    public SceneObject? SkipCloseTag;

    /// <summary>The step ends at <see cref="GuideComponent.ExternalEventClick"/>.</summary>
    [Bound]
    public bool GuideCompClick;

    /// <summary>Seconds from the closing click to the end of the step.</summary>
    [Bound]
    public float DelayFinish;

    Widget? target;
    Tween? typing;

    /// <summary>The real time from which a press takes her words away: never before they are shown.</summary>
    float closableFrom = float.PositiveInfinity;

    public int id => table?.Id ?? 0;

    /// <summary>The widget that the step points at, if any.</summary>
    public Widget? Target => target.IfAlive();
    protected DRGuide? table { get; private set; }
    protected bool finish { get; private set; }
    protected bool CanClick { get; private set; } = true;

    /// <summary>Seconds after the step begins when her words are placed again, once what they speak of has settled.</summary>
    const float SettleSeconds = 0.35f;

    /// <summary>
    /// Seconds for which her words, once a press has shown them whole, stay up whatever is pressed: a second press hard
    /// on the first would otherwise take them away unread.
    /// </summary>
    const float WholeWordsSeconds = 0.45f;

    static float TextSpeed => Const.GetTableFloatConst((int)ConstType.GuideTypingTime);

    public void SetGuideInfo(DRGuide row, Widget? pointedAt)
    {
        (table, target, finish, closableFrom) = (row, pointedAt, false, float.PositiveInfinity);
        if (row.FingerDelay <= 0)
        {
            GuideStart(row);
            return;
        }

        RoleObject?.Active = false;
        SkipAllBtn?.Object.Active = false;
        finger?.Active = false;
        circleMask?.HideMaskSlider();
        After(row.FingerDelay, () => GuideStart(row));
    }

    public void NextGuide()
    {
        if (!CanClick)
            return;

        finish = true;
        if (SimpleClick)
        {
            GuideComponent.Instance.IsGuiding = false;
            Object.Destroy();
        }
        else
            GuideComponent.Instance.NextGuild(id);
    }

    public virtual void OnClickClose()
    {
        if (!finish)
            FinishWhenDue();
    }

    /// <summary>Whether the words are still being typed out.</summary>
    public bool IsSpeaking => typing is { IsPlaying: true };

    /// <summary>
    /// A click on the words: while they are still typing it shows them whole, and after that it closes, though not hard
    /// on the click that showed them whole. Before they are shown it does nothing.
    /// </summary>
    public void OnClickSpeech()
    {
        if (CanClick && IsSpeaking)
        {
            typing?.Complete();
            closableFrom = Time.RealNow + WholeWordsSeconds;
        }
        else if (Time.RealNow >= closableFrom)
            OnClickClose();
    }

    public void OnClickSkip()
    {
        if (!finish)
            ChannelLogic.GoogleEvent("skip_guide", "guide", $"{id}");
        OnClickClose();
    }

    public void ExternalGuideClick(int clickedId)
    {
        if (clickedId != id)
            return;

        StopListening();
        FinishWhenDue();
    }

    public void OnClickSkipAllGuide() =>
        Utils.UI.OpenMessage(
            "",
            Utils.StringKey.Common.Guide_SkipAllDesc,
            () => GuideComponent.Instance.SkipAllGuide(id)
        );

    public void ShowSkipTag(bool show) => SkipCloseTag?.Active = show;

    /// <summary>The whole guide is being skipped under this view.</summary>
    public virtual void Abandon() { }

    protected override void CpnStart()
    {
        SkipAllBtn?.OnClick.Add(OnClickSkipAllGuide);
        if (GuideCompClick)
            GuideComponent.Instance.ClickGuideTargetEvent = ExternalGuideClick;

        CanClick = WaitClickTime <= 0;
        ShowSkipTag(CanClick);

        // In real time: whatever has paused the game lies under this view, out of reach.
        if (!CanClick)
            ClientEntry.Scheduler.SchedulerTrigger(WaitClickTime, this, _ => CanClickObject(), unscaleTime: true);
    }

    protected override void CpnDestroy() => StopListening();

    /// <remarks>
    /// Where the step's hand points at a button, Enter presses it through the mask as a click on it would: what she
    /// asks for is the one way on, a building of the town as much as the gold answer of a pop-up.
    /// </remarks>
    protected override void OnUpdate()
    {
        var space = Input.WasPressed(Key.Space);
        if ((!space && !Input.WasPressed(Key.Enter)) || ClientEntry.GameLock.IsLocked)
            return;

        if (KeyTarget is { } tapped)
        {
            if (HitTest.ReachablePoint(tapped) is null)
                return;
            Input.Consume(space ? Key.Space : Key.Enter);
            Pointer.Tap(tapped);
        }
        else if (!space && IsPressable(target) && circleMask?.Object.Get<GuideEventPenetrate>() is { } hole)
        {
            Input.Consume(Key.Enter);
            hole.TapTarget();
        }
    }

    static bool IsPressable(Widget? widget) =>
        Pointer.ReceiverOf(widget.IfAlive())?.Get<UILogicButton>() is { IsUsable: true };

    protected override void OnLateUpdate() => PlaceFinger();

    /// <summary>What Space and Enter press: the view's own way on, while it shows.</summary>
    protected virtual Widget? KeyTarget => ClickAnywhere;

    void GuideStart(DRGuide row)
    {
        RoleObject?.Active = row.ShowRole;
        RoleObject?.LocalPosition = new Vector3(row.RolePosX, row.RolePosY, 0);
        Say(row.Desc);

        if (target is null)
            circleMask?.HideMaskSlider();
        else
            circleMask?.SetTarget(target, row.AnimationTime, row.RayAll, row);
        finger?.Active = target is not null;
        PlaceFinger();
        PlaceSpeech();
        SchedulerTrigger(SettleSeconds, _ => PlaceSpeech());

        SkipAllBtn?.Object.Active = row.SkipAllBtn;
        if (SkipBtn is { } skip && row.SkipBtnDelayTime > 0)
        {
            skip.Active = false;
            SchedulerTrigger(row.SkipBtnDelayTime, _ => skip.Active = true);
        }
    }

    void Say(string key)
    {
        closableFrom = Time.RealNow;
        descLabel?.Value = "";
        if (descLabel is null || key.Length == 0)
            return;

        var words = Utils.Text.GetLanguageText(key);
        typing = descLabel.TweenTyping(words, TextSpeed * words.Length).InRealTime();
    }

    void PlaceFinger()
    {
        if (target.IfAlive() is { } widget)
            finger?.Position = widget.WorldRect.Center.XYZ;
    }

    /// <summary>Keeps her words off what they speak of: the spot of the map, or the widget and the hand that points at it.</summary>
    void PlaceSpeech()
    {
        if (table is not { ShowRole: true } row || RoleObject is not Widget { ActiveInHierarchy: true } panel)
            return;
        if (KeptClear() is not { } clear || panel.Parent is not Widget view)
            return;

        var middle = view.WorldRect.Center;
        var shown = new Rect(clear.Min - middle, clear.Size);
        var drawn = Drawn(panel);
        var place = SpeechPlacement.Choose(new(row.RolePosX, row.RolePosY), drawn, view.WorldRect.Size / 2, shown);
        panel.LocalPosition = new Vector3(place, 0);
    }

    /// <summary>
    /// What her panel draws about its body's middle: the body, her name's ribbon above it and her figure, which stands
    /// out past the body's left edge.
    /// </summary>
    public static Rect Drawn(Widget panel)
    {
        var middle = panel.WorldRect.Center;
        var drawn = SpeechPlacement.Covered(middle, panel.Size);
        foreach (var figure in panel.GetAllInChildren<SkeletonGraphic>())
            drawn = drawn.Union(figure.Widget.WorldRect);
        return new(drawn.Min - middle, drawn.Size);
    }

    Rect? KeptClear()
    {
        var clear = target.IfAlive()?.WorldRect;
        if (GuideComponent.Instance.PointedRect() is { } spot)
            clear = clear?.Union(spot) ?? spot;
        if (finger is { ActiveInHierarchy: true })
        {
            foreach (var hand in finger.GetAllInChildren<Image>())
                clear = clear?.Union(hand.Widget.WorldRect) ?? hand.Widget.WorldRect;
        }
        return clear;
    }

    void CanClickObject()
    {
        CanClick = true;
        ShowSkipTag(true);
    }

    void FinishWhenDue()
    {
        if (DelayFinish > 0)
            SchedulerTrigger(DelayFinish, _ => NextGuide());
        else
            NextGuide();
    }

    void StopListening() => ClientEntry.Find<GuideComponent>()?.ClickGuideTargetEvent -= ExternalGuideClick;
}
