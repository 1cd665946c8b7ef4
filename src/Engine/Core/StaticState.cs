using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Emberband.Engine.Core;

/// <summary>Spares a static member, or all those of a type, from <see cref="StaticState"/>: for caches of assets.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Field | AttributeTargets.Property)]
public sealed class KeptBetweenRunsAttribute : Attribute;

/// <summary>
/// Puts everything static back as it began, so that a restart or the next test meets a new game: assignable members
/// get their first value again, and collections that began empty are emptied.
/// </summary>
[KeptBetweenRuns]
public static class StaticState
{
    const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly List<Action> resets = [];

    /// <summary>Notes how an assembly's statics begin. Call it from the assembly's module initialiser.</summary>
    /// <param name="isKept">Spares the types that cannot be marked, such as generated ones.</param>
    public static void Remember(Assembly assembly, Func<Type, bool>? isKept = null)
    {
        var fields = assembly
            .GetTypes()
            .SelectMany(WithGenericBases)
            .Distinct()
            .Where(type => HoldsRunState(type) && isKept?.Invoke(type) != true)
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsLiteral && !IsKept(field));

        foreach (var field in fields)
            Remember(field);
    }

    internal static void Reset() => resets.ForEach(reset => reset());

    static void Remember(FieldInfo field)
    {
        var clear = field.FieldType.GetMethod("Clear", BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
        if (field.IsInitOnly && clear is null)
            return;

        var first = field.GetValue(null);
        var beganEmpty = clear is not null && IsEmptyCollection(first);
        if (beganEmpty)
            resets.Add(() => clear?.Invoke(first, null));
        if (!field.IsInitOnly)
            resets.Add(AssignAgain(field, first, beganEmpty));
    }

    static Action AssignAgain(FieldInfo field, object? first, bool beganEmpty)
    {
        if (first is Array array)
        {
            var untouched = (Array)array.Clone();
            return () => field.SetValue(null, untouched.Clone());
        }

        if (!beganEmpty && first is not (ValueType or IEnumerable) && first?.GetType().GetConstructor([]) is { } make)
            return () => field.SetValue(null, make.Invoke(null));

        return () => field.SetValue(null, first);
    }

    static bool IsEmptyCollection(object? value) =>
        value is not ValueType && value?.GetType().GetProperty("Count")?.GetValue(value) is 0;

    /// <summary>A generic base has statics of its own for each type that closes it.</summary>
    static IEnumerable<Type> WithGenericBases(Type type)
    {
        yield return type;
        for (var parent = type.BaseType; parent is not null; parent = parent.BaseType)
        {
            if (parent.IsConstructedGenericType && parent.Assembly == type.Assembly)
                yield return parent;
        }
    }

    static bool HoldsRunState(Type type) =>
        !type.IsEnum
        && !type.ContainsGenericParameters
        && !type.Name.StartsWith('<')
        && !type.IsDefined(typeof(KeptBetweenRunsAttribute), false);

    static bool IsKept(FieldInfo field) =>
        field.IsDefined(typeof(KeptBetweenRunsAttribute))
        || PropertyBackedBy(field)?.IsDefined(typeof(KeptBetweenRunsAttribute)) == true;

    static PropertyInfo? PropertyBackedBy(FieldInfo field) =>
        field.IsDefined(typeof(CompilerGeneratedAttribute)) && field.Name.Split('<', '>') is ["", var name, ..]
            ? field.DeclaringType?.GetProperty(name, Statics)
            : null;
}
