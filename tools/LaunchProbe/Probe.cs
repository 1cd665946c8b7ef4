using System.Diagnostics;
using System.Globalization;
using Emberband.Desktop;
using Emberband.Game;
using Raylib_cs;

namespace Emberband.LaunchProbe;

/// <summary>
/// Launches the game, or a bare window that loads none of our code, and prints a line as each picture of note is
/// shown. Both then stay where they are for a while, and say how much memory they took and how busy they kept the
/// machine meanwhile. It is a program of its own because only a fresh process can be timed from its launch; run as the
/// game's startup hook, it measures the game as published.
/// </summary>
public static class Probe
{
    public const string Bare = "bare";
    public const string Game = "game";
    public const string Saving = "save";

    /// <summary>Enters the home of the save in the data folder, and tours its pop-ups: see <see cref="HomeTour"/>.</summary>
    public const string Home = "home";

    /// <summary>Enters the first level from the home of the save in the data folder, and tours the battle's own screens: see <see cref="BattleTour"/>.</summary>
    public const string Battle = "battle";

    /// <summary>How long a saving game lives, should whoever meant to kill it die first.</summary>
    static readonly TimeSpan SavingLife = TimeSpan.FromSeconds(60);

    /// <summary>The name of the figures of a watch for no time, which the tours print as they begin.</summary>
    const string Rehearsal = "-rehearsal";

    /// <summary>Printed when the first picture is on the screen.</summary>
    public const string FirstPicture = "first";

    /// <summary>Printed when the title menu is on the screen, or the bare window's picture.</summary>
    public const string Arrived = "arrived";

    /// <summary>Followed by the most bytes that the process had in memory, from its launch until it had settled.</summary>
    public const string Memory = "memory";

    /// <summary>Followed by the cores that the process kept busy while it stood still.</summary>
    public const string Cores = "cores";

    /// <summary>Followed by the frames that it drew a second.</summary>
    public const string FrameRate = "rate";

    /// <summary>What comes just after arriving is no part of standing still, but counts for memory.</summary>
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);

    static readonly TimeSpan StandingStill = TimeSpan.FromSeconds(4);

    const int Width = 1280;
    const int Height = 720;
    const int Side = 256;

    /// <summary>The rate of a game that has not been told otherwise.</summary>
    const int BareFrameRate = 60;

    static void Main(string[] args) => Run(args);

    public static void Run(string[] args)
    {
        if (args is [Bare])
            ShowBareWindow();
        else if (args is [Saving])
            SaveEveryFrame();
        else if (args is [Home])
            Tour(new HomeTour().Watch);
        else if (args is [Battle])
            Tour(new BattleTour().Watch);
        else
            PlayToTheTitle();
    }

    /// <summary>Plays the game with a tour watching it after each frame.</summary>
    static void Tour(Func<bool> watch)
    {
        Stillness.Rehearse();
        new DesktopGame().Play(watch);
    }

    public static void Say(string what, double? value = null) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what} {value}").TrimEnd());

    static void PlayToTheTitle()
    {
        Stillness? still = null;
        new DesktopGame().Play(
            () =>
            {
                if (still == null && Utils.UI.IsOpen(Const.Path.PrefabUI.UIMenu))
                {
                    Say(Arrived);
                    still = new();
                }
                return still?.Watch() != true;
            },
            () => Say(FirstPicture)
        );
    }

    /// <summary>
    /// Enters the game at the title, then earns a coin and saves it in every frame. Each coin is printed before its
    /// save sets out, so that whoever kills the game knows the last that it tried to keep.
    /// </summary>
    static void SaveEveryFrame()
    {
        var life = Stopwatch.StartNew();
        var entered = false;
        new DesktopGame().Play(() =>
        {
            var hub = ClientEntry.Global;
            if (!entered)
                entered = Utils.UI.IsOpen(Const.Path.PrefabUI.UIMenu) && hub.LoadData();
            else
            {
                hub.AddGold(1);
                Console.WriteLine(hub.Gold);
                hub.Save();
            }
            return life.Elapsed < SavingLife;
        });
    }

    static void ShowBareWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(Width, Height, Bare);
        var texture = Raylib.LoadTextureFromImage(
            Raylib.GenImageGradientRadial(Side, Side, 0.5f, Raylib_cs.Color.Orange, Raylib_cs.Color.Blank)
        );

        DrawBareFrame(texture);
        Say(FirstPicture);
        Say(Arrived);

        // Paced as the game paces itself, with naps until the next frame is due.
        var still = new Stillness();
        var clock = Stopwatch.StartNew();
        for (var frame = 1; !still.Watch(); frame++)
        {
            DrawBareFrame(texture);
            var due = TimeSpan.FromSeconds((double)frame / BareFrameRate);
            if (due > clock.Elapsed)
                Thread.Sleep(due - clock.Elapsed);
        }
        Raylib.CloseWindow();
    }

    static void DrawBareFrame(Texture2D texture)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.DrawTexture(texture, 0, 0, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>Settles, says how much memory it took, and then watches how busy it keeps the machine, frame by frame.</summary>
    /// <param name="name">What it says the figures of, after <see cref="Cores"/> and <see cref="FrameRate"/>.</param>
    internal sealed class Stillness(string name = "", TimeSpan? settling = null, TimeSpan? standingStill = null)
    {
        readonly Stopwatch clock = Stopwatch.StartNew();
        readonly TimeSpan settling = settling ?? Settling;
        readonly TimeSpan standingStill = standingStill ?? StandingStill;
        TimeSpan busyBefore;
        int frames = -1;

        /// <summary>
        /// Watches for no time at all before the game starts, so that all the watching runs has run once. The runtime
        /// puts off optimising the game's hot code for as long as anything new runs, so the first look at the
        /// process's figures as a watch begins would otherwise have the game's code optimised inside the watched
        /// seconds, and counted as the screen's.
        /// </summary>
        public static void Rehearse()
        {
            var still = new Stillness(Rehearsal, TimeSpan.Zero, TimeSpan.Zero);
            while (!still.Watch()) { }
        }

        /// <summary>Called after each frame.</summary>
        /// <returns>Whether it has seen enough.</returns>
        public bool Watch()
        {
            if (frames < 0)
            {
                if (clock.Elapsed < settling)
                    return false;

                using var process = Process.GetCurrentProcess();
                Say(Memory + name, process.PeakWorkingSet64);
                (busyBefore, frames) = (process.TotalProcessorTime, 0);
                clock.Restart();
                return false;
            }

            frames++;
            if (clock.Elapsed < standingStill)
                return false;

            using var now = Process.GetCurrentProcess();
            Say(Cores + name, (now.TotalProcessorTime - busyBefore) / clock.Elapsed);
            Say(FrameRate + name, frames / clock.Elapsed.TotalSeconds);
            return true;
        }
    }
}
