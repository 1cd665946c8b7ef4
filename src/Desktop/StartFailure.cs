using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Emberband.Desktop;

/// <summary>
/// Says why the game cannot start, and ends it: on the standard error and in the log in English, and, in the player's
/// language, in a window of the system's where it has a way to show one, since a game started from a desktop has no
/// terminal to say it in.
/// </summary>
static partial class StartFailure
{
    public const string NeedsOpenGL = "MsgBox_NeedsOpenGL";
    public const string NeedsNewerSystem = "MsgBox_NeedsNewerSystem";
    public const string MissingLibrary = "MsgBox_MissingLibrary";
    const string SeeTheLog = "MsgBox_SeeTheLog";

    const string Title = "Emberband";

    /// <summary>The sign of an error, in a message box of Windows.</summary>
    const uint ErrorIcon = 0x10;

    /// <summary>The programs of Linux desktops that show a message, the most at home on a desktop first.</summary>
    static readonly (string Program, Func<string, string[]> Arguments)[] Dialogs =
    [
        ("zenity", text => ["--error", "--no-markup", $"--title={Title}", $"--text={text}"]),
        ("kdialog", text => ["--title", Title, "--error", text]),
        ("xmessage", text => ["-title", Title, "-center", "-buttons", "OK:0", text]),
    ];

    /// <summary>
    /// The X server's own fonts, with which xmessage draws, lack Chinese, and it breaks no line: it is told in
    /// English, in lines of at most this many letters.
    /// </summary>
    const int PlainLine = 72;

    /// <param name="why">In English, as the standard error and the log say it.</param>
    /// <param name="key">Of the text that the player is shown, where a window can be shown.</param>
    /// <param name="detail">What fills the text's placeholder, if it has one.</param>
    public static void End(string why, string? key = null, string detail = "")
    {
        Console.Error.WriteLine($"{Title} {why}");
        RunLog.Write($"The game could not start: {why}");
        if (key is not null)
            Show(key, detail);
        Environment.Exit(1);
    }

    /// <summary>Where a library that the game needs could not be loaded, it says which, or that the system is too old.</summary>
    /// <remarks>The runtime's message names the library in quotes on its first line, and then each place that it tried.</remarks>
    public static void End(DllNotFoundException error)
    {
        var library = LibraryName().Match(error.Message) is { Success: true } named ? named.Groups[1].Value : "?";
        if (error.Message.Contains("GLIBC_"))
            End($"needs glibc 2.35 or later: {error.Message}", NeedsNewerSystem);
        else
            End($"could not load a library that it needs: {error.Message}", MissingLibrary, library);
    }

    [GeneratedRegex("'([^']+)'")]
    private static partial Regex LibraryName();

    static void Show(string key, string detail)
    {
        if (OperatingSystem.IsWindows())
        {
            MessageBoxW(0, Text(key, detail, inEnglish: false), Title, ErrorIcon);
            return;
        }

        foreach (var (program, arguments) in Dialogs)
        {
            if (Find(program) is not { } path)
                continue;
            var text = program == "xmessage" ? InLines(Text(key, detail, inEnglish: true)) : Text(key, detail, false);
            using var dialog = Process.Start(new ProcessStartInfo(path, arguments(text)) { UseShellExecute = false });
            dialog?.WaitForExit();
            return;
        }
        RunLog.Write("The system has no program that shows a message, so only the log says it.");
    }

    /// <summary>The message in the player's language, or in English, and where the log lies.</summary>
    static string Text(string key, string detail, bool inEnglish)
    {
        string In(string textKey) =>
            inEnglish ? PlayersWords.Text(Language.English, textKey) : PlayersWords.Text(UserDataFolder.Path, textKey);
        try
        {
            var text = PlayerFormat.Fill(In(key), detail);
            if (RunLog.Path is { } log)
                text = $"{text}\n\n{PlayerFormat.Fill(In(SeeTheLog), log)}";
            RunLog.Write($"The player is shown: {text}");
            return text;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or FormatException)
        {
            RunLog.Write($"The message could not be read from the dictionary: {error.Message}");
            return $"{Title}: {key} {detail}";
        }
    }

    /// <summary>Breaks a text's lines at spaces, and a word longer than a line, as a path, anywhere.</summary>
    static string InLines(string text) =>
        string.Join('\n', text.Split('\n').Select(line => string.Join('\n', Broken(line))));

    static IEnumerable<string> Broken(string line)
    {
        var current = "";
        foreach (var word in line.Split(' '))
        {
            var longer = current.Length == 0 ? word : $"{current} {word}";
            if (longer.Length <= PlainLine)
            {
                current = longer;
                continue;
            }
            if (current.Length > 0)
                yield return current;
            for (current = word; current.Length > PlainLine; current = current[PlainLine..])
                yield return current[..PlainLine];
        }
        yield return current;
    }

    static string? Find(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(nint owner, string text, string caption, uint type);
}
