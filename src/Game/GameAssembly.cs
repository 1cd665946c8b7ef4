using System.Reflection;
using System.Runtime.CompilerServices;

namespace Emberband.Game;

public static class GameAssembly
{
    public static Assembly Value => typeof(GameAssembly).Assembly;

    [ModuleInitializer]
    internal static void RememberStaticState() => StaticState.Remember(Value, isKept: DescribesMessages);

    /// <summary>These generated classes never change, and a first look at them builds every message's descriptor.</summary>
    static bool DescribesMessages(Type type) => type.Name.EndsWith("Reflection", StringComparison.Ordinal);
}
