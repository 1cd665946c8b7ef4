using System.Reflection;
using System.Runtime.CompilerServices;

namespace Emberband.Game;

public static class GameAssembly
{
    public static Assembly Value => typeof(GameAssembly).Assembly;

    [ModuleInitializer]
    internal static void RememberStaticState() => StaticState.Remember(Value);
}
