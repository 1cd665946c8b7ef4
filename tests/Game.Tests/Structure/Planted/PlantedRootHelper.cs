using Emberband.Game.Screens.Main;

namespace Emberband.Game;

/// <summary>A helper of the root, which every area calls, that updates a screen of its own knowing.</summary>
static class PlantedRootHelper
{
    public static void Tip(string message) => Utils.UI.FindUI<UItips>("")?.NewTipsImage("", message, true);
}
