using System.Diagnostics.CodeAnalysis;

namespace Emberband.Game.Core;

public static partial class CommonLib
{
    /// <summary>False for null and for a removed scene object or behaviour; true for anything else.</summary>
    public static bool ObjectIsValid([NotNullWhen(true)] object? obj) => obj.IsAlive();

    public static bool ObjectIsDestory([NotNullWhen(false)] object? obj) => !ObjectIsValid(obj);
}
