using System.Diagnostics;
using Emberband.Game;
using Emberband.Game.Core;
using Emberband.Game.Flow;
using Screens = Emberband.Game.Const.Path.PrefabUI;
using Stillness = Emberband.LaunchProbe.Probe.Stillness;

namespace Emberband.LaunchProbe;

/// <summary>
/// Enters the home from the title, with the save that lies in the data folder, and stands still there with whatever
/// opened on arrival; says how much memory it had taken a minute after arriving; then opens each kind of pop-up over the
/// home in turn, each alone, and says how busy each kept the machine while nothing was touched.
/// </summary>
public sealed class HomeTour
{
    public const string Arrival = "-arrival";

    /// <summary>Followed by the most bytes that the process had in memory, a minute after it arrived home.</summary>
    public const string HomeMemory = "memory-home";

    static readonly TimeSpan Minute = TimeSpan.FromSeconds(60);

    /// <summary>A tour that has not ended by then is stuck, and ends the game, whose figures are then missing.</summary>
    static readonly TimeSpan Longest = TimeSpan.FromMinutes(4);

    readonly Stopwatch life = Stopwatch.StartNew();

    /// <summary>
    /// Each screen runs code for the first time, or often enough to count, as it opens: in a new player's first level the
    /// fight's own, under the pause panel and the cards their drawing and the held fight's, at home the pop-up's reading,
    /// layout and painting. For some seconds after, the runtime compiles that code again, optimised, on a thread of its
    /// own: some 0.1 to 0.2 cores that the player pays once, as the screen opens, and not while it is at rest.
    /// </summary>
    internal static readonly TimeSpan Settling = TimeSpan.FromSeconds(8);

    /// <summary>A pop-up that goes away by itself is watched while it is still shown.</summary>
    static readonly TimeSpan Brief = TimeSpan.FromSeconds(1.5);

    /// <summary>What the tour opens, by the name that its figures take.</summary>
    public static readonly (string Name, string Screen, Action Open, bool GoesAway)[] PopUps =
    [
        ("-home", "", () => { }, false),
        ("-message", Screens.UIbox, () => Utils.UI.OpenMessage("", Utils.StringKey.MsgBox.MsgBox_GameQuit), false),
        ("-notice", Screens.UINotice, () => Utils.UI.OpenUI(Screens.UINotice), false),
        ("-offers", Screens.UIPushGift, ReopenOffers, false),
        ("-tip", Screens.UItips, () => Utils.UI.OpenUItips(Utils.StringKey.Tips.Tips_NotEnough), true),
        ("-power", Screens.UIPowerUpTips, () => Utils.UI.OpenPowerUpTips(1000, 1200), true),
    ];

    readonly Queue<Func<bool>> steps = [];
    readonly Stopwatch home = new();

    public HomeTour()
    {
        steps.Enqueue(Enter);
        steps.Enqueue(ArriveHome);
        steps.Enqueue(StandStill(Arrival, () => { }, goesAway: false));
        steps.Enqueue(() => home.Elapsed >= Minute && SayMemory());
        foreach (var (name, _, open, goesAway) in PopUps)
        {
            steps.Enqueue(
                StandStill(
                    name,
                    () =>
                    {
                        CloseEveryPopUp();
                        open();
                    },
                    goesAway,
                    Settling
                )
            );
        }
    }

    /// <summary>A step that opens what it watches when it begins, and is done once it has seen enough.</summary>
    /// <param name="settling">How long it waits after opening before it watches, if not as long as usual.</param>
    internal static Func<bool> StandStill(string name, Action open, bool goesAway, TimeSpan? settling = null)
    {
        Stillness? still = null;
        return () =>
        {
            if (still is null)
            {
                open();
                still = goesAway ? new(name, TimeSpan.Zero, Brief) : new(name, settling);
            }
            return still.Watch();
        };
    }

    /// <summary>Called after each frame.</summary>
    /// <returns>Whether the tour goes on.</returns>
    public bool Watch()
    {
        while (steps.TryPeek(out var step) && step())
            steps.Dequeue();
        return steps.Count > 0 && life.Elapsed < Longest;
    }

    /// <summary>As the title's Enter does, once the title is shown: sets the clock, and then loads the save.</summary>
    internal static bool Enter()
    {
        if (ClientEntry.Procedure.Current is not ProcedureMenu || Utils.UI.FindUI(Screens.UIMenu) is null)
            return false;
        StandaloneGame.Instance.GetWebTime(fromWeb =>
        {
            ClientEntry.Global.UseWebTime = fromWeb;
            if (!ClientEntry.Global.LoadData())
                throw new InvalidOperationException("The game refused the save in its data folder.");
            SceneChange.ToMain();
        });
        return true;
    }

    bool ArriveHome()
    {
        if (Utils.UI.FindUI(Screens.UIMain) is null)
            return false;
        Probe.Say(Probe.Arrived);
        home.Start();
        return true;
    }

    static bool SayMemory()
    {
        using var process = Process.GetCurrentProcess();
        Probe.Say(HomeMemory, process.PeakWorkingSet64);
        return true;
    }

    internal static void CloseEveryPopUp()
    {
        foreach (var (_, screen, _, _) in PopUps)
        {
            if (screen.Length > 0)
                Utils.UI.DeleteUI(screen);
        }
    }

    /// <summary>Whether a pop-up of the tour's kinds is loading, and so is not there yet for a close to find.</summary>
    internal static bool IsLoadingAPopUp()
    {
        foreach (var (_, screen, _, _) in PopUps)
        {
            if (screen.Length > 0 && Utils.UI.IsOpen(screen) && Utils.UI.FindUI(screen) is null)
                return true;
        }
        return false;
    }

    /// <summary>The offers that greeted the arrival, once more.</summary>
    static void ReopenOffers()
    {
        var offers = ClientEntry.Global.ShowPushGift();
        Utils.UI.OpenUI(
            Screens.UIPushGift,
            new Utils.UIParameter.UIPushGift { giftlist = offers, refreshList = () => { } }
        );
    }
}
