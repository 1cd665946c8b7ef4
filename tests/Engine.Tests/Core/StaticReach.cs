using System.Reflection;

namespace Emberband.Engine.Tests;

/// <summary>Walks what the statics of some assemblies hold, field by field, to tell how they still reach an object.</summary>
public static class StaticReach
{
    const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    const BindingFlags Fields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    const int MostNamed = 8;

    /// <summary>
    /// Fails unless a collection takes every object, naming the path, such as "World.doomed._items[0]", by which the
    /// statics reach each of the first that are left.
    /// </summary>
    public static void AssertGone(IEnumerable<WeakReference> objects, params Assembly[] assemblies)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var alive = objects.Select(o => o.Target).OfType<object>().ToHashSet(ReferenceEqualityComparer.Instance);
        if (alive.Count == 0)
            return;

        var paths = PathsTo(alive, assemblies).Take(MostNamed).DefaultIfEmpty("no static field");
        Assert.Fail($"{alive.Count} objects are still held, through {string.Join(", ", paths)}.");
    }

    /// <summary>Breadth first, so that each path is a shortest one; the walk stops at what it seeks.</summary>
    static IEnumerable<string> PathsTo(HashSet<object> sought, Assembly[] assemblies)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var pending = new Queue<(object Value, string Path)>();
        foreach (var type in assemblies.SelectMany(assembly => assembly.GetTypes()))
        {
            if (type.ContainsGenericParameters)
                continue;
            foreach (var field in type.GetFields(Statics))
            {
                if (!field.IsLiteral && field.GetValue(null) is { } value && seen.Add(value))
                    pending.Enqueue((value, $"{type.Name}.{field.Name}"));
            }
        }

        while (pending.TryDequeue(out var next))
        {
            if (sought.Contains(next.Value))
            {
                yield return next.Path;
                continue;
            }
            foreach (var (value, step) in Held(next.Value))
            {
                if (value is not null && seen.Add(value))
                    pending.Enqueue((value, next.Path + step));
            }
        }
    }

    static IEnumerable<(object? Value, string Step)> Held(object holder)
    {
        var type = holder.GetType();
        if (type.IsPrimitive || holder is string or MemberInfo or Assembly)
            yield break;

        if (holder is Array array)
        {
            if (type.GetElementType()!.IsPrimitive)
                yield break;
            var index = 0;
            foreach (var item in array)
                yield return (item, $"[{index++}]");
            yield break;
        }

        for (var level = type; level is not null; level = level.BaseType)
        {
            foreach (var field in level.GetFields(Fields))
            {
                if (!field.FieldType.IsPrimitive && !field.FieldType.IsPointer && !field.FieldType.IsByRefLike)
                    yield return (field.GetValue(holder), "." + field.Name);
            }
        }
    }
}
