using Emberband.Game.Core;

namespace Emberband.Game.UI;

/// <summary>A form whose tweens, timers and change callbacks end when it closes.</summary>
public abstract class LogicUIBase : UIBase
{
    /// <summary>Whether a <see cref="UIOpenAnim"/> on the form plays.</summary>
    [Bound]
    public bool OpenAnim = true;

    readonly List<Tween> _autoKillList = [];
    readonly GlobalDataChangeCalls _globalDataChangeCalls = new();
    readonly CallbackQueue _schedulerCallback = new();

    public override void CloseSelf() => ClientEntry.LogicUI.Delete(this);

    /// <summary>For the template to bind to a click beside the screen's panel.</summary>
    public virtual void OnClickBackGround() { }

    /// <summary>What Escape does while this form is on top and shows no way back.</summary>
    public virtual void OnNoWayBack() { }

    /// <summary>It only tells the player something, over whatever he is doing, and leaves the keys to what lies under it.</summary>
    public virtual bool IsNotice => false;

    /// <summary>Whether this is the form that the player sees on top, notices aside.</summary>
    public bool IsTopActive() => ClientEntry.Find<LogicUIComponent>()?.GetTopActiveUI() == this;

    public void SetVisible(bool visible) => Object.Active = visible;

    /// <summary>The screen path.</summary>
    public string GetNoExtAssetName() => Path.ChangeExtension(Form.AssetName, null);

    /// <summary>The screen's name.</summary>
    public string GetNoExtNoPathName() => Path.GetFileNameWithoutExtension(Form.AssetName);

    public void AutoKillTweener(Tween tween)
    {
        _autoKillList.RemoveAll(static kept => !kept.IsPlaying);
        _autoKillList.Add(tween);
    }

    /// <summary>A timer on game time that ends with the form at the latest.</summary>
    /// <param name="times">-1 for ever.</param>
    public SchedulerComponent.SchedulerHandle? SchedulerTrigger(
        float interval,
        Action<float> callback,
        int times = 1,
        bool immediately = false
    ) => _schedulerCallback.Add(interval, this, callback, times, immediately);

    public void UnschedulerTrigger(SchedulerComponent.SchedulerHandle? handle) => _schedulerCallback.Remove(handle);

    public void SetGlobalDataChangeCall<TState>(Action callback) =>
        _globalDataChangeCalls.Add(typeof(TState), callback);

    protected override void OnGlobalDataChange(GlobalDataUpdatedEventArgs notice) =>
        _globalDataChangeCalls.Call(notice);

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        if (isShutdown)
            return;
        _autoKillList.ForEach(static tween => tween.Kill());
        _schedulerCallback.RemoveAll();
    }
}
