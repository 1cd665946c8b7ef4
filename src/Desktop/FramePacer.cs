using System.Diagnostics;

namespace Emberband.Desktop;

/// <summary>Holds frames to <see cref="Time.FrameRate"/>, and listens to the window while it waits.</summary>
sealed class FramePacer(GameWindow window)
{
    /// <summary>Shorter than any click of a real button.</summary>
    const double LongestNap = 0.004;

    /// <summary>A sleep may last about this much longer than asked.</summary>
    const double SleepError = 0.001;

    readonly Stopwatch clock = Stopwatch.StartNew();
    double due;
    double lastFrame;

    double Now => clock.Elapsed.TotalSeconds;

    /// <returns>The seconds since the frame before.</returns>
    public float WaitForFrame()
    {
        // A frame that is a little late is made up for; a stall is not.
        var period = 1.0 / Time.FrameRate;
        due = Math.Max(due + period, Now - period / 2);
        while (due - Now is > SleepError and var left)
        {
            Thread.Sleep(TimeSpan.FromSeconds(Math.Min(left, LongestNap)));
            window.Poll();
        }

        var before = lastFrame;
        lastFrame = Now;
        window.Collector.FrameBegan();
        return (float)(lastFrame - before);
    }
}
