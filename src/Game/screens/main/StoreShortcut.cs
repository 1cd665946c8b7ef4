using Emberband.Game.Core;
using Emberband.Game.Progression;

namespace Emberband.Game.Screens.Main;

/// <summary>The plus on a currency: it leads to the store's fitting tab, or says at which level the store opens.</summary>
public static class StoreShortcut
{
    public const int DefaultTab = 0;
    public const int GiftTab = 1;
    public const int ShoppingTab = 2;
    public const int RechargeTab = 3;

    /// <summary>Where diamonds are to be had in this build.</summary>
    public static int DiamondTab =>
        StandaloneGame.Instance.platfrom is StandaloneGame.PlatformType.Editor or StandaloneGame.PlatformType.Google
            ? RechargeTab
            : ShoppingTab;

    /// <param name="returnTo">The screen that the store reopens when it is left.</param>
    /// <returns>Whether the store is open to the player.</returns>
    public static bool Open(int tab = DefaultTab, string? returnTo = null)
    {
        return ScreenGate.Open(
            Const.Path.PrefabUI.UIStore,
            new Utils.UIParameter.UIStore { type = tab, UIName = returnTo }
        );
    }
}
