namespace Emberband.Window.Tests;

public sealed class ProcessTests : ProcessTest
{
    [Fact]
    public void WithoutADisplayItSaysSoInOneLine()
    {
        Game.StartInfo.Environment.Remove("DISPLAY");

        Game.Start();

        Assert.True(Game.WaitForExit(Patience));
        Assert.Equal(1, Game.ExitCode);
        Assert.Matches(@"\A[^\n]*no display[^\n]*\n\z", Game.StandardError.ReadToEnd());
    }

    [Fact]
    public void AFirstLaunchStoresTheSystemsLanguageAndASignalEndsItInOrder()
    {
        Game.StartInfo.Environment["LANGUAGE"] = "zh_TW:zh";
        string[] Files() => Directory.Exists(DataFolder) ? Directory.GetFiles(DataFolder) : [];

        Game.Start();
        SpinWait.SpinUntil(() => Files().Length > 0 || Game.HasExited, Patience);
        QuitInOrder();

        Assert.Contains(Files(), file => File.ReadAllText(file).Contains("ChineseTraditional"));
    }
}
