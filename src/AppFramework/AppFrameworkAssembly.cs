/*
 * Exposes this assembly and passes it to StaticState as the module loads.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Emberband.AppFramework;

public static class AppFrameworkAssembly
{
    public static Assembly Value => typeof(AppFrameworkAssembly).Assembly;

    /// <summary>
    /// The runtime calls this itself, before other code in the module runs.
    /// </summary>
    [ModuleInitializer]
    internal static void RememberStaticState() => StaticState.Remember(Value);
}
