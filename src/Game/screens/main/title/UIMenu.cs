using System.Text.Json;
using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.UI;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;
using Tips = Emberband.Game.Utils.StringKey.Tips;

namespace Emberband.Game.Screens.Main;

public sealed class UIMenuData : IUIDisplayData;

public sealed class UIMenuController : ScreenController<UIMenuData>;

/// <summary>The title screen: language, consent, and the way in to the save.</summary>
public sealed class UIMenu : UIDisplay<UIMenuData>
{
    const string RegionQuery = "/json/?fields=66842623&lang=en";
    const string RefusedCountry = "china";

    [Bound]
    public required Dropdown select_;

    [Bound]
    public required Image logo;

    /// <summary>
    /// The sprites of the game's name in each language of the dropdown. Named rather than bound as sprites, which a
    /// template has painted ahead: the names in other scripts would open a font of thousands of glyphs that the title
    /// does not show.
    /// </summary>
    [Bound]
    public List<string> logos = [];

    [Bound]
    public required Text version;

    static StandaloneGame Shell => StandaloneGame.Instance;

    public override void OnClickBackGround() => CloseSelf();

    /// <summary>Escape at the title leaves the game, once the player says so.</summary>
    public override void OnNoWayBack() => Utils.UI.AskToQuit();

    protected override void OnInitDisplay()
    {
        logo.Sprite = Sprite.Load(logos[LanguageChoice.CurrentIndex]);
        version.Value = $"v{Shell.gameVersion}";
        select_.Object.Active =
            Shell.platfrom is StandaloneGame.PlatformType.Editor or StandaloneGame.PlatformType.Google;
        select_.Set(LanguageChoice.CurrentIndex, notify: false);

        Shell.userPrivacy = Shell.GlobalVervion || Utils.Setting.GetBool(Const.LocalSettingKey.UserPrivacy);
        if (!Shell.userPrivacy)
            OpenUserPrivacy();
        Shell.BeginAntiAddiction();
    }

    protected override void OnRefreshView(object? customParam) { }

    void OpenUserPrivacy() => Utils.UI.OpenUI(ScreenPaths.UIUserPrivacy);

    void OpenNotice() => Utils.UI.OpenUI(ScreenPaths.UINotice);

    void OnValueChanged(int index)
    {
        if (LanguageChoice.Choose(index))
            Framework.Restart();
    }

    void OnEnterGame()
    {
        if (!Shell.IsAntiAddictionCheck || !Shell.userPrivacy)
        {
            Utils.UI.OpenUItips(Shell.IsAntiAddictionCheck ? Tips.Tips_UserPrivacy : Tips.Tips_AntiAddiction);
            return;
        }

        Shell.Lock();
        if (Shell.GlobalVervion && !Shell.GM)
            StartRoutine(GetCountryRegion(OnRegionChecked));
        else
            SetClockAndEnter();
    }

    void OnRegionChecked(bool allowed)
    {
        if (allowed)
        {
            SetClockAndEnter();
            return;
        }
        Utils.UI.OpenUItips(Tips.Login_warning);
        Shell.UnLock();
    }

    /// <summary>Without web time the player still gets in, on the device's clock.</summary>
    void SetClockAndEnter() =>
        Shell.GetWebTime(fromWeb =>
        {
            ClientEntry.Global.UseWebTime = fromWeb;
            Shell.UnLock();
            Enter();
        });

    void Enter()
    {
        if (!ClientEntry.Global.LoadData())
            return;

        if (NameRules.IsLongEnough(ClientEntry.Global.yourName))
        {
            ChannelLogic.GoogleEvent("user_login");
            SceneChange.ToMain();
            return;
        }
        Utils.UI.OpenUI(ScreenPaths.UICreateRole, new Utils.UIParameter.UICreateRole());
        CloseSelf();
    }

    /// <summary>Asks whether the global build may be played here. No usable answer is a refusal.</summary>
    static IEnumerable<Wait> GetCountryRegion(Action<bool> callback)
    {
        var call = ClientEntry.WebRequest.Get(Shell.RegionUrl.TrimEnd('/') + RegionQuery);
        yield return Wait.Until(() => call.IsDone);

        var country = call.Error is null ? ReadCountry(call.Text) : null;
        Log.Info($"Region: {country ?? "unknown"}");
        callback(country is not (null or RefusedCountry));
    }

    static string? ReadCountry(string answer)
    {
        try
        {
            return JsonSerializer.Deserialize<Region>(answer)?.country?.ToLowerInvariant();
        }
        catch (JsonException error)
        {
            Log.Warning($"The region service's answer is unreadable: {error.Message}");
            return null;
        }
    }

    sealed record Region(string? country);
}
