using System.Reflection;
using System.Runtime.CompilerServices;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;

namespace Emberband.Game.Tests;

/// <summary>
/// A head is worn again by the next unit, renewed from its template: the bound members come back by themselves, and
/// whatever else a part of it keeps must be set back in an <c>OnRenew</c> of the type that declares it, or the new
/// unit shows the old one's.
/// </summary>
public sealed class HeadRenewalTests : ArenaTest
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>What a part keeps on purpose from one unit to the next, and why.</summary>
    static readonly Dictionary<(Type, string), string> kept = new()
    {
        [(typeof(ComponentBase), "Update1SHandle")] = "the tick is the object's, for as long as it lives",
        [(typeof(ComponentBase), "UpdateEveryFrameHandle")] = "the tick is the object's, for as long as it lives",
        [(typeof(ComponentBase), "_schedulerCallback")] = "timers that end with the object; no head part starts one",
        [(typeof(ComponentBase), "_autoKillList")] = "tweens that end with the object; no head part starts one",
        [(typeof(HeadPart), "pools")] =
            "the floating words' copies, which the renewal switches off, serve the next unit",
    };

    /// <remarks>A head shows some of its parts only for some units, so every part that floats words is looked at too.</remarks>
    [Fact]
    public void EveryPartOfAHeadThatKeepsStateSetsItBackWhenRenewed()
    {
        SceneObject[] heads = [arena.Monster(0, 0).HeadCtrl!.Object, arena.Hero(5, 0).HeadCtrl!.Object];
        var unrenewed = heads
            .SelectMany(head => head.GetAllInChildren<Behaviour>())
            .Select(part => part.GetType())
            .Concat(typeof(HeadPart).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(HeadPart))))
            .SelectMany(OursAndBelow)
            .Distinct()
            .Where(type => type.GetMethod("OnRenew", Declared) is null)
            .SelectMany(type => type.GetFields(Declared).Where(field => IsState(type, field)))
            .Select(field => $"{field.DeclaringType!.Name}.{field.Name}");
        Assert.Empty(unrenewed);
    }

    [Fact]
    public void EachFieldKeptOnPurposeIsStillThere()
    {
        foreach (var (type, name) in kept.Keys)
            Assert.NotNull(type.GetField(name, Declared));
    }

    /// <summary>The type and those it derives from, down to the first that is not the game's.</summary>
    static IEnumerable<Type> OursAndBelow(Type type)
    {
        for (var each = type; each is not null && each.Assembly == typeof(HeadPart).Assembly; each = each.BaseType)
            yield return each;
    }

    static bool IsState(Type type, FieldInfo field) =>
        !field.IsDefined(typeof(BoundAttribute))
        && !IsBoundProperty(type, field)
        && !kept.ContainsKey((type, field.Name));

    /// <summary>Whether the field holds the value of a bound property.</summary>
    static bool IsBoundProperty(Type type, FieldInfo field) =>
        field.IsDefined(typeof(CompilerGeneratedAttribute))
        && type.GetProperty(field.Name.TrimStart('<').Split('>')[0], Declared) is { } property
        && property.IsDefined(typeof(BoundAttribute));
}
