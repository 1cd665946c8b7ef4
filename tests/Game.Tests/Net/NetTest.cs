namespace Emberband.Game.Tests;

/// <summary>A game at its title, and a server for it to talk to.</summary>
public abstract class NetTest : IDisposable
{
    protected NetTest() => Server = new LoopbackServer(Game);

    protected TestGame Game { get; } = TestGame.AtTitle();
    private protected LoopbackServer Server { get; }

    public void Dispose()
    {
        Game.Dispose();
        Server.Dispose();
    }

    /// <summary>Collects what matters of each event of a type, as events are pooled.</summary>
    protected static List<TValue> Record<TEvent, TValue>(Func<TEvent, TValue> pick)
        where TEvent : GameEvent
    {
        List<TValue> seen = [];
        ClientEntry.Event.Subscribe<TEvent>((_, e) => seen.Add(pick(e)));
        return seen;
    }
}
