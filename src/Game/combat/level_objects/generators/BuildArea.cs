/*
 * Shares out its plots as it wakes: some are tagged for the library, some get houses, and what
 * remains is filled as decoration. The tagging must come before the library's start, which gathers
 * plots by that tag.
 */
namespace Emberband.Game.Combat.LevelObjects;

/// <summary>A block of a town, whose children are its plots. It keeps some for the <see cref="BuildLibrary"/> and fills the rest.</summary>
public sealed class BuildArea : Behaviour
{
    [Bound]
    public int FunctionalBuildCount;

    [Bound]
    public int HousesCount;

    protected override void OnWake()
    {
        var blibray =
            World.Find(nameof(BuildLibrary))?.Get<BuildLibrary>()
            ?? throw new InvalidOperationException($"{Object} has no {nameof(BuildLibrary)}.");
        // Copied to a list, because each building is cloned in among these same children.
        var plots = Object.Children.Select(child => child.Get<Blueprint>()).OfType<Blueprint>().ToList();
        var blueprintList = plots.FindAll(plot => !plot.NotEnter);

        // Each draw shrinks the list, so the order matters: of 10 open plots, counts of 3 and 5
        // leave 2 for decoration.
        foreach (var plot in Draw(blueprintList, FunctionalBuildCount))
            plot.Object.Tag = Const.Build_Functional;
        ConfirmBuildType(blibray.HouseLibrary, Draw(blueprintList, HousesCount));
        ConfirmBuildType(blibray.NotEnterLibrary, plots.Where(plot => plot.NotEnter).Concat(blueprintList));
    }

    /// <summary>Takes plots out of the list at random.</summary>
    static IEnumerable<Blueprint> Draw(List<Blueprint> plots, int count)
    {
        // Runs only as the caller iterates; too high a count just empties the list.
        for (; count > 0 && plots.Count > 0; count--)
        {
            var plot = Utils.RandomList(plots);
            plots.Remove(plot);
            yield return plot;
        }
    }

    static void ConfirmBuildType(List<Template> templates, IEnumerable<Blueprint> plots)
    {
        foreach (var plot in plots)
        {
            BuildPrefab.Build(BuildPrefab.Of(templates), plot);
            // The marker goes even if no building fitted.
            plot.Object.Destroy();
        }
    }
}
