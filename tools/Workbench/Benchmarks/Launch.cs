using System.Diagnostics;
using Emberband.LaunchProbe;

namespace Emberband.Workbench;

/// <summary>One run of the <see cref="Probe"/>, on an empty data folder.</summary>
/// <param name="FirstPicture">Milliseconds from the launch.</param>
/// <param name="LastPicture">The same for the title menu, or for the bare window's only picture.</param>
/// <param name="Memory">The bytes that it had in memory by then.</param>
readonly record struct Launch(double FirstPicture, double LastPicture, long Memory)
{
    /// <param name="subject"><see cref="Probe.Bare"/> or <see cref="Probe.Game"/>.</param>
    public static Launch Of(string subject)
    {
        var folder = Directory.CreateTempSubdirectory("emberband-bench-");
        try
        {
            var pictures = Watch(
                new("dotnet", [typeof(Probe).Assembly.Location, subject])
                {
                    RedirectStandardOutput = true,
                    Environment = { ["XDG_DATA_HOME"] = folder.FullName },
                }
            );
            return pictures is [var first, ..]
                ? new(first.Time, pictures[^1].Time, pictures[^1].Memory)
                : throw new GameFailure($"The {subject} window showed no picture.");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static List<(double Time, long Memory)> Watch(ProcessStartInfo start)
    {
        var clock = Stopwatch.StartNew();
        using var probe = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        List<(double, long)> pictures = [];
        while (probe.StandardOutput.ReadLine() is { } line)
            pictures.Add((clock.Elapsed.TotalMilliseconds, long.Parse(line)));
        probe.WaitForExit();
        return pictures;
    }
}
