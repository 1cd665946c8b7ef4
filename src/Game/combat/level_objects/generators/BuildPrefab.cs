namespace Emberband.Game.Combat.LevelObjects;

/// <summary>Says what a building's template is for, and what plot it needs.</summary>
public sealed class BuildPrefab : Behaviour
{
    [Bound]
    public BuildTag _BuildTag;

    [Bound]
    public BuildSize _BuildSize;

    /// <summary>Stands one of the buildings that fit a plot beside that plot's marker.</summary>
    /// <returns>False if none fits.</returns>
    public static bool Build(IEnumerable<BuildPrefab> candidates, Blueprint plot)
    {
        var fitting = candidates.Where(building => building._BuildSize == plot.Size).ToList();
        if (fitting.Count > 0)
            Utils.RandomList(fitting).Object.Clone(plot.Object.Parent).LocalPosition = plot.Object.LocalPosition;
        return fitting.Count > 0;
    }

    public static IEnumerable<BuildPrefab> Of(List<Template> templates) =>
        templates.Select(template => template.Prototype.Require<BuildPrefab>());
}
