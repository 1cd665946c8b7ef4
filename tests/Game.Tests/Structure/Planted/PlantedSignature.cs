using Tip = Emberband.Game.Screens.Main.UItips;

namespace Emberband.Game.Tables.Planted;

/// <summary>A table whose method is typed on a screen, through an alias, and does nothing with it.</summary>
static class PlantedSignature
{
    public static bool Shows(Tip? tip) => tip is not null;
}
