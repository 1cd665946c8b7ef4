/*
 * Launches the game as real processes on one data folder and checks that a second launch gives way
 * to the first. The test seeds a save and settings, waits out the first game's start-up writes,
 * and compares snapshots of the files from either side of the second launch. Then it kills the
 * first game and expects a third to start.
 */
using System.Diagnostics;
using Emberband.Game.Player;

namespace Emberband.Window.Tests;

/// <summary>Two real games launched on one data folder, as a double-click twice would.</summary>
public sealed class OneGamePerDataFolderTests : ProcessTest
{
    const string SettingsFile = "settings.json";
    const string DeviceIdFile = "device-id";

    /// <summary>The Traditional Chinese dictionary's words for the game being open already.</summary>
    const string AlreadyOpen = "已經開啟了";

    static readonly string[] WhatASecondGameMustNotTouch =
    [
        "gameData.json",
        "gameData.json.previous",
        SettingsFile,
        DeviceIdFile,
    ];

    string PathOf(string file) => Path.Combine(DataFolder, file);

    [Fact]
    public async Task ASecondLaunchSaysSoInThePlayersLanguageAndEndsTouchingNothingAndTheLockDiesWithTheFirst()
    {
        var save = new SaveFile(PathOf("gameData.json"));
        // The amounts differ so that the load at the end can tell the later save, 321, from the
        // earlier one.
        save.Write(new SaveData { Gold = 300 });
        save.Write(new SaveData { Gold = 321 });
        File.WriteAllText(PathOf(SettingsFile), """{ "Language": "ChineseTraditional" }""");

        Game.Start();
        // The first game writes these files as it starts; a snapshot taken sooner would differ
        // later through no act of the second.
        SpinWait.SpinUntil(
            () => File.Exists(PathOf(DeviceIdFile)) && File.ReadAllText(PathOf(SettingsFile)).Contains("Identifier"),
            Patience
        );
        var before = Snapshot();

        using (var second = Launch())
        {
            var said = await second.StandardError.ReadLineAsync().WaitAsync(Patience);
            Assert.Contains(AlreadyOpen, said);
            Assert.False(second.HasExited, "The notice closes when the player has read it, not at once.");

            // TERM lets the game end by itself with code 0, which a kill would not.
            using (Process.Start("kill", ["-TERM", second.Id.ToString()]))
                Assert.True(second.WaitForExit(Patience));
            Assert.Equal(0, second.ExitCode);
        }
        // Write times count too, so rewriting a file with the same bytes would fail here.
        Assert.Equal(before, Snapshot());
        Assert.False(Game.HasExited);

        // However the first game dies, the system lets its lock go.
        Game.Kill();
        Game.WaitForExit();
        // Once deleted, the file can only come back if the third game gets far enough to write it.
        File.Delete(PathOf(SettingsFile));
        using var third = Launch();
        Assert.True(SpinWait.SpinUntil(() => File.Exists(PathOf(SettingsFile)) || third.HasExited, Patience));
        Assert.False(third.HasExited);
        // Reading to the end returns only once the stream closes, so the game has to end first.
        third.Kill();
        third.WaitForExit();
        Assert.DoesNotContain(AlreadyOpen, third.StandardError.ReadToEnd());
        Assert.Equal(321, save.Load().Data.Gold);
    }

    Process Launch() => Process.Start(Game.StartInfo) ?? throw new InvalidOperationException("The game did not start.");

    /// <summary>Each file's bytes and when it was last written.</summary>
    string Snapshot() =>
        string.Join(
            "\n",
            WhatASecondGameMustNotTouch
                .Where(file => File.Exists(PathOf(file)))
                .Select(file =>
                    $"{file} {File.GetLastWriteTimeUtc(PathOf(file)).Ticks} {Convert.ToHexString(File.ReadAllBytes(PathOf(file)))}"
                )
        );
}
