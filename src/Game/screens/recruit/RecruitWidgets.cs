using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;

namespace Emberband.Game.Screens.Recruit;

/// <summary>What the recruiting and growth screens do to their widgets over and over.</summary>
static class RecruitWidgets
{
    /// <summary>An index outside the list hides them all.</summary>
    public static void ShowOnly(this List<SceneObject> objects, int index)
    {
        for (var i = 0; i < objects.Count; i++)
            objects[i].Active = i == index;
    }

    /// <summary>Fills as many icons as there are rows, and hides the others.</summary>
    public static void ShowIcons(this List<Image> icons, IReadOnlyList<GameDataRowBase> rows)
    {
        foreach (var (i, icon) in icons.Index())
        {
            icon.Object.Active = i < rows.Count;
            if (i < rows.Count)
                icon.ShowIcon(rows[i]);
        }
    }
}
