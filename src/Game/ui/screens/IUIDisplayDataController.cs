using Emberband.Game.Core;
using Emberband.Game.Net;
using Google.Protobuf;

namespace Emberband.Game.UI;

/// <summary>Fills a screen's record and says when it has changed. It never touches a widget.</summary>
public abstract class IUIDisplayDataController
{
    public abstract void Init(IUIDisplayData data, Action<object?> dataChanged, Action initFinal, object? parameter);

    public abstract void Refresh(object? parameter);

    public abstract void Destory();

    public abstract void Update1S(float elapsed);

    public virtual bool IsShowLoading() => false;

    public string GetName() => GetType().Name;
}

/// <inheritdoc/>
public abstract class IUIDisplayDataController<TData> : IUIDisplayDataController
    where TData : IUIDisplayData
{
    const long ActionsPerCommand = 100_000_000;

    readonly GlobalDataChangeCalls _globalDataChangeCalls = new();
    readonly Dictionary<long, Action<IMessage?>> _dictionaryHttpCallback = [];
    readonly Dictionary<int, EventHandler<GameEvent>> _eventDictionary = [];
    Action? _initDataFinalCallback;
    Action<object?>? _displayDataChangeCallback;
    bool _initialized;

    public TData DisplayData
    {
        get => field ?? throw new InvalidOperationException($"{GetName()} has no record before Init");
        private set;
    }

    /// <summary>True from <see cref="Init"/> until <see cref="Destory"/>.</summary>
    public bool IsValid { get; private set; }

    public static long GetHttpKey(int cmd, uint cmdAction) => cmd * ActionsPerCommand + cmdAction;

    public override void Init(IUIDisplayData data, Action<object?> dataChanged, Action initFinal, object? parameter)
    {
        (_initialized, IsValid) = (false, true);
        (_displayDataChangeCallback, _initDataFinalCallback) = (dataChanged, initFinal);
        DisplayData = (TData)data;

        ClientEntry.Event.Subscribe<GlobalDataUpdatedEventArgs>(DataChange);
        ClientEntry.Event.Subscribe<HttpResponseEvent>(HttpResponse);
        OnInitDisplayData(parameter);
    }

    public override void Refresh(object? parameter) => OnInitDisplayData(parameter);

    public override void Update1S(float elapsed) => OnUpdate1S(elapsed);

    public override void Destory()
    {
        (_initialized, IsValid) = (false, false);
        ClientEntry.Event.Unsubscribe<GlobalDataUpdatedEventArgs>(DataChange);
        ClientEntry.Event.Unsubscribe<HttpResponseEvent>(HttpResponse);
        foreach (var (eventId, handler) in _eventDictionary)
            ClientEntry.Event.Unsubscribe(eventId, handler);
        _eventDictionary.Clear();
        OnDestory();
    }

    /// <summary>The first call asks for the screen's form; each later one refreshes the view, if it has loaded.</summary>
    public void DisplayDataChange(object? customParam)
    {
        if (_initialized)
        {
            _displayDataChangeCallback?.Invoke(customParam);
            return;
        }

        DisplayDataInitFinal();
        _initialized = IsValid;
    }

    /// <summary>Calls back at each change notice for a kind of player state. Registering twice calls twice.</summary>
    public void SetGlobalDataChangeCall<TState>(Action callback) => SetGlobalDataChangeCall(typeof(TState), callback);

    /// <inheritdoc cref="SetGlobalDataChangeCall{TState}"/>
    public void SetGlobalDataChangeCall(Type state, Action callback) => _globalDataChangeCalls.Add(state, callback);

    public void SetHttpResponseCallback(int cmd, uint cmdAction, Action<IMessage?> callback) =>
        _dictionaryHttpCallback[GetHttpKey(cmd, cmdAction)] = callback;

    /// <summary>Subscribes until the screen closes, in place of any handler given earlier for the same event.</summary>
    public void EventSubscribeAutoRelease(int eventId, EventHandler<GameEvent> eventFunction)
    {
        if (_eventDictionary.Remove(eventId, out var earlier))
            ClientEntry.Event.Unsubscribe(eventId, earlier);
        _eventDictionary[eventId] = eventFunction;
        ClientEntry.Event.Subscribe(eventId, eventFunction);
    }

    /// <summary>Fills the record, at the opening and at each reopening, and ends with <see cref="DisplayDataChange"/>.</summary>
    protected abstract void OnInitDisplayData(object? parameter);

    protected virtual void OnUpdate1S(float elapsed) { }

    protected virtual void OnDestory() { }

    void DisplayDataInitFinal()
    {
        var requestForm = _initDataFinalCallback;
        _initDataFinalCallback = null;
        requestForm?.Invoke();
    }

    void DataChange(object? sender, GlobalDataUpdatedEventArgs notice) => _globalDataChangeCalls.Call(notice);

    void HttpResponse(object? sender, HttpResponseEvent response)
    {
        if (response.ErrorCode != 0)
            Log.Info($"Error Code :{response.ErrorCode} cmd:{response.OpCode} action{response.Action}");
        else if (_dictionaryHttpCallback.TryGetValue(GetHttpKey(response.OpCode, response.Action), out var callback))
            callback(response.PB);
    }
}
