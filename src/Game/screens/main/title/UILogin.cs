using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Main;

public sealed class DataUILogin : IUIDisplayData;

public sealed class ControllerUILogin : ScreenController<DataUILogin>;

/// <summary>Where the online configuration would sign in. This client has no accounts, so it sends nothing.</summary>
public sealed class UILogin : UIDisplay<DataUILogin>
{
    const int PlatformServer = 0;

    [Bound]
    public required Text serverName;

    [Bound]
    public required InputField account;

    [Bound]
    public required InputField password;

    protected override void OnInitDisplay() =>
        serverName.Value = Utils.Table.Load<DRServerConfig>(PlatformServer)?.Name ?? "";

    protected override void OnRefreshView(object? customParam) { }

    void OnClickSelectServer() { }

    void OnClickEnterGame() { }
}
