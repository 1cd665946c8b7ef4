using Emberband.Game.Core;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Flow;

/// <summary>The loading screen. Procedures set its target; the bar eases towards that, and they wait until it reads 100.</summary>
public sealed class ProcedureLoadingView : Behaviour
{
    const int Full = 100;
    const float CreepLimit = 90;
    const float FramesToCloseGap = 10;

    [Bound]
    public Image? _progressImage;

    [Bound]
    public required Slider _progressSlider;

    [Bound]
    public required Text _progressText;

    [Bound]
    public required Text tips;

    [Bound]
    public required LoadFailureNotice Failure;

    Action? whenHidden;
    SchedulerComponent.SchedulerHandle? pendingHide;
    float _curTargetValue;

    public static ProcedureLoadingView Instance
    {
        get => field ?? throw new InvalidOperationException("The loading view does not exist yet.");
        private set;
    }

    /// <summary>The displayed value, from 0 to 100.</summary>
    public float _curValue { get; private set; }

    public bool IsVisible => Object.Active;

    public bool IsFinal => (int)_curValue == Full;

    /// <summary>Has the backdrop painted while the game is still starting, since it fills the first picture.</summary>
    public void PaintBeforeWindow()
    {
        if (ArtLibrary.IsShown && Object.Get<Image>()?.Sprite is { } backdrop)
            Atlas.PaintBeforeWindow(backdrop);
    }

    /// <summary>Shows the view with an empty bar and, once the save is loaded, a random tip.</summary>
    public void Reset()
    {
        pendingHide?.Cancel();
        (_curValue, _curTargetValue) = (0, 0);
        _progressImage?.Fill = 0;
        ShowValue();
        Failure.Object.Active = false;
        SetVisible(true);
        StandaloneGame.Instance.isLoading = true;
        ShowTip();
    }

    public void SetVisible(bool isVisible)
    {
        if (!isVisible)
        {
            var action = whenHidden;
            whenHidden = null;
            action?.Invoke();
            StandaloneGame.Instance.isLoading = false;
            Stage.LetGoOfPicturesJustHidden();
        }
        Object.Active = isVisible;
    }

    /// <summary>Hides the view after some real time, unless another loading phase has begun by then.</summary>
    public void HideAfter(float seconds)
    {
        var scheduler = ClientEntry.Scheduler;
        pendingHide?.Cancel();
        pendingHide = scheduler.SchedulerTrigger(seconds, scheduler, _ => SetVisible(false), unscaleTime: true);
    }

    /// <summary>Tells the player that the game cannot go on without this asset.</summary>
    public void ShowFailure(string assetName)
    {
        pendingHide?.Cancel();
        SetVisible(true);
        Failure.Show(assetName);
    }

    public int GetProgress() => (int)_curTargetValue;

    public void SetProgress(int nums0_100) => _curTargetValue = nums0_100;

    /// <summary>The action runs once, when the view is next hidden.</summary>
    public void SetAction(Action? action) => whenHidden = action;

    protected override void OnEnable()
    {
        Instance = this;
        Object.SiblingIndex = int.MaxValue;
    }

    protected override void OnUpdate()
    {
        Utils.CollectWhileLoading();
        if (Failure.Object.Active)
            return;

        var before = (int)_curValue;
        _curValue = Math.Min(_curValue + NextStep(), Full);
        if ((int)_curValue != before)
            ShowValue();
    }

    float NextStep()
    {
        if (_curValue < _curTargetValue)
            return Math.Max((_curTargetValue - _curValue) / FramesToCloseGap, 1);

        // With no news the bar creeps, so that it never looks stuck.
        return _curValue <= CreepLimit ? Time.RealDelta * Flourish.Value : 0;
    }

    void ShowValue()
    {
        _progressSlider.Value = _curValue / Full;
        _progressText.Value = $"{(int)_curValue}%";
    }

    void ShowTip()
    {
        tips.Object.Active = ClientEntry.Global.IsLoaded;
        if (tips.Object.Active && ClientEntry.DataTable.Get<DRRandomTips>().All() is { Length: > 0 } rows)
            tips.SetText(rows[Flourish.Range(0, rows.Length)].Tips);
    }
}
