/*
 * Handles the rename panel in both of its places. OnClickPlayerInfoOkBtn charges diamonds and
 * renames the player, while OnClickOKBtn renames the hero selected in the camp for nothing. Both
 * pass the input through NameRules.Accept before they change anything, and the tip is renewed as
 * the text changes. The profile and the camp are looked up at each use, and steps that need an
 * absent one are skipped.
 */
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Screens.Recruit;
using static Emberband.Game.Const.TableDefine;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;
using Tips = Emberband.Game.Utils.StringKey.Tips;

namespace Emberband.Game.Screens.Main;

/// <summary>A rename panel: in the profile for the player, who pays, and in the camp for a hero, who does not.</summary>
public sealed class ChangeName : Behaviour
{
    const string PaymentReason = "改名";

    [Bound]
    public required InputField inputname;

    [Bound]
    public required Text tip;

    /// <summary>
    /// Null where the panel has no price label, in which case OnStart skips it.
    /// </summary>
    [Bound]
    public Text? Price;

    static int Cost => Const.GetTableConst(ConstType.ChangeNameCostNum);
    static UIPlayerInfo? playerinfo => Utils.UI.FindUI<UIPlayerInfo>(ScreenPaths.UIPlayerInfo);
    static UIGamingCareer? uigaming => UIGamingCareer.Shown;

    protected override void OnStart()
    {
        NameRules.LoadForbiddenWords();
        Price?.Value = $"{Cost}";
        NameRules.Explain(inputname.Value, tip);
        inputname.OnChange.Add(name => NameRules.Explain(name, tip));
    }

    void OnRandowBtn() => inputname.Value = NameRules.Suggest();

    void OnClickPlayerInfoOkBtn()
    {
        var player = ClientEntry.Global;
        // The balance is tested before the name, so a player who is short learns that first,
        // whatever is typed. Having exactly the cost is enough: at 100, a balance of 100 passes
        // and 99 does not.
        if (player.Diamond < Cost)
        {
            Shortage.OfDiamonds(Cost, CloseUI);
            return;
        }
        if (!NameRules.Accept(inputname.Value))
            return;

        // The charge and the new name belong in the same callback, so that neither is applied
        // without the other.
        player.SaveAfter(() =>
        {
            player.ReduceDiamond(Cost, PaymentReason);
            player.GetName(inputname.Value);
        });
        playerinfo?.ShowChange();
        Utils.UI.OpenUItips(Tips.RenameSucceed);
    }

    /// <summary>Renames the hero that the camp shows.</summary>
    void OnClickOKBtn()
    {
        // The name is judged only once a camp with a selected hero is found.
        if (uigaming is not { Selected: { } hero } camp || !NameRules.Accept(inputname.Value))
            return;

        hero.ChangeName(inputname.Value);
        camp.RoleName.Value = hero.ShownName();
        OnClickCloseBtn();
        Utils.UI.OpenUItips(Tips.RenameSucceed);
    }

    void OnClickCloseBtn()
    {
        if (uigaming is { } camp)
            camp.changeBg.Object.Active = camp.ClearBackground.Active = false;
    }

    static void CloseUI() => playerinfo?.CloseSelf();
}
