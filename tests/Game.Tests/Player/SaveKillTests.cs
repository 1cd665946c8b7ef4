using System.Diagnostics;
using Emberband.Game.Player;

namespace Emberband.Game.Tests;

public sealed class SaveKillTests
{
    const int Lanes = 4;
    const int KillsPerLane = 50;
    const int LongestLifeMilliseconds = 25;

    [Fact]
    public Task ASaverKilledAtAnyMomentLeavesTheLastStateOrTheOneBeforeAndAnOlderOneBesideIt() =>
        Task.WhenAll(Enumerable.Range(0, Lanes).Select(KillOverAndOver));

    /// <summary>The process to be killed: this assembly, run as a program, counts up a save's gold for ever.</summary>
    static void Main(string[] args)
    {
        var file = new SaveFile(args[0]);
        var (data, _) = file.Load();

        // It ends by itself should its test die first.
        for (var life = Stopwatch.StartNew(); life.Elapsed < TimeSpan.FromSeconds(30); )
        {
            Console.WriteLine(++data.Gold);
            file.Write(data);
        }
    }

    static async Task KillOverAndOver(int seed)
    {
        var random = new Random(seed);
        var folder = Directory.CreateTempSubdirectory("emberband-kill-");
        try
        {
            var file = new SaveFile(Path.Combine(folder.FullName, "gameData.json"));
            file.Write(BulkySave.Build());
            for (var kill = 0; kill < KillsPerLane; kill++)
            {
                var attempted = await KillSaver(file.Path, random.Next(LongestLifeMilliseconds));

                var (data, origin) = file.Load();
                Assert.Equal(SaveOrigin.Latest, origin);
                Assert.InRange(data.Gold, attempted - 1, attempted);
                Assert.InRange(SaveFormat.Decode(File.ReadAllBytes(file.PreviousPath)).Gold, 0, data.Gold - 1);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <returns>The last gold that the saver set out to write.</returns>
    static async Task<int> KillSaver(string path, int afterMilliseconds)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(SaveKillTests).Assembly.Location, path])
        {
            RedirectStandardOutput = true,
        };
        using var saver = Process.Start(start) ?? throw new InvalidOperationException("The saver did not start.");

        // The first write spends its time being compiled; the second is typical.
        await saver.StandardOutput.ReadLineAsync();
        var lines = await saver.StandardOutput.ReadLineAsync() + "\n";
        await Task.Delay(afterMilliseconds);
        saver.Kill();
        await saver.WaitForExitAsync();

        lines += await saver.StandardOutput.ReadToEndAsync();
        return int.Parse(lines.Split('\n')[^2]);
    }
}
