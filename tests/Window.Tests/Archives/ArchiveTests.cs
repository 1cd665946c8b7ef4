using System.Diagnostics;
using System.IO.Compression;
using Emberband.Harness;
using SkiaSharp;

namespace Emberband.Window.Tests.Archives;

/// <summary>
/// The archives that players download, met as a player meets them: unpacked into an empty folder and started on a
/// machine without .NET or Chinese fonts, on a data folder of its own. <c>./dev.sh release</c> makes them.
/// </summary>
public sealed class ArchiveTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>Where the privacy dialog's words stand in a window of the canvas's size.</summary>
    static readonly SKRectI PrivacyWords = SKRectI.Create(468, 196, 504, 276);

    /// <summary>Where its Agree button is.</summary>
    const string Agree = "756 516";

    /// <summary>Where the question before quitting stands, in white on a slate panel.</summary>
    static readonly SKRectI QuitQuestion = SKRectI.Create(552, 316, 176, 30);

    /// <summary>A name with a quote, a double quote, an ampersand, a per cent, a dollar, a backtick and a backslash.</summary>
    const string AwkwardFolder = "it's \"A & B\" 100% $HOME `x` \\z";

    readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory();
    readonly Dictionary<string, string> environment = [];
    Process? game;

    public void Dispose()
    {
        if (game is { HasExited: false })
            game.Kill(entireProcessTree: true);
        game?.Dispose();
        // Wine keeps a server for each prefix for a while after its last program ends.
        if (environment.ContainsKey("WINEPREFIX"))
            Process.Start(Prepare("wineserver", ["--kill"]))?.WaitForExit();
        scratch.Delete(recursive: true);
    }

    /// <summary>
    /// In Traditional Chinese, whose texts are blank unless the archive brings its faces, from a folder whose path
    /// holds what a desktop entry's command must quote or escape.
    /// </summary>
    [Fact]
    public void TheLinuxArchivePlaysFromAnEmptyFolderWithNoFontsOnTheSystem()
    {
        var folder = Unpack(ShippedArchive.Linux, AwkwardFolder, "Emberband.png");
        var data = scratch.CreateSubdirectory("data").FullName;
        environment["XDG_DATA_HOME"] = data;
        HideTheSystemsFonts();
        var launcher = Path.Combine(folder, "Emberband");

        Play(launcher, Chosen(Path.Combine(data, "Emberband"), "ChineseTraditional"));

        // A desktop entry in the folder could not find the game beside it when started by a menu's own launcher.
        Assert.Empty(Directory.GetFiles(folder, "*.desktop"));
        Run(launcher, "--add-to-menu");
        var entry = Path.Combine(data, "applications", "emberband.desktop");
        var icon = Path.Combine(data, "icons", "hicolor", "256x256", "apps", "emberband.png");
        Assert.True(File.Exists(icon));
        Run("desktop-file-validate", entry);
        StartAndClose("gio", "launch", entry);

        Run(launcher, "--remove-from-menu");
        Assert.False(File.Exists(entry) || File.Exists(icon), "The entry or its icon is still there.");
    }

    /// <summary>In Simplified Chinese, with neither the host's fonts nor any setting of the runtime's.</summary>
    [Fact]
    public void TheWindowsArchivePlaysUnderWineFromAnEmptyFolder()
    {
        var folder = Unpack(ShippedArchive.Windows);
        var prefix = PrepareWine();
        HideTheSystemsFonts();
        var data = Path.Combine(prefix, "drive_c", "users", Environment.UserName, "AppData", "Local", "Emberband");

        Play("wine", Chosen(data, "ChineseSimplified"), Path.Combine(folder, "Emberband.exe"));
    }

    /// <summary>In Traditional Chinese, in the message box of Windows and in the log.</summary>
    [Fact]
    public void OnWindowsADriverWithoutOpenGL33IsNamedInAMessageBox()
    {
        var folder = Unpack(ShippedArchive.Windows);
        var prefix = PrepareWine();
        var data = Path.Combine(prefix, "drive_c", "users", Environment.UserName, "AppData", "Local", "Emberband");

        var settings = Chosen(data, "ChineseTraditional");
        environment["MESA_GL_VERSION_OVERRIDE"] = "2.1";
        FailsToStart(
            settings,
            ("MsgBox_NeedsOpenGL", "ChineseTraditional"),
            "needs OpenGL 3.3",
            "wine",
            Path.Combine(folder, "Emberband.exe")
        );
    }

    /// <summary>
    /// In the plainest of the windows that a Linux desktop may have a program for, which can show only English, though
    /// the player chose Simplified Chinese; and in the log. The window library stands for any that will not load, as
    /// none of the game's will under a glibc older than 2.35.
    /// </summary>
    [Theory]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "MsgBox_NeedsOpenGL", "needs OpenGL 3.3")]
    [InlineData("game/libraylib.so", "MsgBox_MissingLibrary", "could not load a library that it needs")]
    public void OnLinuxAStartThatFailsIsExplainedInAWindowAndInTheLog(string cause, string message, string why)
    {
        var folder = Unpack(ShippedArchive.Linux);
        var data = scratch.CreateSubdirectory("data").FullName;
        environment["XDG_DATA_HOME"] = data;
        foreach (var richer in new[] { "zenity", "kdialog" })
            File.Delete(Path.Combine(PathWithoutDotnet(), richer));
        if (cause.Contains('/'))
            File.Delete(Path.Combine(folder, cause));
        else
            environment[cause] = "2.1";

        var settings = Chosen(Path.Combine(data, "Emberband"), "ChineseSimplified");
        FailsToStart(settings, (message, "English"), why, Path.Combine(folder, "Emberband"));
    }

    /// <summary>Starts the game where it cannot start, and closes the message that it shows.</summary>
    /// <param name="data">Where the game keeps its settings, which choose the message's language, and its log.</param>
    /// <param name="shown">The key of the message that the player is shown, and the language it is shown in.</param>
    /// <param name="why">What the standard error and the log say, in English.</param>
    void FailsToStart(
        string data,
        (string Key, string Language) shown,
        string why,
        string program,
        params string[] arguments
    )
    {
        game = Process.Start(Prepare(program, arguments))!;
        var errors = game.StandardError.ReadToEndAsync();

        ulong id = 0;
        WaitFor(() => (id = FindWindow()) != 0, "no message was shown");
        using (var box = new OtherWindow(id))
        {
            using (var picture = box.Capture())
                Assert.True(picture is { Width: < Screen.Width, Height: < Screen.Height }, "It is no box.");
            box.Close();
        }

        Assert.True(game.WaitForExit(Patience), "The game did not end when its message was closed.");
        game.WaitForExit();
        Assert.Equal(1, game.ExitCode);
        Assert.Contains(why, errors.Result);

        var log = File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(data, "logs"))));
        Assert.Contains(why, log);
        // Up to the placeholder, if the text has one: what fills it is the game's to find.
        var text = DictionaryText(shown.Language, shown.Key).Split("{0}")[0];
        Assert.Contains($"The player is shown: {text}", log);
    }

    static string DictionaryText(string language, string key)
    {
        var dictionary = Path.Combine(
            Repository.Root,
            "Assets",
            "Localization",
            language,
            "Dictionaries",
            "Default.txt"
        );
        return File.ReadLines(dictionary).Single(line => line.StartsWith($"*{key}*"))[(key.Length + 2)..];
    }

    /// <summary>Makes a fresh prefix, Wine's stand-in for a Windows installation, and sets what the game needs of it.</summary>
    /// <returns>Its folder.</returns>
    string PrepareWine()
    {
        var prefix = scratch.CreateSubdirectory("wine").FullName;
        environment["WINEPREFIX"] = prefix;
        environment["WINEDEBUG"] = "-all";

        // Wine offers to install runtimes of its own when it makes a prefix: the game needs neither.
        environment["WINEDLLOVERRIDES"] = "mscoree,mshtml=";
        Run("wineboot", "--init");

        environment["WINEDLLOVERRIDES"] = "mshtml=";
        return prefix;
    }

    /// <summary>Lets no program of the test see the fonts of this machine; Wine too finds its host's fonts so.</summary>
    void HideTheSystemsFonts()
    {
        var fonts = Path.Combine(scratch.FullName, "no-fonts.conf");
        File.WriteAllText(fonts, "<?xml version=\"1.0\"?><fontconfig></fontconfig>");
        environment["FONTCONFIG_FILE"] = fonts;
    }

    /// <summary>Has the game start in a language, as though the player had chosen it before.</summary>
    /// <returns>The data folder.</returns>
    static string Chosen(string data, string language)
    {
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"), $"{{\"Language\": \"{language}\"}}");
        return data;
    }

    /// <param name="files">What the archive must hold besides the game, how to play it and the notices.</param>
    /// <returns>The folder that the archive holds.</returns>
    string Unpack(string platform, params string[] files) => Unpack(platform, "unpacked", files);

    /// <param name="into">The name of the folder to unpack into.</param>
    /// <inheritdoc cref="Unpack(string, string[])"/>
    string Unpack(string platform, string into, params string[] files)
    {
        var archive = new ShippedArchive(platform);
        var folder = scratch.CreateSubdirectory(into);
        if (archive.IsForWindows)
            ZipFile.ExtractToDirectory(archive.Path, folder.FullName);
        else
            Run("tar", "--extract", "--file", archive.Path, "--directory", folder.FullName);
        var top = Assert.Single(folder.GetDirectories()).FullName;
        foreach (var file in files.Append("How to play.txt").Append("THIRD-PARTY-NOTICES.txt"))
            Assert.True(File.Exists(Path.Combine(top, file)), $"{archive.Path} lacks {file}.");
        return top;
    }

    /// <summary>Sees the title, agrees to the privacy notice, tries Escape, and closes the window.</summary>
    /// <param name="data">Where the game keeps its save and settings.</param>
    void Play(string program, string data, params string[] arguments)
    {
        game = Process.Start(Prepare(program, arguments))!;
        // Only the game's own errors matter: Wine and the audio library have much to say about a missing sound card.
        var errors = game.StandardError.ReadToEndAsync();
        var settings = Path.Combine(data, "settings.json");

        ulong id = 0;
        WaitFor(() => (id = FindWindow()) != 0, "no window was shown");
        using var window = new OtherWindow(id);
        SKBitmap? title = null;
        WaitFor(() => (title = ShowsTheTitle(window)) != null, "the title never showed the privacy notice");
        using (title)
            Assert.True(Colours(title!) > 1000, "The title is drawn in few colours.");

        // A click shorter than a frame, as a touchpad's tap may be.
        WaitFor(
            () =>
            {
                Xdotool($"mousemove --window {id} {Agree} click 1 sleep 0.3");
                return File.Exists(settings) && File.ReadAllText(settings).Contains("UserPrivacy");
            },
            "the click on Agree was not taken"
        );

        // Escape at the title asks before quitting, and again takes the question back.
        foreach (var asks in new[] { true, false })
        {
            Xdotool($"mousemove --window {id} 640 300 key Escape");
            WaitFor(() => AsksBeforeQuitting(window) == asks, $"Escape did not {(asks ? "ask" : "stop asking")}");
        }

        window.Close();
        Assert.True(game.WaitForExit(Patience), "The game did not end when its window was closed.");
        game.WaitForExit();
        Assert.DoesNotMatch("Error:|Exception", errors.Result);
        Assert.Equal(0, game.ExitCode);
    }

    /// <summary>A process with nothing of .NET on its search path or in its environment, bar what the test sets.</summary>
    ProcessStartInfo Prepare(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true };
        foreach (var name in start.Environment.Keys.Where(name => name.StartsWith("DOTNET_")).ToList())
            start.Environment.Remove(name);
        start.Environment["PATH"] = PathWithoutDotnet();
        start.Environment["LANGUAGE"] = "en";
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        return start;
    }

    void Run(string program, params string[] arguments)
    {
        var start = Prepare(program, arguments);
        start.RedirectStandardError = false;
        using var process = Process.Start(start)!;
        Assert.True(process.WaitForExit(Patience), $"{program} did not end.");
        Assert.Equal(0, process.ExitCode);
    }

    static SKBitmap? ShowsTheTitle(OtherWindow window)
    {
        var picture = window.Capture();
        if (picture is { Width: Screen.Width, Height: Screen.Height } && ShowsWords(picture, PrivacyWords))
            return picture;
        picture?.Dispose();
        return null;
    }

    static bool IsDrawn(OtherWindow window)
    {
        using var picture = window.Capture();
        return picture is { Width: Screen.Width, Height: Screen.Height } && Colours(picture) > 1000;
    }

    static bool AsksBeforeQuitting(OtherWindow window)
    {
        using var picture = window.Capture();
        var white = (SKColor pixel) => pixel is { Red: > 235, Green: > 235, Blue: > 235 };
        return picture is not null
            && WindowTest.Count(picture, QuitQuestion, white) > QuitQuestion.Width * QuitQuestion.Height / 20;
    }

    /// <summary>Whether the area is mostly light paper with a good deal of dark ink on it.</summary>
    static bool ShowsWords(SKBitmap picture, SKRectI area)
    {
        var all = area.Width * area.Height;
        return WindowTest.Count(picture, area, pixel => Brightness(pixel) > 600) > all / 2
            && WindowTest.Count(picture, area, pixel => Brightness(pixel) < 300) > all / 50;
    }

    static int Brightness(SKColor pixel) => pixel.Red + pixel.Green + pixel.Blue;

    static int Colours(SKBitmap picture) => picture.Pixels.Distinct().Count();

    /// <summary>Runs a program that starts the game and ends, and closes the game's window once it shows.</summary>
    void StartAndClose(string program, params string[] arguments)
    {
        game?.Dispose();
        game = null;
        Run(program, arguments);
        ulong id = 0;
        WaitFor(() => (id = FindWindow()) != 0, $"{program} started no game");
        using (var window = new OtherWindow(id))
        {
            WaitFor(() => IsDrawn(window), $"the game that {program} started drew nothing");
            window.Close();
        }
        WaitFor(() => FindWindow() == 0, $"the game that {program} started did not end");
    }

    /// <returns>The game's window, or 0 while there is none.</returns>
    ulong FindWindow()
    {
        Assert.False(game?.HasExited == true, "The game ended before it showed a window.");
        return ulong.TryParse(Xdotool("search --onlyvisible --name ^Emberband$").Split('\n')[0], out var id) ? id : 0;
    }

    static void WaitFor(Func<bool> condition, string failure)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(200))
            Assert.True(clock.Elapsed < Patience, $"After {Patience.TotalSeconds} s, {failure}.");
    }

    static string Xdotool(string commands)
    {
        var start = new ProcessStartInfo("xdotool", commands)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output;
    }

    /// <summary>A folder with every program on the search path but .NET's, as on a machine that never had it.</summary>
    string PathWithoutDotnet()
    {
        var programs = Path.Combine(scratch.FullName, "programs");
        if (Directory.Exists(programs))
            return programs;

        Directory.CreateDirectory(programs);
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var program in path.Split(':').Where(Directory.Exists).SelectMany(Directory.EnumerateFiles))
        {
            var link = Path.Combine(programs, Path.GetFileName(program));
            if (!Path.GetFileName(program).StartsWith("dotnet") && !File.Exists(link))
                File.CreateSymbolicLink(link, program);
        }
        return programs;
    }
}
