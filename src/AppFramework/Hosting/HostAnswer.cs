/*
 * Takes a callback to the first behaviour whose type's name or object's name matches and which has
 * a fitting public method, and invokes that method by reflection.
 */
using System.Reflection;

namespace Emberband.AppFramework;

/// <summary>A callback from the host, addressed by receiver and method name.</summary>
sealed record HostAnswer(string Receiver, string Method, string Argument)
{
    public void Deliver()
    {
        foreach (var behaviour in World.FindAll<Behaviour>())
        {
            var type = behaviour.GetType();
            if (type.Name != Receiver && behaviour.Object.Name != Receiver)
                continue;
            // An overload that accepts a string is preferred to one without parameters; a
            // behaviour with neither is passed over and the search goes on.
            if ((type.GetMethod(Method, [typeof(string)]) ?? type.GetMethod(Method, [])) is not { } method)
                continue;

            object[] arguments = method.GetParameters().Length == 0 ? [] : [Argument];
            method.Invoke(behaviour, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            return;
        }
        Log.Error($"The host called {Receiver}.{Method}, which does not exist.");
    }
}
