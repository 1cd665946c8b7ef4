/*
 * Maps short type names to types, searching lazily: a name not yet known triggers a scan of those
 * loaded assemblies that were not scanned before, so types from an assembly loaded later are still
 * found.
 */
using System.Reflection;
using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Templates;

/// <summary>The behaviours and kinds of object that templates can name: all those of the loaded program.</summary>
[KeptBetweenRuns]
static class ElementTypes
{
    static readonly Dictionary<string, Type> byName = new() { ["Object"] = typeof(SceneObject) };
    static readonly HashSet<Assembly> searched = [];

    public static Type? Find(string name)
    {
        if (!byName.ContainsKey(name))
            SearchNewAssemblies();
        return byName.GetValueOrDefault(name);
    }

    static void SearchNewAssemblies()
    {
        var engine = EngineAssembly.Value;
        var engineName = engine.GetName().Name;
        // HashSet.Add returns false for an assembly already in the set, so none is scanned twice.
        var types = AppDomain
            .CurrentDomain.GetAssemblies()
            .Where(searched.Add)
            .Where(assembly => assembly == engine || assembly.GetReferencedAssemblies().Any(r => r.Name == engineName))
            .SelectMany(assembly => assembly.GetTypes());

        // TryAdd keeps the first type found under a short name.
        foreach (var type in types.Where(type => !type.IsAbstract && BoundMember.IsElement(type)))
            byName.TryAdd(type.Name, type);
    }
}
