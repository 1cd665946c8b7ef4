namespace Emberband.Game.Core;

/// <summary>Owner-bound event callbacks that can remove themselves by returning true.</summary>
public sealed class SimpleEventCallbackComponent : IFrameworkComponent
{
    sealed record CallbackInfo(int Id, int EventId, Callback Callback, bool IsOnceClear);

    readonly List<CallbackInfo> _callbackList = [];
    int _callbackId;

    /// <param name="isOnceClear">Removes the callback when it returns true or its owner is gone.</param>
    /// <returns>The id with which to unregister it.</returns>
    public int RegistCallback(int eventId, object? callbackOwner, Func<object?, bool> callback, bool isOnceClear)
    {
        if (!ClientEntry.Event.IsSubscribed(eventId, OnEvent))
            ClientEntry.Event.Subscribe(eventId, OnEvent);
        _callbackList.Add(new CallbackInfo(++_callbackId, eventId, new Callback(callback, callbackOwner), isOnceClear));
        return _callbackId;
    }

    public bool UnRegistCallback(int registId) => _callbackList.RemoveAll(info => info.Id == registId) > 0;

    public void OnEvent(object? sender, GameEvent e)
    {
        var listeners = _callbackList.FindAll(info => info.EventId == e.Id);
        if (listeners.Count == 0)
            ClientEntry.Event.Unsubscribe(e.Id, OnEvent);

        foreach (var info in listeners)
            if (info.Callback.InvokeHasReturn(e) && info.IsOnceClear)
                _callbackList.Remove(info);
    }
}
