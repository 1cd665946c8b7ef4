using System.Reflection;

namespace Emberband.Engine.Scene;

/// <summary>A method that a template named for a signal.</summary>
/// <param name="Arguments">The template's arguments, or null to pass the signal's own value.</param>
sealed record BoundHandler(Behaviour Target, MethodInfo Method, object?[]? Arguments)
{
    public void Invoke<T>(T value)
    {
        if (!Target.IsRemoved)
            Method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, Arguments ?? [value], null);
    }
}
