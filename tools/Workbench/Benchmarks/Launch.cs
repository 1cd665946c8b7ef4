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
        var said = Run(subject);
        return new(
            said.Heard(Probe.FirstPicture),
            said.Heard(Probe.Arrived),
            (long)said.Heard(Probe.Memory),
            said.Heard(Probe.Cores),
            said.Heard(Probe.FrameRate)
        );
    }

    /// <summary>
    /// Runs the probe on an empty data folder, or on one that <paramref name="prepare"/> has filled: the bare window
    /// on the runtime of this machine, anything else in the game unpacked from its archive.
    /// </summary>
    public static Sayings Run(string subject, Action<string>? prepare = null)
    {
        var folder = Directory.CreateTempSubdirectory("emberband-bench-");
        try
        {
            prepare?.Invoke(folder.FullName);
            var probe = typeof(Probe).Assembly.Location;
            var start =
                subject == Probe.Bare
                    ? new ProcessStartInfo("dotnet", [probe, subject])
                    : new ProcessStartInfo(ShippedGame.Program, [subject])
                    {
                        Environment = { ["DOTNET_STARTUP_HOOKS"] = probe },
                    };
            start.RedirectStandardOutput = true;
            start.Environment["XDG_DATA_HOME"] = folder.FullName;
            return new(subject, Watch(start));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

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
