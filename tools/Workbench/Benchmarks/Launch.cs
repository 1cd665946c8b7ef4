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
    /// <param name="byThread">Also tell, for each time it stood still, what each kind of thread kept busy.</param>
    public static Sayings Run(string subject, Action<string>? prepare = null, bool byThread = false)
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
            var (said, threads) = Watch(start, byThread);
            return new(subject, said) { Threads = threads };
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static (Dictionary<string, (double, double?)> Said, Dictionary<string, string> Threads) Watch(
        ProcessStartInfo start,
        bool byThread
    )
    {
        var clock = Stopwatch.StartNew();
        using var probe = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        Dictionary<string, (double, double?)> said = [];
        Dictionary<string, string> threads = [];
        ThreadTimes? stillSince = null;
        while (probe.StandardOutput.ReadLine() is { } line)
        {
            var words = line.Split(' ');
            said[words[0]] = (
                clock.Elapsed.TotalMilliseconds,
                words.Length > 1 ? double.Parse(words[1], CultureInfo.InvariantCulture) : null
            );
            // The probe says how much memory it took as it begins to stand still, and how busy it was as it ends.
            if (!byThread)
                continue;
            if (words[0].StartsWith(Probe.Memory, StringComparison.Ordinal))
                stillSince = ThreadTimes.Of(probe.Id);
            else if (words[0].StartsWith(Probe.Cores, StringComparison.Ordinal) && stillSince is not null)
                threads[words[0][Probe.Cores.Length..]] = ThreadTimes.Of(probe.Id).Since(stillSince);
        }
        probe.WaitForExit();
        return (said, threads);
    }
}
