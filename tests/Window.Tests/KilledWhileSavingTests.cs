/*
 * Starts a child process that saves without pause, kills it after a random delay and loads what
 * lies on disk. The folder is kept between rounds, so each launch starts from the files that the
 * last kill left. The gold printed by the child tells which save it had reached.
 */
using System.Diagnostics;
using Emberband.Game.Player;
using Emberband.LaunchProbe;

namespace Emberband.Window.Tests;

/// <summary>The real game, killed over and over while it saves in every frame, and launched again on what it left.</summary>
public sealed class KilledWhileSavingTests : IDisposable
{
    const int Kills = 10;
    const int LongestLifeMilliseconds = 300;
    /// <summary>
    /// By the third line two saves are behind the game, enough for both a latest and a previous
    /// file even if the kill comes at once.
    /// </summary>
    const int SavesBeforeTheKiller = 3;

    readonly DirectoryInfo data = Directory.CreateTempSubdirectory();

    string SavePath => Path.Combine(data.FullName, "Emberband", "gameData.json");

    public void Dispose() => data.Delete(recursive: true);

    [Fact]
    public async Task EachLaunchFindsTheLastSaveOrTheOneBeforeAndAnOlderOneBesideIt()
    {
        var random = new Random(24);
        for (var kill = 0; kill < Kills; kill++)
        {
            var attempted = await KillWhileSaving(random.Next(LongestLifeMilliseconds));

            var (latest, origin) = new SaveFile(SavePath).Load();
            var previous = SaveFormat.Decode(File.ReadAllBytes(SavePath + ".previous"));
            Assert.Equal(SaveOrigin.Latest, origin);
            // If the last line says 57, the file holds 57 when that save was finished and 56 when
            // the kill came first.
            Assert.InRange(latest.Gold, attempted - 1, attempted);
            Assert.InRange(previous.Gold, 0, latest.Gold - 1);
        }
    }

    /// <returns>The last gold that the game set out to save.</returns>
    async Task<int> KillWhileSaving(int afterMilliseconds)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Probe).Assembly.Location, Probe.Saving])
        {
            RedirectStandardOutput = true,
            Environment = { ["XDG_DATA_HOME"] = data.FullName },
        };
        using var game = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");

        var lines = "";
        for (var save = 0; save < SavesBeforeTheKiller; save++)
            lines += await game.StandardOutput.ReadLineAsync() + "\n";
        await Task.Delay(afterMilliseconds);
        game.Kill();
        await game.WaitForExitAsync();

        // Lines printed during the delay are still in the pipe, and the last of them is the one
        // that counts.
        lines += await game.StandardOutput.ReadToEndAsync();
        return int.Parse(lines.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]);
    }
}
