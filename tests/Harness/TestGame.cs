using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.Player;

namespace Emberband.Harness;

/// <summary>
/// The whole game without a window, on a stepped clock and a seeded generator. It stands still between calls, so
/// its state can be read and changed at any point. A process holds one game at a time.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    public const string PlayerName = "Tester";

    /// <summary>Seconds that a wait allows unless told otherwise.</summary>
    const float Patience = 10;

    const int PreparingPause = 5;

    static TestGame? latest;

    readonly GameOptions options;
    GameRun run;
    bool isDisposed;

    TestGame(GameOptions options)
    {
        latest?.Close();
        latest = this;
        this.options = options;
        Host = new TestHost(options);
        Log.Written += OnLog;
        run = new GameRun(Host, Configure);
    }

    public TestHost Host { get; }

    public bool HasQuit => run.HasQuit;

    /// <summary>Raised after each frame, when it can be drawn with <see cref="Stage.Draw"/>.</summary>
    public event Action? FrameEnded;

    /// <summary>A game that has not run its first frame.</summary>
    public static TestGame Launch(GameOptions? options = null) => new(options ?? new());

    /// <summary>A game at its title menu, with the tables loaded and the save not yet read.</summary>
    public static TestGame AtTitle(GameOptions? options = null) => Launch(options).WaitForScene<ProcedureMenu>();

    /// <summary>A game in its home scene.</summary>
    /// <inheritdoc cref="EnterHome" path="/param"/>
    public static TestGame AtHome(Action<SaveData>? prepare = null, GameOptions? options = null) =>
        AtTitle(options).EnterHome(prepare);

    /// <summary>Goes from the title to the home scene as its Enter button would, naming a new player on the way.</summary>
    /// <param name="prepare">Edits the save, directly or through the hub. The save is then written and read again.</param>
    public TestGame EnterHome(Action<SaveData>? prepare = null)
    {
        var hub = ClientEntry.Global;
        SetGameClock();
        LoadSave();
        if (hub.saveData.yourName.Length == 0)
            hub.saveData.yourName = PlayerName;
        prepare?.Invoke(hub.saveData);
        hub.Save();
        LoadSave();

        SceneChange.ToMain();
        return WaitForScene<ProcedureMain>();
    }

    /// <summary>Closes the game as its window would, and runs a new one on the same data folder up to the title.</summary>
    /// <param name="after">How long the game stays closed.</param>
    public TestGame Relaunch(TimeSpan after = default)
    {
        run.Dispose();
        Host.Clock += after;
        run = new GameRun(Host, Configure);
        return WaitForScene<ProcedureMenu>();
    }

    /// <summary>Runs frames at the game's own frame rate.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            StepBy(1f / Time.FrameRate);
    }

    /// <summary>Runs one frame of this many seconds.</summary>
    public void StepBy(float seconds)
    {
        Host.Pass(TimeSpan.FromSeconds(seconds));
        if (options.AroundFrame is { } around)
            around(FrameOf(seconds));
        else
            run.Step(seconds);
        FrameEnded?.Invoke();
        // A window's frames take real time, in which the threads that prepare a scene's pictures get on, and the
        // loading view waits for them; a stepped clock would run out of patience first.
        if (ArtLibrary.IsOpening)
            Thread.Sleep(PreparingPause);
        ThrowProblems();
    }

    /// <summary>Lets seconds of real time pass, frame by frame.</summary>
    public void Wait(float seconds) => TryWaitUntil(() => false, seconds);

    /// <summary>Runs frames until the condition holds, and fails if it does not in time.</summary>
    /// <returns>The seconds that it took.</returns>
    public float WaitUntil(
        Func<bool> condition,
        float timeout = Patience,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        var start = Host.Clock;
        if (!TryWaitUntil(condition, timeout))
            throw Failure($"Waited {timeout} s in vain for {what}.");
        return (float)(Host.Clock - start).TotalSeconds;
    }

    public bool TryWaitUntil(Func<bool> condition, float timeout)
    {
        var lastStart = Host.Clock + TimeSpan.FromSeconds(timeout - 0.5 / Time.FrameRate);
        while (!condition())
        {
            if (Host.Clock >= lastStart)
                return false;
            Step();
        }
        return true;
    }

    /// <summary>Waits until the scene change that ends in this procedure is over and the loading view has gone.</summary>
    public TestGame WaitForScene<TProcedure>()
        where TProcedure : Procedure
    {
        WaitUntil(
            () => ClientEntry.Procedure.Current is TProcedure && !ProcedureLoadingView.Instance.IsVisible,
            what: typeof(TProcedure).Name
        );
        return this;
    }

    /// <summary>Runs a frame, and more until every screen that was asked for is open.</summary>
    public void Settle()
    {
        Step();
        WaitUntil(() => HasQuit || !ClientEntry.UI.IsLoadingAny, what: "screens to open");
    }

    /// <summary>Moves the device's clock and the game's at a stroke, then gives the game's one-second checks a turn.</summary>
    public void SkipTime(TimeSpan span)
    {
        const float tickAndABit = 1.1f;
        Host.Clock += span;
        SetGameClock();
        Wait(tickAndABit);
    }

    /// <summary>Shuts the game down and deletes its folder. Fails if a problem arose since the last frame.</summary>
    public void Dispose()
    {
        Close();
        ThrowProblems();
    }

    Action FrameOf(float seconds) => () => run.Step(seconds);

    void Close()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        if (latest == this)
            latest = null;
        run?.Dispose();
        Log.Written -= OnLog;
        Host.Dispose();
    }

    void Configure()
    {
        Chance.Seed(options.Seed);
        ClientEntry.Localization.KeyMissing += key => Report($"The text key '{key}' is missing.");

        var shell = StandaloneGame.Instance;
        (shell.platfrom, shell.SkipGuide, shell.GM) = (options.Platform, !options.Guide, options.DeveloperPanel);
        if (options.Consented && !Utils.Setting.HasSetting(Const.LocalSettingKey.UserPrivacy))
            Utils.Setting.SetBool(Const.LocalSettingKey.UserPrivacy, true);
        options.Launching?.Invoke();
    }

    void LoadSave()
    {
        var isLoaded = ClientEntry.Global.LoadData();
        ThrowProblems();
        if (!isLoaded)
            throw Failure("The game refused to load its save.");
    }

    void SetGameClock()
    {
        bool? fromWeb = null;
        StandaloneGame.Instance.GetWebTime(result => fromWeb = result);
        WaitUntil(() => fromWeb is not null, ClientEntry.WebRequest.Timeout + 1, "the web time");
        ClientEntry.Global.UseWebTime = fromWeb == true;
    }
}
