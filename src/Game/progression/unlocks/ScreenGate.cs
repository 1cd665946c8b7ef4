using static Emberband.Game.Progression.CheckOpenSysButton;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game.Progression;

/// <summary>
/// Opens a screen that a player level unlocks, from wherever a way into it stands: the home's buttons, the
/// currencies' pluses, the bounty's and the tasks' jumps. Every such way keeps the gate that the home shows.
/// </summary>
public static class ScreenGate
{
    static readonly Dictionary<string, OpenSysType> Features = new()
    {
        [ScreenPaths.UIGamingCareer] = OpenSysType.Camp,
        [ScreenPaths.UITavern] = OpenSysType.Pub,
        [ScreenPaths.UIStore] = OpenSysType.Shop,
        [ScreenPaths.UIBackpack] = OpenSysType.Store,
        [ScreenPaths.UISoulingPalace] = OpenSysType.SoulHall,
        [ScreenPaths.UIEndlessTower] = OpenSysType.EndlessTower,
    };

    /// <summary>Whether the player's level has opened a screen; those that no level gates always are.</summary>
    public static bool IsOpen(string screen) =>
        !Features.TryGetValue(screen, out var feature) || ClientEntry.Global.FuncIsOpen((int)feature);

    /// <summary>Whether a screen is open to the player; where it is not, tells at which level it opens.</summary>
    public static bool Admits(string screen)
    {
        if (IsOpen(screen))
            return true;

        FeatureGate.TellOpeningLevel((int)Features[screen], Utils.StringKey.Tips.Tips_LevNotEnoughFunc);
        return false;
    }

    /// <summary>Opens a screen, or tells at which level it opens.</summary>
    /// <returns>Whether it opens.</returns>
    public static bool Open(string screen, object? parameter)
    {
        if (!Admits(screen))
            return false;

        Utils.UI.OpenUI(screen, parameter);
        return true;
    }
}
