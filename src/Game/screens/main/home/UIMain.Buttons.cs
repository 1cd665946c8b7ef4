/*
 * Opens the screens behind the home screen's buttons. Most handlers only pass a path, with a
 * parameter object where one is supplied, to Utils.UI.OpenUI, while the purse buttons go through
 * StoreShortcut to a tab. Two decide at the click: OnClickActivity can swap one activity for
 * another, and OpenRandomMaking, which the cheat panel also uses, draws a soul item at random.
 */
using Emberband.Game.Tables;
using Emberband.Game.UI;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game.Screens.Main;

// The buildings that a player level unlocks open their screens themselves: see CheckOpenSysButton.
public sealed partial class UIMain
{
    void OnSetupBtn() => Utils.UI.OpenUI(ScreenPaths.UISetup);

    void OnIncreaseBtn() => StoreShortcut.Open(StoreShortcut.ShoppingTab);

    void OnDiamondBtn() => StoreShortcut.Open(StoreShortcut.DiamondTab);

    void OnTaskBtn() => Utils.UI.OpenUI(ScreenPaths.UITask, new Utils.UIParameter.UITask());

    void OpenNotice() => Utils.UI.OpenUI(ScreenPaths.UINotice);

    void OpenTemporaryBag() => Utils.UI.OpenUI(ScreenPaths.UITemporaryBag);

    void OpenHandBook() => Utils.UI.OpenUI(ScreenPaths.UIHandbook);

    void OpenPlayerInfo() => Utils.UI.OpenUI(ScreenPaths.UIPlayerInfo, new Utils.UIParameter.UIPlayerInfo());

    void OnClickMagicScroll() =>
        Utils.UI.OpenUI(ScreenPaths.UIMagicScrollDevelop, new Utils.UIParameter.UIMagicScrollDevelop());

    /// <summary>
    /// Accepts each candidate, which leaves only the material check in OpenRandomMaking.
    /// </summary>
    void OnMakingBtn() => OpenRandomMaking(_ => true);

    void OnClickActivity(ButtonActivityType button)
    {
        // When SevenDayIsDoubleReceive is true, the sign-in button leads to WarOrder instead. For
        // other activities the test stops at the type and the player is not asked.
        var isUsedUp = button.activityType == ActivityType.SevenDaySignIn && Player.SevenDayIsDoubleReceive();
        Utils.UI.OpenActiviyUI(isUsedUp ? ActivityType.WarOrder : button.activityType, UpdateRedHot);
    }

    /// <summary>Opens the making screen on any one of the soul items that can be made and that qualify.</summary>
    public static void OpenRandomMaking(Func<DRSouling, bool> qualifies)
    {
        // The material check comes first, so qualifies sees only rows that can be made.
        var souls = Utils
            .Table.LoadAll<DRSouling>()
            .Where(row => row.MakeMaterial.Count > 0 && qualifies(row))
            .ToList();
        if (souls.Count == 0)
            Utils.UI.OpenUItips(Utils.StringKey.Tips.Tips_AllSoulFailConditions);
        else
            Utils.UI.OpenUI(ScreenPaths.UIMaking, new Utils.UIParameter.UIMaking { soul = Utils.RandomList(souls) });
    }
}
