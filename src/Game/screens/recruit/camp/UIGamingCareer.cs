/*
 * Runs the hero camp as a screen: its opening and closing, the currencies, and the buttons that
 * lead to other screens and dialogs. On opening it first looks at a pending request and may give
 * way to team editing; otherwise it builds the roster and starts the camp's music. Handlers that
 * need a hero take it from SelectedOrTell, which shows a tip when none is listed, and training
 * must also pass Admits. InitCommon rewrites the currencies and the capacity at each refresh.
 */
using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.Player;
using Emberband.Game.Progression;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Screens.Main;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;
using Parameter = Emberband.Game.Utils.UIParameter;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;
using Tips = Emberband.Game.Utils.StringKey.Tips;

namespace Emberband.Game.Screens.Recruit;

public sealed class DataUIGamingCareer : IUIDisplayData;

public sealed class ControllerUIGamingCareer : ScreenController<DataUIGamingCareer, Parameter.UIGamingCareer>
{
    protected override Type[] RefreshOn => [typeof(SaveData), typeof(GameData)];
}

/// <summary>The hero camp: the roster, the selected hero, and the way to everything that makes a hero grow.</summary>
public sealed partial class UIGamingCareer : UIDisplay<DataUIGamingCareer>
{
    [Bound]
    public required Text Gold;

    [Bound]
    public required Text Diamond;

    [Bound]
    public required Image trainbtn;

    [Bound]
    public required ChangeName changeBg;

    /// <summary>Dims the camp behind its dialogs.</summary>
    [Bound]
    public required SceneObject ClearBackground;

    static GlobalComponent Player => ClientEntry.Global;
    static int Awakening => (int)CheckOpenSysButton.OpenSysType.roleawaken;

    /// <summary>
    /// Looked up anew on each read and null when the camp is not found, so callers use it with a
    /// null check.
    /// </summary>
    public static UIGamingCareer? Shown => Utils.UI.FindUI<UIGamingCareer>(ScreenPaths.UIGamingCareer);

    public static void CloseUI() => Utils.UI.DeleteUI(ScreenPaths.UIGamingCareer);

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        // Must come first: after a handover this screen has already closed itself, and neither the
        // roster nor the camp's music should start.
        if (HandsOverToTeamEditing())
            return;

        // Only the look changes here. A click on the grey button still reaches OnClickTrainBtn,
        // where Admits tells the opening level.
        if (!Player.FuncIsOpen(Awakening))
            Utils.SetUIMatGray(trainbtn);
        InitRoster();
        SceneMain.Shown?.PlayBgm((int)Audio.AudioIDType.CampBgm);
    }

    protected override void OnRefreshView(object? customParam) => InitCommon();

    protected override void OnDestoryDisplay() => SceneMain.Shown?.PlayBgm((int)Audio.AudioIDType.MainSceneBgm);

    /// <summary>Lets the player through to a feature, or says at which level it opens.</summary>
    public static bool Admits(CheckOpenSysButton.OpenSysType feature)
    {
        var isOpen = Player.FuncIsOpen((int)feature);
        if (!isOpen)
            FeatureGate.TellOpeningLevel((int)feature, Tips.Tips_LevNotEnoughFunc);
        return isOpen;
    }

    void InitCommon()
    {
        (Gold.Value, Diamond.Value) = ($"{Player.Gold}", $"{Player.Diamond}");
        // The second half of a display such as 12/60; UpdateRoleList writes the first half, the
        // number of heroes listed.
        MaxRoleNum.Value = $"/{Player.HeroCapacity}";
    }

    /// <summary>A request for the scrolls is left standing, for team editing to pass on.</summary>
    bool HandsOverToTeamEditing()
    {
        var request = Player.battleData.openViewAction;
        // Clears the request, so that it is not obeyed again at the next opening. Requests other
        // than Edit and Scroll are cleared too, but the camp then opens as usual.
        if (request != AutoOpenViewAction.Scroll)
            Player.battleData.openViewAction = AutoOpenViewAction.None;
        if (request is not (AutoOpenViewAction.Edit or AutoOpenViewAction.Scroll))
            return false;

        OnEditBtn();
        return true;
    }

    /// <returns>Null, after the tip, when no hero is listed.</returns>
    HeroModel? SelectedOrTell(string tip = Tips.Tips_SelectHero)
    {
        if (Selected is null)
            Utils.UI.OpenUItips(tip);
        return Selected;
    }

    void OnEditBtn()
    {
        Player.gameData.IsCampsite = true;
        Utils.UI.OpenUI(ScreenPaths.UIEditTeam, new Parameter.UIEditTeam { CloseBtn = true });
        CloseSelf();
    }

    void OnClickTrainBtn()
    {
        // The gate is asked first, so while awakening is locked the player reads only about the
        // level, not about a missing hero as well.
        if (
            Admits(CheckOpenSysButton.OpenSysType.roleawaken)
            && SelectedOrTell(Tips.Tips_SelectHeroToStrengthen) is { } hero
        )
            Utils.UI.OpenUI(ScreenPaths.UITrain, new Parameter.UITrain { hero = hero, awaken = true });
    }

    void OnClickProSkill()
    {
        // A hero without a skill of its own gets an empty row, so the pop-up opens all the same.
        if (SelectedOrTell() is { } hero)
            UILeaderSkillInfo.Open(OwnSkillOf(hero) ?? new DRSkill());
    }

    void OnClickChangeName()
    {
        if (SelectedOrTell() is not { } hero)
            return;

        changeBg.Object.Active = ClearBackground.Active = true;
        changeBg.inputname.Value = hero.ShownName();
    }

    void OnClickGoldAddBtn() => GoShopping(StoreShortcut.ShoppingTab);

    void OnClickDiamondAddBtn() =>
        GoShopping(
            StoreShortcut.DiamondTab == StoreShortcut.RechargeTab ? StoreShortcut.RechargeTab : StoreShortcut.DefaultTab
        );

    void GoShopping(int tab)
    {
        // The camp closes only if the store did open; otherwise the player stays here.
        if (StoreShortcut.Open(tab, returnTo: ScreenPaths.UIGamingCareer))
            CloseSelf();
    }

    void OnFlashingBtn()
    {
        // AdditionalHeroBag is taken off before the table's step is added: a capacity of 60 with 5
        // additional and a step of 10 offers 65.
        var total =
            Player.HeroCapacity - (int)Player.AdditionalHeroBag + Const.GetTableConst(ConstType.RoleExpansionAdd);
        var offer = Utils.Text.GetLanguageText(Keys.MsgBox.MsgBox_TeamAddCheck, Player.RoleExpansionPrice, total);
        Question.Ask(Keys.MsgBox.MsgBox_TeamAdd, offer, OnOKFlashingBtn);
    }

    static void OnOKFlashingBtn()
    {
        // Checked on confirming, against the diamonds held at that moment; holding exactly the
        // price is enough.
        if (Player.Diamond < Player.RoleExpansionPrice)
        {
            Shortage.OfDiamonds(Player.RoleExpansionPrice, CloseUI);
            return;
        }

        Player.AddRoleMaxNum();
        Utils.UI.OpenUItips(Tips.DilatationSucceed);
    }
}
