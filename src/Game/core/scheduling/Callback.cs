namespace Emberband.Game.Core;

/// <summary>A function that is called only while its owner lives.</summary>
public class Callback
{
    readonly Delegate function;
    readonly object? owner;

    public Callback(Action callback, object? owner) => (function, this.owner) = (callback, owner);

    public Callback(Action<object?> callback, object? owner) => (function, this.owner) = (callback, owner);

    public Callback(Func<object?, bool> callback, object? owner) => (function, this.owner) = (callback, owner);

    Delegate? Living => CommonLib.ObjectIsValid(owner) ? function : null;

    public void Invoke() => (Living as Action)?.Invoke();

    public virtual void Invoke(object? param) => (Living as Action<object?>)?.Invoke(param);

    /// <returns>The function's result; true, without a call, once the owner is gone.</returns>
    public bool InvokeHasReturn(object? param) => (Living as Func<object?, bool>)?.Invoke(param) ?? true;
}

/// <summary>A function that is called, with its user data, only while its owner lives.</summary>
public class Callback<T>(Action<T?, object?>? callback, object? userData, object? owner)
{
    public void Invoke(T? param)
    {
        if (CommonLib.ObjectIsValid(owner))
            callback?.Invoke(param, userData);
    }

    public virtual void Invoke(object? param) => Invoke((T?)param);
}
