using Emberband.Game.Tables;

namespace Emberband.Game.Flow;

/// <summary>The game from launch to quit, for any host: make one, step it every frame, dispose of it.</summary>
public sealed class GameRun : IDisposable
{
    const string LaunchScene = "Launch";

    readonly Host host;
    readonly Action? launching;

    /// <param name="launching">
    /// Runs at every launch, restarts included, when the launch scene is awake and no procedure has run.
    /// </param>
    public GameRun(Host host, Action? launching = null)
    {
        this.host = host;
        this.launching = launching;
        Launch();
    }

    public bool HasQuit { get; private set; }

    /// <summary>Runs one frame, then quits or restarts if the game asked for that.</summary>
    public void Step(float realDelta)
    {
        if (HasQuit)
            return;
        World.Step(realDelta);

        var ending = Framework.RequestedEnding;
        if (ending != Ending.None)
            Dispose();
        if (ending == Ending.Restart)
            Launch();
    }

    /// <summary>Shuts down in order, which saves the game.</summary>
    public void Dispose()
    {
        if (HasQuit)
            return;
        HasQuit = true;
        Framework.ShutDown();
        World.Stop();
    }

    void Launch()
    {
        HasQuit = false;
        World.Start();
        Framework.Host = host;
        Text.Localize = static key => Utils.Text.GetLanguageText(key).Replace(@"\n", "\n");
        ResourceComponent.LoadBuiltIn(LaunchScene).Instantiate(null);

        ClientEntry.Localization.Reader = new CsvLocalizationHelper();
        StoreFirstLanguage();
        launching?.Invoke();
        ClientEntry.Procedure.ChangeState<ProcedureLaunch>();
    }

    void StoreFirstLanguage()
    {
        if (host.PreferredLanguage == Language.Unspecified || Utils.Setting.HasSetting(Const.LocalSettingKey.Language))
            return;
        Utils.Setting.SetString(Const.LocalSettingKey.Language, host.PreferredLanguage.ToString());
        // Nothing can be shown yet: a failure is logged, and the next save of the settings tries again.
        ClientEntry.Setting.Save();
    }
}
