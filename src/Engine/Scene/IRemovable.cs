using System.Diagnostics.CodeAnalysis;

namespace Emberband.Engine.Scene;

/// <summary>Something that can be removed from the world. It stays readable afterwards, but tests as gone.</summary>
public interface IRemovable
{
    bool IsRemoved { get; }
}

public static class Removables
{
    /// <summary>False for null and for whatever has been removed from the world.</summary>
    public static bool IsAlive([NotNullWhen(true)] this object? thing) =>
        thing is not (null or IRemovable { IsRemoved: true });

    /// <summary>The thing itself, or null once it has been removed: for use before <c>?.</c> and <c>??</c>.</summary>
    public static T? IfAlive<T>(this T? thing)
        where T : class, IRemovable => thing is { IsRemoved: false } ? thing : null;
}
