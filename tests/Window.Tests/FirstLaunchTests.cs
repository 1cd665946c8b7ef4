using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Emberband.Game.Player;

namespace Emberband.Window.Tests;

/// <summary>A new player's first minute, with a real mouse and keyboard. Only the files tell how far the game has got.</summary>
public sealed class FirstLaunchTests : ProcessTest
{
    const string Name = "Wren";

    JsonNode? Save =>
        Read("gameData.json") is { } text ? JsonNode.Parse(SaveFormat.Json(Encoding.ASCII.GetBytes(text))) : null;

    int LessonsLearnt => Save?["guideIds"]?.AsArray().Count ?? 0;

    [Fact]
    public void ANewPlayerGetsIntoTheFirstLevelWalksAndIsRemembered()
    {
        var (agree, play, nameField, setOut, anywhere) = (
            Click(756, 516),
            Click(640, 606),
            Click(960, 412),
            Click(864, 540),
            Click(640, 300)
        );
        // A person pauses after clearing the field, and types a letter at a time.
        var typeName =
            $"{nameField} key End key --repeat 20 BackSpace sleep 0.3 key --delay 80 {string.Join(' ', Name.ToCharArray())}";
        Game.StartInfo.Environment["LANGUAGE"] = "en";
        Game.Start();

        Repeat(agree, until: () => Read("settings.json")?.Contains("UserPrivacy") == true);
        Repeat(play, until: () => Save is not null);
        Repeat($"sleep 2 {typeName} {setOut} sleep 1", until: () => (string?)Save?["yourName"] is { Length: > 0 });
        Repeat(anywhere, until: () => LessonsLearnt > 0);

        // The second lesson waits further along the road.
        Repeat($"keydown d sleep 1 keyup d {anywhere}", until: () => LessonsLearnt > 1);
        QuitInOrder();

        Assert.Equal(Name, (string?)Save?["yourName"]);
    }

    /// <summary>At a pixel of the window, counted from its top left.</summary>
    static string Click(int x, int y) => $"mousemove --window %1 {x} {y} click 1 sleep 0.3";

    string? Read(string file)
    {
        try
        {
            return File.ReadAllText(Path.Combine(DataFolder, file));
        }
        catch (IOException exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    void Repeat(string commands, Func<bool> until)
    {
        // Keys go through the server, as a person's do, only when they are not aimed at a window.
        commands = commands
            .Replace("key ", "key --window 0 ")
            .Replace("keydown ", "keydown --window 0 ")
            .Replace("keyup ", "keyup --window 0 ");
        for (var clock = Stopwatch.StartNew(); !until(); Thread.Sleep(100))
        {
            Assert.True(clock.Elapsed < Patience && !Game.HasExited, $"Nothing came of '{commands}'.");
            using var tool = Process.Start("xdotool", $"search --onlyvisible --name ^Emberband$ {commands}");
            tool.WaitForExit();
        }
    }
}
