namespace Emberband.Game.Tables.Planted;

/// <summary>A table that names a unit of the battle in full, with no using line.</summary>
static class PlantedFullName
{
    public static Type Fighter => typeof(Emberband.Game.Combat.Units.Role);
}
