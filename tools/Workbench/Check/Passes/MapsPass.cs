using Emberband.Game.Combat.Landscape;

namespace Emberband.Workbench;

/// <summary>On every map the start, the exit and each spawn point lie on walkable ground, and can be reached.</summary>
sealed class MapsPass : LintPass
{
    /// <summary>Room enough to stand; a neck of less than twice this counts as shut.</summary>
    const float Clearance = 0.6f;

    public override IEnumerable<string> Faults(Content content) =>
        from path in Maps.All
        from fault in Faults(path)
        select $"Assets/{path}{Template.Extension}: {fault}";

    static IEnumerable<string> Faults(string path)
    {
        try
        {
            return Faults(Maps.Read(path));
        }
        catch (TemplateException broken)
        {
            return [broken.Message];
        }
    }

    static IEnumerable<string> Faults(Terrain map)
    {
        if (Maps.Start(map) is not { } start)
        {
            yield return "it has no start";
            yield break;
        }

        var (ground, routes) = (map.Plan.Walkable.Grown(-Clearance), map.Plan.Routes(Clearance));
        foreach (var stop in Maps.Stops(map))
        {
            var place = stop.Position.XY;
            if (!ground.Contains(place) && !map.Plan.Sea.Contains(place) && !map.Plan.Air.Contains(place))
                yield return $"{stop.Name} at {place.X} {place.Y} is not on walkable ground";
            else if (!routes.Joins(start.Position.XY, place))
                yield return $"{stop.Name} at {place.X} {place.Y} cannot be reached from the start";
        }
    }
}
