namespace Emberband.Game.Core;

/// <summary>A behaviour of which the scene holds one. Of several, the first to wake is the one.</summary>
public abstract class ISingletonMono<T> : Behaviour
    where T : ISingletonMono<T>
{
    static T? instance;

    /// <summary>The one instance, for code that cannot run without it.</summary>
    public static T Instance => Existing ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    /// <summary>The one instance, awake or not yet; null when no active object carries one.</summary>
    public static T? Existing => instance = instance.IfAlive() ?? World.Find<T>();

    protected override void OnWake() => instance = instance.IfAlive() ?? (T)this;
}

/// <summary>One instance of a class, made when it is first asked for.</summary>
public abstract class ISingleton<T>
    where T : class, new()
{
    static T? instance;

    public static T Instance => instance ??= new T();
}

/// <summary>As <see cref="ISingleton{T}"/>, for a class that may hide its constructor.</summary>
public abstract class Singleton<T>
    where T : class
{
    static T? _inst;

    public static T Instance => _inst ??= (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
}
