/*
 * Shows the privacy notice in Chinese or English and records the answer. Refusing quits the game,
 * but only after the refusal has been saved.
 */
using Emberband.Game.Core;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Main;

public sealed class DataUIUserPrivacy : IUIDisplayData;

public sealed class ControllerUIUserPrivacy : ScreenController<DataUIUserPrivacy>;

/// <summary>The privacy notice. Declining it quits, and it is asked again at the next launch.</summary>
public sealed class UIUserPrivacy : UIDisplay<DataUIUserPrivacy>
{
    [Bound]
    public required SceneObject TextCN;

    [Bound]
    public required SceneObject TextEN;

    protected override void OnInitDisplay()
    {
        // An unspecified language counts as Chinese; every other one gets the English text.
        TextCN.Active = ClientEntry.Localization.Language is Language.ChineseSimplified or Language.Unspecified;
        TextEN.Active = !TextCN.Active;
    }

    protected override void OnRefreshView(object? customParam) { }

    void OnClickAgrre()
    {
        StoreConsent(true);
        CloseSelf();
    }

    void OnClickReject()
    {
        StoreConsent(false);
        Framework.Quit();
    }

    static void StoreConsent(bool given)
    {
        // The flag serves the running session, where UIMenu checks it before letting the player
        // in; the setting is what UIMenu reads at the next launch.
        StandaloneGame.Instance.userPrivacy = given;
        Utils.Setting.SetBool(Const.LocalSettingKey.UserPrivacy, given);
        Utils.Setting.Save();
    }
}
