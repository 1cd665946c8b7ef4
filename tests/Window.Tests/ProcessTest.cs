/*
 * Gives each test a game to launch under dotnet, with a temporary data home of its own. The
 * constructor only prepares the start info, so a test can still change it before starting Game.
 */
using System.Diagnostics;
using Emberband.Desktop;

namespace Emberband.Window.Tests;

/// <summary>The shipped program, from the outside.</summary>
public abstract class ProcessTest : IDisposable
{
    protected static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly DirectoryInfo data = Directory.CreateTempSubdirectory();

    protected ProcessTest()
    {
        Game.StartInfo = new("dotnet", [typeof(GameWindow).Assembly.Location]) { RedirectStandardError = true };
        Game.StartInfo.Environment["XDG_DATA_HOME"] = data.FullName;
    }

    protected Process Game { get; } = new();
    protected string DataFolder => Path.Combine(data.FullName, "Emberband");

    public void Dispose()
    {
        // Does nothing if the game has ended, but throws if the test never started it.
        Game.Kill();
        Game.Dispose();
        data.Delete(recursive: true);
    }

    protected void QuitInOrder()
    {
        using var signal = Process.Start("sh", ["-c", $"kill -TERM {Game.Id}"]);

        Assert.True(Game.WaitForExit(Patience));
        Assert.DoesNotMatch("Error:|Exception", Game.StandardError.ReadToEnd());
        Assert.Equal(0, Game.ExitCode);
    }
}
