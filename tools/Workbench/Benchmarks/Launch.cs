using System.Diagnostics;
using System.Globalization;
using Emberband.LaunchProbe;

namespace Emberband.Workbench;

/// <summary>One run of the <see cref="Probe"/>, on an empty data folder.</summary>
/// <param name="FirstPicture">Milliseconds from the launch.</param>
/// <param name="Arrived">The same for the title menu, or for the bare window's only picture.</param>
/// <param name="Memory">The most bytes that it had in memory, until a few seconds after it arrived.</param>
/// <param name="Cores">How busy it kept the machine while it stood still after that.</param>
/// <param name="FrameRate">The frames that it drew a second meanwhile.</param>
readonly record struct Launch(double FirstPicture, double Arrived, long Memory, double Cores, double FrameRate)
{
    /// <param name="subject"><see cref="Probe.Bare"/> or <see cref="Probe.Game"/>.</param>
    public static Launch Of(string subject)
    {
        var folder = Directory.CreateTempSubdirectory("emberband-bench-");
        try
        {
            var said = Watch(
                new("dotnet", [typeof(Probe).Assembly.Location, subject])
                {
                    RedirectStandardOutput = true,
                    Environment = { ["XDG_DATA_HOME"] = folder.FullName },
                }
            );
            double Heard(string what) =>
                said.TryGetValue(what, out var line)
                    ? line.Value ?? line.Time
                    : throw new GameFailure($"The {subject} window never said '{what}'.");
            return new(
                Heard(Probe.FirstPicture),
                Heard(Probe.Arrived),
                (long)Heard(Probe.Memory),
                Heard(Probe.Cores),
                Heard(Probe.FrameRate)
            );
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <returns>Each line that it printed, with the milliseconds from its launch at which it came.</returns>
    static Dictionary<string, (double Time, double? Value)> Watch(ProcessStartInfo start)
    {
        var clock = Stopwatch.StartNew();
        using var probe = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        Dictionary<string, (double, double?)> said = [];
        while (probe.StandardOutput.ReadLine() is { } line)
        {
            var words = line.Split(' ');
            said[words[0]] = (
                clock.Elapsed.TotalMilliseconds,
                words.Length > 1 ? double.Parse(words[1], CultureInfo.InvariantCulture) : null
            );
        }
        probe.WaitForExit();
        return said;
    }
}
