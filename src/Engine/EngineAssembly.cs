using System.Reflection;
using System.Runtime.CompilerServices;

namespace Emberband.Engine;

public static class EngineAssembly
{
    public static Assembly Value => typeof(EngineAssembly).Assembly;

    [ModuleInitializer]
    internal static void RememberStaticState() => StaticState.Remember(Value);
}
