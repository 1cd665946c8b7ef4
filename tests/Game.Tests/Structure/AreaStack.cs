namespace Emberband.Game.Tests;

/// <summary>
/// Areas stacked in levels under one root namespace: an area may use those below it and beside it, never those above.
/// The area of <c>Emberband.Game.Combat.Units</c> is Combat. Every area sees the root itself, so naming one of its
/// types is no reach, but what its members are typed on is, and a chain through one still shows; and where the root
/// has a level of its own, its code may reach no area above that.
/// </summary>
public sealed class AreaStack(string root, IReadOnlyDictionary<string, int> levels, int? rootLevel = null)
{
    public sealed record Reach(string File, string Area);

    /// <summary>The areas above its own that each file's code refers to.</summary>
    public List<Reach> Upward(IEnumerable<CompiledReferences.Reference> references) =>
        references
            .Where(reference =>
                SourceLevelOf(reference.From) is { } level && LevelOf(reference.To) is { } other && other > level
            )
            .Select(reference => new Reach(reference.File, AreaOf(reference.To)!))
            .Distinct()
            .OrderBy(reach => reach.File, StringComparer.Ordinal)
            .ThenBy(reach => reach.Area, StringComparer.Ordinal)
            .ToList();

    /// <summary>The references that a root's assembly makes, each file named from its source folder.</summary>
    public static IEnumerable<CompiledReferences.Reference> Within(Type type, string folder) =>
        CompiledReferences
            .Of(type)
            .Where(reference => reference.File.StartsWith(folder, StringComparison.Ordinal))
            .Select(reference => reference with { File = reference.File[folder.Length..] });

    int? SourceLevelOf(string ns) => ns == root ? rootLevel : LevelOf(ns);

    int? LevelOf(string ns) => AreaOf(ns) is { } area && levels.TryGetValue(area, out var level) ? level : null;

    string? AreaOf(string ns) =>
        ns.StartsWith(root + ".", StringComparison.Ordinal) ? ns[(root.Length + 1)..].Split('.')[0] : null;
}
