using Emberband.Game.Core;
using Emberband.Game.Net;
using Emberband.Game.Tables;
using Google.Protobuf;

namespace Emberband.Game.UI;

/// <summary>A form with a window type, a tick each second, optional frame hooks, and ears for notices.</summary>
public abstract class UIBase : FormLogic
{
    const int Forever = -1;

    /// <summary>The next group depth to hand out.</summary>
    static int _depth;

    [Bound("windowType")]
    Definition.UI.eWindowTypes _type;

    SchedulerComponent.SchedulerHandle? OnUpdate1SHandle;

    public Definition.UI.eWindowTypes WindowType => _type;

    public bool IsOpen => Form.IsOpen;

    public virtual bool IsEnableUpdateEveryFrame => false;

    public virtual bool IsEnableUpdate1S => true;

    public virtual bool IsEnableUpdateAnimation => false;

    protected virtual bool IsAlwaysTop => false;

    public void SetWindowType(Definition.UI.eWindowTypes winType) => _type = winType;

    public abstract void CloseSelf();

    /// <summary>Runs on game time, first in the frame after the opening.</summary>
    public virtual void OnUpdate1S(float elapsed) { }

    /// <summary>Gets real time. An exception closes the form.</summary>
    public virtual void OnUpdateEveryFrame(float elapsed) { }

    /// <inheritdoc cref="OnUpdateEveryFrame"/>
    public virtual void OnUpdateEveryAnimation(float elapsed) { }

    protected virtual void OnGlobalDataChange(GlobalDataUpdatedEventArgs notice) { }

    protected virtual void OnHttpResponse(int code, uint action, IMessage? message, uint errorCode) { }

    protected override void OnOpen(object? userData)
    {
        SetupTransform();
        if (IsEnableUpdate1S)
            OnUpdate1SHandle = ClientEntry.Scheduler.SchedulerTrigger(1, this, OnUpdate1S, Forever, immediately: true);

        // Tips, message boxes and the guide stay above whatever opens after them.
        var staysOnTop = IsAlwaysTop || Form.Group.Name != Definition.UI.GroupName.Normal;
        Form.Group.Depth = staysOnTop ? int.MaxValue : _depth++;

        ClientEntry.Event.Subscribe<GlobalDataUpdatedEventArgs>(DataChange);
        ClientEntry.Event.Subscribe<HttpResponseEvent>(HttpResponse);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        if (isShutdown)
            return;
        if (OnUpdate1SHandle is { } tick)
            ClientEntry.Scheduler.Unscheduler(tick);
        ClientEntry.Event.Unsubscribe<GlobalDataUpdatedEventArgs>(DataChange);
        ClientEntry.Event.Unsubscribe<HttpResponseEvent>(HttpResponse);
    }

    protected override void OnFrame(float elapsed, float realElapsed)
    {
        try
        {
            if (IsEnableUpdateEveryFrame)
                OnUpdateEveryFrame(realElapsed);
            if (IsEnableUpdateAnimation)
                OnUpdateEveryAnimation(realElapsed);
        }
        catch (Exception error)
        {
            Log.Error($"UI {GetType().Name} OnUpdate 发生严重错误:{error} ,自动关闭");
            CloseSelf();
        }
    }

    /// <summary>Stretches the form over the screen, and with it each child that its template gave no place.</summary>
    void SetupTransform()
    {
        Widget.Fill();
        foreach (var child in Object.Children)
        {
            if (child is Widget { IsUnplaced: true } layer)
                layer.Fill();
        }
    }

    void DataChange(object? sender, GlobalDataUpdatedEventArgs notice) => OnGlobalDataChange(notice);

    void HttpResponse(object? sender, HttpResponseEvent response) =>
        OnHttpResponse(response.OpCode, response.Action, response.PB, response.ErrorCode);
}
