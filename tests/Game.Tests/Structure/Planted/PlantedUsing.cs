using Emberband.Game.Screens.Main;

namespace Emberband.Game.Tables.Planted;

/// <summary>A table that names a screen through a using line.</summary>
static class PlantedUsing
{
    public static Type Shown => typeof(UItips);
}
