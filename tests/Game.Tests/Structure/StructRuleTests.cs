using System.Reflection;
using Emberband.Engine.Core;
using Emberband.Game.Tests.Planted;

namespace Emberband.Game.Tests;

/// <summary>
/// Holds what <see cref="CompiledAheadAttribute"/> asks of the code that it marks, read from the built assemblies: no
/// generic whose code the ahead-of-time image lacks, which would be compiled in the frame that first runs it.
/// </summary>
public sealed class StructRuleTests
{
    [Fact]
    public void CodeCompiledAheadMakesNoGenericOverAStructure()
    {
        var found = new[] { typeof(EngineAssembly), typeof(AppFrameworkAssembly), typeof(GameAssembly) }
            .SelectMany(root => Breaches(root.Assembly))
            .ToList();

        Assert.True(
            found.Count == 0,
            "These make code that is compiled at its first use:\n" + string.Join("\n", found)
        );
    }

    /// <summary>A marked type of these tests breaks the rule once in each method but the last.</summary>
    [Theory]
    [InlineData(nameof(PlantedStructs.Listed), "System.Collections.Generic.List`1<")]
    [InlineData(nameof(PlantedStructs.Queried), "System.Linq.Enumerable.Count<")]
    [InlineData(nameof(PlantedStructs.Paired), "System.ValueTuple`2<")]
    [InlineData(nameof(PlantedStructs.Sorted), "System.Array.Sort<System.ValueTuple`2<")]
    [InlineData(nameof(PlantedStructs.Guarded), "Emberband.Engine.Core.Log.Guard<")]
    [InlineData(nameof(PlantedStructs.Walked), "")]
    public void ABreachIsFound(string method, string made)
    {
        var found = Breaches(typeof(StructRuleTests).Assembly)
            .Where(breach => breach.Method == method || breach.Method.Contains($"<{method}>"))
            .Select(breach => breach.Made);

        if (made.Length == 0)
            Assert.Empty(found);
        else
            Assert.Contains(found, name => name.StartsWith(made, StringComparison.Ordinal));
    }

    /// <summary>Code of a marked type or method makes a generic that the ahead-of-time image lacks.</summary>
    public sealed record Breach(string File, string Method, string Made)
    {
        public override string ToString() => $"{File} {Method}: {Made}";
    }

    static List<Breach> Breaches(Assembly assembly)
    {
        var marked = Marked(assembly);
        return CompiledReferences
            .UsesOf(assembly)
            .Where(use => marked.Any(mark => mark.Holds(use)))
            .SelectMany(use =>
                use.Type.AndWithin()
                    .Where(IsCompiledLate)
                    .Select(type => new Breach(use.File, use.Method ?? use.Owner.Name, type.ToString()))
            )
            .Distinct()
            .ToList();
    }

    /// <summary>A marked type, with what is nested in it, or a marked method, with its lambdas and iterators.</summary>
    sealed record Mark(Type Type, string? Method)
    {
        public bool Holds(CompiledReferences.Use use)
        {
            var inType = use.Owner.Is(Type) || IsNestedIn(use.Owner);
            if (Method is null)
                return inType;
            var own = $"<{Method}>";
            return inType
                && (use.Method == Method || use.Method?.Contains(own) == true || use.Owner.Name.Contains(own));
        }

        bool IsNestedIn(NamedType owner) =>
            owner.Namespace == (Type.Namespace ?? "")
            && owner.Name.StartsWith(NamedType.NameOf(Type) + ".", StringComparison.Ordinal);
    }

    const BindingFlags Declared =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Static
        | BindingFlags.Instance
        | BindingFlags.DeclaredOnly;

    static List<Mark> Marked(Assembly assembly) =>
        [
            .. assembly
                .GetTypes()
                .SelectMany(type =>
                    type.IsDefined(typeof(CompiledAheadAttribute))
                        ? [new Mark(type, null)]
                        : type.GetMethods(Declared)
                            .Where(method => method.IsDefined(typeof(CompiledAheadAttribute)))
                            .Select(method => new Mark(type, method.Name))
                ),
        ];

    /// <summary>
    /// The framework's collections, queries, sorts and tuples made for a structure of ours or for a tuple, and a generic
    /// of one of our assemblies made for a structure of another.
    /// </summary>
    static bool IsCompiledLate(NamedType type)
    {
        if (type.Arguments.Length == 0 || type.Assembly.Length == 0)
            return false;
        if (IsOurs(type.Assembly))
            return type.Arguments.Any(argument => IsOurStructure(argument) && argument.Assembly != type.Assembly);
        return IsFrameworkGeneric(type) && type.Arguments.Any(argument => IsOurStructure(argument) || IsTuple(argument))
            || IsTuple(type) && type.Arguments.Length > 0;
    }

    static bool IsOurs(string assembly) => assembly.StartsWith("Emberband.", StringComparison.Ordinal);

    /// <summary>One of our structures, or a nullable one.</summary>
    static bool IsOurStructure(NamedType type) =>
        IsOurs(type.Assembly) && type.IsValueType
        || type is { Namespace: "System", Name: "Nullable`1" } && IsOurStructure(type.Arguments[0]);

    static bool IsTuple(NamedType type) =>
        type.Namespace == "System" && type.Name.StartsWith("ValueTuple`", StringComparison.Ordinal);

    /// <summary>The framework's collections (not their interfaces, which hold no code), queries and sorts.</summary>
    static bool IsFrameworkGeneric(NamedType type) =>
        type.Namespace switch
        {
            "System.Collections.Generic" or "System.Collections.Concurrent" => !IsInterface(type.Name),
            "System.Linq" => true,
            "System" => type.Name.StartsWith("Array.", StringComparison.Ordinal),
            _ => false,
        };

    static bool IsInterface(string name) => name.Length > 1 && name[0] == 'I' && char.IsUpper(name[1]);
}
