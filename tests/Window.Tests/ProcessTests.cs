using System.Diagnostics;
using Emberband.Desktop;

namespace Emberband.Window.Tests;

/// <summary>The shipped program, from the outside.</summary>
public sealed class ProcessTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly DirectoryInfo data = Directory.CreateTempSubdirectory();
    readonly Process game = new();

    public ProcessTests()
    {
        game.StartInfo = new("dotnet", [typeof(GameWindow).Assembly.Location]) { RedirectStandardError = true };
        game.StartInfo.Environment["XDG_DATA_HOME"] = data.FullName;
    }

    public void Dispose()
    {
        game.Kill();
        game.Dispose();
        data.Delete(recursive: true);
    }

    [Fact]
    public void WithoutADisplayItSaysSoInOneLine()
    {
        game.StartInfo.Environment.Remove("DISPLAY");

        game.Start();

        Assert.True(game.WaitForExit(Patience));
        Assert.Equal(1, game.ExitCode);
        Assert.Matches(@"\A[^\n]*no display[^\n]*\n\z", game.StandardError.ReadToEnd());
    }

    [Fact]
    public void AFirstLaunchStoresTheSystemsLanguageAndASignalEndsItInOrder()
    {
        game.StartInfo.Environment["LANGUAGE"] = "zh_TW:zh";
        var folder = Path.Combine(data.FullName, "Emberband");
        string[] Files() => Directory.Exists(folder) ? Directory.GetFiles(folder) : [];

        game.Start();
        SpinWait.SpinUntil(() => Files().Length > 0 || game.HasExited, Patience);
        using var signal = Process.Start("sh", ["-c", $"kill -TERM {game.Id}"]);

        Assert.True(game.WaitForExit(Patience));
        Assert.DoesNotMatch("Error:|Exception", game.StandardError.ReadToEnd());
        Assert.Equal(0, game.ExitCode);
        Assert.Contains(Files(), file => File.ReadAllText(file).Contains("ChineseTraditional"));
    }
}
