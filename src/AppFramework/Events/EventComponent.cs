namespace Emberband.AppFramework;

/// <summary>Queues events and delivers them, in order, at the start of a frame.</summary>
public sealed class EventComponent : FrameworkComponent
{
    sealed class Subscription(Delegate handler, EventHandler<GameEvent> call)
    {
        public readonly Delegate Handler = handler;
        public readonly EventHandler<GameEvent> Call = call;
        public bool IsCancelled;
    }

    // The arrays are replaced, never changed, so handlers may come and go during a delivery.
    readonly Dictionary<int, Subscription[]> subscriptions = [];
    readonly Queue<(object? Sender, GameEvent Event)> queue = [];

    public void Subscribe<T>(EventHandler<T> handler)
        where T : GameEvent =>
        Add(GameEvent.IdOf(typeof(T)), new Subscription(handler, (sender, e) => handler(sender, (T)e)));

    public void Subscribe(int eventId, EventHandler<GameEvent> handler) =>
        Add(eventId, new Subscription(handler, handler));

    /// <summary>The handler hears nothing more, not even of the event being delivered. Harmless when it is not subscribed.</summary>
    public void Unsubscribe<T>(EventHandler<T> handler)
        where T : GameEvent => Remove(GameEvent.IdOf(typeof(T)), handler);

    public void Unsubscribe(int eventId, EventHandler<GameEvent> handler) => Remove(eventId, handler);

    public bool IsSubscribed(int eventId, EventHandler<GameEvent> handler) => Find(eventId, handler) is not null;

    /// <summary>Queues the event. One that is <see cref="IReusable"/> returns to its pool after delivery.</summary>
    public void Fire(object? sender, GameEvent e) => queue.Enqueue((sender, e));

    protected internal override void OnFrameBegin()
    {
        // What the handlers fire waits for the next frame.
        for (var due = queue.Count; due > 0; due--)
        {
            var (sender, e) = queue.Dequeue();
            foreach (var subscription in SubscribersOf(e.Id))
                if (!subscription.IsCancelled)
                    Log.Guard((subscription, sender, e), static d => d.subscription.Call(d.sender, d.e));

            if (e is IReusable reusable)
                Framework.Find<ReferencePoolComponent>()?.Release(reusable);
        }
    }

    Subscription[] SubscribersOf(int eventId) => subscriptions.GetValueOrDefault(eventId, []);

    Subscription? Find(int eventId, Delegate handler) =>
        Array.Find(SubscribersOf(eventId), subscription => subscription.Handler.Equals(handler));

    void Add(int eventId, Subscription subscription) =>
        subscriptions[eventId] = [.. SubscribersOf(eventId), subscription];

    void Remove(int eventId, Delegate handler)
    {
        if (Find(eventId, handler) is not { } leaving)
            return;
        leaving.IsCancelled = true;
        subscriptions[eventId] = Array.FindAll(SubscribersOf(eventId), other => other != leaving);
    }
}
