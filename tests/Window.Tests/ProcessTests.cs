using System.Text.RegularExpressions;

namespace Emberband.Window.Tests;

public sealed class ProcessTests : ProcessTest
{
    /// <param name="value">Null to unset the variable.</param>
    [Theory]
    [InlineData("DISPLAY", null, "no display")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "needs OpenGL 3.3")]
    public void WithoutADisplayOrAUsableDriverItSaysSoInOneLine(string variable, string? value, string words)
    {
        if (value is null)
            Game.StartInfo.Environment.Remove(variable);
        else
            Game.StartInfo.Environment[variable] = value;
        // With no program at hand that shows a message in a window, it is said on the standard error alone.
        Game.StartInfo.Environment["PATH"] = "";

        Game.Start();

        Assert.True(Game.WaitForExit(Patience));
        Assert.Equal(1, Game.ExitCode);
        Assert.Matches($@"\A[^\n]*{Regex.Escape(words)}[^\n]*\n\z", Game.StandardError.ReadToEnd());
    }

    [Fact]
    public void AFirstLaunchStoresTheSystemsLanguageAndASignalEndsItInOrder()
    {
        Game.StartInfo.Environment["LANGUAGE"] = "zh_TW:zh";
        var settings = Path.Combine(DataFolder, "settings.json");

        Game.Start();
        SpinWait.SpinUntil(() => File.Exists(settings) || Game.HasExited, Patience);
        QuitInOrder();

        Assert.Contains("ChineseTraditional", File.ReadAllText(settings));
    }
}
