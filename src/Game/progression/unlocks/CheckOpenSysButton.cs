/*
 * Ties one button to the feature that SystemType names. FeatureGate asks IsOpenNow on waking and
 * IsOpenedBy when features open, keeps the answer in CanOpenFunc and passes it to UpdateBtnStyle.
 * A click relies on that kept answer: a shut gate shows a tip with the opening level, an open one
 * goes on to the feature's screen.
 */
using Emberband.Game.Core;
using Emberband.Game.UI;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game.Progression;

/// <summary>A way from the home screen into one of the main features, grey until the player's level opens it.</summary>
public sealed class CheckOpenSysButton : FeatureGate
{
    /// <summary>The values are feature ids. <see cref="Shop"/> is the store and <see cref="Store"/> the backpack.</summary>
    public enum OpenSysType
    {
        /// <summary>
        /// Later members count up from here, so SoulHall is 5 and MagicScrolls 14; inserting or
        /// reordering one shifts the ids passed to FuncIsOpen and matched in openList.
        /// </summary>
        Camp = 1,
        Pub,
        Shop,
        Store,
        SoulHall,
        EndlessTower,
        Level,
        soulintensify,
        soulreset,
        soulwash,
        rolewash,
        rolereset,
        roleawaken,
        MagicScrolls,
    }

    [Bound]
    public OpenSysType SystemType;

    [Bound]
    public Image? BtnImage;

    /// <summary>Takes the picture's place once the feature is open.</summary>
    [Bound]
    public UISpine? spineAnim;

    protected override bool IsOpenNow => Player.FuncIsOpen((int)SystemType);

    public bool CheckFuncOpen() => Admit((int)SystemType);

    public void OnClickButton()
    {
        if (!CheckFuncOpen())
            return;

        // Features without a case, such as soulwash, give null, so their click passes the gate and
        // opens nothing.
        Action? open = SystemType switch
        {
            OpenSysType.Camp => OnRoleBtn,
            OpenSysType.Pub => OnTavernBtn,
            OpenSysType.Shop => OnStoreBtn,
            OpenSysType.Store => OpenBackpack,
            OpenSysType.SoulHall => OnSoulingPalaceBtn,
            OpenSysType.EndlessTower => OnClickEndlessTower,
            OpenSysType.Level => OnLevelBtn,
            _ => null,
        };
        open?.Invoke();
    }

    static void OnRoleBtn() => Open("camp_click", ScreenPaths.UIGamingCareer, new Utils.UIParameter.UIGamingCareer());

    static void OnTavernBtn() => Open("pub_click", ScreenPaths.UITavern, new Utils.UIParameter.UITavern());

    static void OnStoreBtn() => Open("shop_click", ScreenPaths.UIStore, new Utils.UIParameter.UIStore());

    /// <summary>
    /// Calls the UI directly, so this click sends no analytics event, unlike those that go through
    /// the Open helper.
    /// </summary>
    static void OpenBackpack() => Utils.UI.OpenUI(ScreenPaths.UIBackpack, new Utils.UIParameter.UIBackpack());

    /// <summary>A temple left open below is closed first, so that it opens afresh on top.</summary>
    static void OnSoulingPalaceBtn()
    {
        Utils.UI.DeleteUI(ScreenPaths.UISoulingPalace);
        Open("HorcruxHall_click", ScreenPaths.UISoulingPalace, new Utils.UIParameter.UISoulingPalace());
    }

    static void OnClickEndlessTower() =>
        Open("EndlessTower_click", ScreenPaths.UIEndlessTower, new Utils.UIParameter.UIEndlessTower());

    static void OnLevelBtn() => Open("level_click", ScreenPaths.UISelectLevel, null);

    public void CloseMainUI() => Utils.UI.DeleteUI(ScreenPaths.UIMain);

    protected override bool IsOpenedBy(List<int> openList) => openList.Contains((int)SystemType);

    protected override void UpdateBtnStyle(bool show)
    {
        SetGrey(BtnImage, !show);
        spineAnim?.Object.Active = show;
        // The picture turns transparent only when an animation is bound to replace it; otherwise
        // it stays visible, merely no longer grey.
        if (show && spineAnim is not null)
            BtnImage?.Color = Color.White.WithAlpha(0);
    }

    static void Open(string analyticsEvent, string screen, object? parameter)
    {
        ChannelLogic.GoogleEvent(analyticsEvent);
        Utils.UI.OpenUI(screen, parameter);
    }
}
