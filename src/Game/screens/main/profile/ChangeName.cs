using static Emberband.Game.Const.TableDefine;
using Screens = Emberband.Game.Const.Path.PrefabUI;
using Tips = Emberband.Game.Utils.StringKey.Tips;

namespace Emberband.Game;

/// <summary>A rename panel: in the profile for the player, who pays, and in the camp for a hero, who does not.</summary>
public sealed class ChangeName : Behaviour
{
    const string PaymentReason = "改名";

    [Bound]
    public required InputField inputname;

    [Bound]
    public required Text tip;

    [Bound]
    public Text? Price;

    static int Cost => Const.GetTableConst(ConstType.ChangeNameCostNum);
    static UIPlayerInfo? playerinfo => Utils.UI.FindUI<UIPlayerInfo>(Screens.UIPlayerInfo);
    static UIGamingCareer? uigaming => Utils.UI.FindUI<UIGamingCareer>(Screens.UIGamingCareer);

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
        if (player.Diamond < Cost)
        {
            ShowWhereToGetDiamonds();
            return;
        }
        if (!NameRules.Accept(inputname.Value))
            return;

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
        if (uigaming is not { } camp || !NameRules.Accept(inputname.Value))
            return;

        var hero = camp.DRole[camp.index];
        hero.ChangeName(inputname.Value);
        camp.RoleName.Value = hero.Name == hero.RoleTable.Name ? Utils.Text.GetLanguageText(hero.Name) : hero.Name;
        OnClickCloseBtn();
        Utils.UI.OpenUItips(Tips.RenameSucceed);
    }

    void OnClickCloseBtn()
    {
        if (uigaming is { } camp)
            camp.changeBg.Active = camp.ClearBackground.Active = false;
    }

    static void CloseUI() => playerinfo?.CloseSelf();

    static void ShowWhereToGetDiamonds()
    {
        Utils.UI.OpenUItips(Tips.DiamondDeficiency);
        Utils.UI.OpenUI(
            Screens.UIMaterialDeficiency,
            new Utils.UIParameter.UIMaterialDeficiency
            {
                itemtable = Utils.Table.LoadAll<DRItems>().FirstOrDefault(row => row.Type == (int)ItemType.Diamond),
                targetnum = Cost,
                CloseUI = CloseUI,
            }
        );
    }
}
