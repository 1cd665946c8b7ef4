using System.Collections.Concurrent;
using System.Reflection;
using Emberband.Engine.Collisions;
using Emberband.Engine.Core;

namespace Emberband.Engine.Scene;

/// <summary>What building and cloning need to know of a type, worked out once.</summary>
[KeptBetweenRuns]
sealed class TypePlan
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, TypePlan> plans = [];

    readonly Type[] lineage;

    TypePlan(Type type)
    {
        lineage = [.. Lineage(type).Reverse()];
        Members = [.. lineage.SelectMany(DeclaredMembers)];
        ClonedMembers = Array.FindAll(Members, member => member.IsCloned);
        ClonedOneByOne = Array.FindAll(
            ClonedMembers,
            member => member.Declarer != typeof(SceneObject) && member.Declarer != typeof(Behaviour)
        );

        var needs = lineage
            .SelectMany(t => t.GetCustomAttributes<NeedsAttribute>(false))
            .Select(n => n.Needed)
            .ToArray();
        NeededBehaviours = Array.FindAll(needs, typeof(Behaviour).IsAssignableFrom);
        NeededObject = Array.FindLast(needs, typeof(SceneObject).IsAssignableFrom);

        foreach (var hook in (Hooks[])[Hooks.FixedUpdate, Hooks.Update, Hooks.LateUpdate])
        {
            if (Methods($"On{hook}").Any(method => method.GetBaseDefinition() != method))
                FrameHooks |= hook;
        }
        ContactHooks = ContactListeners.Of(type);
    }

    /// <summary>The bound members, those of base types first, in the order of their declaration.</summary>
    public BoundMember[] Members { get; }

    public BoundMember[] ClonedMembers { get; }

    /// <summary>
    /// The cloned members that the cloner copies by reflection. Those that every object and behaviour has copy
    /// themselves, without boxing, since a clone has hundreds of them.
    /// </summary>
    public BoundMember[] ClonedOneByOne { get; }
    public Type[] NeededBehaviours { get; }
    public Type? NeededObject { get; }

    /// <summary>The per-frame hooks that the type overrides.</summary>
    public Hooks FrameHooks { get; }

    public ContactHooks ContactHooks { get; }

    /// <inheritdoc cref="BoundMember.PrepareQuickCopy"/>
    public void PrepareQuickCopies()
    {
        foreach (var member in ClonedOneByOne)
            member.PrepareQuickCopy();
    }

    public static TypePlan For(Type type) => plans.GetOrAdd(type, static t => new TypePlan(t));

    /// <summary>Finds a member by its name in any case, though an exact match wins.</summary>
    public BoundMember? Member(string name, Func<BoundMember, bool> fits) =>
        Array.FindLast(Members, member => member.Name == name && fits(member))
        ?? Array.FindLast(
            Members,
            member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase) && fits(member)
        );

    public IEnumerable<MethodInfo> Methods(string name) =>
        Enumerable
            .Reverse(lineage)
            .SelectMany(type => type.GetMember(name, MemberTypes.Method, Declared))
            .Cast<MethodInfo>();

    static IEnumerable<Type> Lineage(Type type)
    {
        for (var next = type; next is not null && next != typeof(object); next = next.BaseType)
            yield return next;
    }

    static IEnumerable<BoundMember> DeclaredMembers(Type type) =>
        from member in type.GetFields(Declared).Concat<MemberInfo>(type.GetProperties(Declared))
        let mark = member.GetCustomAttribute<BoundAttribute>(inherit: false)
        where mark is not null
        orderby mark.Line
        select new BoundMember(member, mark);
}
