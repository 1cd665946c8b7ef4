using System.Diagnostics;
using Emberband.Desktop;

namespace Emberband.Workbench;

/// <summary>How busy the home screen keeps the machine in a real window while the player does nothing.</summary>
sealed class IdleBenchmark : Benchmark
{
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);
    static readonly TimeSpan StandingStill = TimeSpan.FromSeconds(4);

    public override IEnumerable<Measurement> Measure()
    {
        using var window = new GameWindow();
        using var game = TestGame.AtHome(Saves.MidGame);
        Play(window, game, Settling);

        var busy = Busy();
        var clock = Stopwatch.StartNew();
        var frames = Play(window, game, StandingStill);
        var cores = (Busy() - busy) / clock.Elapsed;
        var rate = frames / clock.Elapsed.TotalSeconds;
        return [new("idle_home_cores", cores, Limit: 1, $"at {rate:0} frames a second")];
    }

    static TimeSpan Busy()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    /// <summary>Frames at the game's own rate, each followed by a nap until the next is due, as in the game's window.</summary>
    /// <returns>How many.</returns>
    static int Play(GameWindow window, TestGame game, TimeSpan span)
    {
        var clock = Stopwatch.StartNew();
        var frames = 0;
        for (var due = TimeSpan.Zero; clock.Elapsed < span; frames++)
        {
            var period = TimeSpan.FromSeconds(1.0 / Time.FrameRate);
            game.StepBy((float)period.TotalSeconds);
            window.Present();
            due += period;
            if (due > clock.Elapsed)
                Thread.Sleep(due - clock.Elapsed);
        }
        return frames;
    }
}
