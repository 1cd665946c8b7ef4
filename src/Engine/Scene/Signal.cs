using System.Reflection;

namespace Emberband.Engine.Scene;

/// <summary>What signals share: the handlers that a template bound, which a clone inherits.</summary>
public abstract class SignalBase
{
    internal BoundHandler[] Handlers { get; set; } = [];

    /// <summary>The methods that a template bound, with the behaviours that they are called on.</summary>
    public IEnumerable<(Behaviour Target, MethodInfo Method)> BoundMethods =>
        Handlers.Select(handler => (handler.Target, handler.Method));

    /// <summary>The type of the value that the signal carries, if any.</summary>
    internal abstract Type? ValueType { get; }

    private protected void RaiseHandlers<T>(T value)
    {
        foreach (var handler in Handlers)
            handler.Invoke(value);
    }
}

/// <summary>An event that code and templates both listen to. Listeners may come and go while it is raised.</summary>
public sealed class Signal : SignalBase
{
    Action? listeners;

    public int Count => Handlers.Length + (listeners?.GetInvocationList().Length ?? 0);

    internal override Type? ValueType => null;

    public void Add(Action listener) => listeners += listener;

    public void Remove(Action listener) => listeners -= listener;

    /// <summary>Drops the listeners that code added; a template's handlers stay.</summary>
    public void Clear() => listeners = null;

    public void Raise()
    {
        RaiseHandlers<object?>(null);
        listeners?.Invoke();
    }
}

/// <inheritdoc cref="Signal"/>
public sealed class Signal<T> : SignalBase
{
    Action<T>? listeners;

    public int Count => Handlers.Length + (listeners?.GetInvocationList().Length ?? 0);

    internal override Type ValueType => typeof(T);

    public void Add(Action<T> listener) => listeners += listener;

    public void Remove(Action<T> listener) => listeners -= listener;

    /// <inheritdoc cref="Signal.Clear"/>
    public void Clear() => listeners = null;

    public void Raise(T value)
    {
        RaiseHandlers(value);
        listeners?.Invoke(value);
    }
}
