/*
 * Lets a new player choose a name and then enters the main scene. Opening the screen loads the
 * forbidden words and fills in a suggestion; Enter in the field runs OnEnterGame, which goes no
 * further until NameRules accepts the name. Going back reopens the menu instead.
 */
using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Main;

public sealed class DataUICreateRole : IUIDisplayData
{
    public required Utils.UIParameter.UICreateRole paraData;
}

public sealed class ControllerUICreateRole : ScreenController<DataUICreateRole, Utils.UIParameter.UICreateRole>;

/// <summary>A new player takes a name. Nothing is stored until it is a valid one.</summary>
public sealed class UICreateRole : UIDisplay<DataUICreateRole>
{
    [Bound]
    public required InputField inputname;

    [Bound]
    public required Text tip;

    public override void OnUpdate1S(float elapsed)
    {
        base.OnUpdate1S(elapsed);
        // Runs on the one-second tick, not at each keystroke, so the tip can trail the typing by
        // up to a second.
        NameRules.Explain(inputname.Value, tip);
    }

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        NameRules.LoadForbiddenWords();
        OnRandowBtn();
    }

    protected override void OnStart()
    {
        base.OnStart();
        inputname.OnEnter.Add(_ => OnEnterGame());
    }

    protected override void OnRefreshView(object? customParam) { }

    void OnRandowBtn() => inputname.Value = NameRules.Suggest();

    void OnEnterGame()
    {
        if (!NameRules.Accept(inputname.Value))
            return;

        var player = ClientEntry.Global;
        // Name, starting data and highlight share one SaveAfter call, so they are saved as one
        // step.
        player.SaveAfter(() =>
        {
            player.GetName(inputname.Value);
            player.Randomdata();
            player.CheckHighLigh(Const.TableDefine.HighLight.CreateAccount);
        });
        ChannelLogic.GoogleEvent("new_user_login");
        ChannelLogic.GoogleEvent("user_login");
        SceneChange.ToMain();
    }

    void OnReturnBtn()
    {
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIMenu);
        CloseSelf();
    }
}
