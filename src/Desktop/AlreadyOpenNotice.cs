using Raylib_cs;
using SkiaSharp;

namespace Emberband.Desktop;

/// <summary>
/// What a second launch on a data folder shows, in the player's language, before it ends: a window of its own that
/// reads nothing but the settings and the dictionary, and writes nothing.
/// </summary>
static class AlreadyOpenNotice
{
    public const string TextKey = "MsgBox_GameAlreadyOpen";

    const int Margin = 160;
    const float TextSize = 34;
    const float LineHeight = TextSize * 1.5f;
    const int FramesASecond = 15;
    const char LastPlainLetter = '~';

    /// <summary>Where Chinese, Japanese and Korean begin, which are written without spaces between words.</summary>
    const char FirstOfTheEastAsianScripts = '\u2e80';

    public static void Show(string dataFolder)
    {
        using var signals = new QuitSignals();
        var language = PlayersWords.LanguageOf(dataFolder);
        TextLayout.TraditionalChinese = language == Language.ChineseTraditional;
        var text = PlayersWords.Text(language, TextKey);
        Console.Error.WriteLine(text);

        GameWindow.Open();
        using var picture = Paint(text);
        var whole = new SKRectI(0, 0, picture.Width, picture.Height);
        Raylib.SetTargetFPS(FramesASecond);
        while (!Raylib.WindowShouldClose() && !signals.Received && !Dismissed())
            GameWindow.ShowAlone(picture, whole);
        Raylib.CloseWindow();
    }

    static bool Dismissed() =>
        Raylib.GetKeyPressed() != 0
        || Raylib.IsMouseButtonPressed(MouseButton.Left)
        || Raylib.IsMouseButtonPressed(MouseButton.Right);

    /// <summary>The text in lines, on the game's dark ground, for the canvas at its design size.</summary>
    static SKBitmap Paint(string text)
    {
        var bitmap = new SKBitmap(
            new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x1b, 0x16, 0x22));

        var typeface = FaceFor(text);
        using var font = new SKFont(typeface, TextSize);
        using var paint = new SKPaint { Color = new SKColor(0xf4, 0xe6, 0xc8), IsAntialias = true };

        var lines = Wrap(text, font, Screen.Width - 2 * Margin);
        var top = (Screen.Height - lines.Count * LineHeight) / 2 + TextSize;
        foreach (var (line, index) in lines.Select((line, index) => (line, index)))
            canvas.DrawText(line, Screen.Width / 2f, top + index * LineHeight, SKTextAlign.Center, font, paint);
        return bitmap;
    }

    /// <summary>The face in which the game draws the text's first letter beyond plain Latin, or else Latin.</summary>
    /// <remarks>The game's own Chinese faces come first, since a system may have none.</remarks>
    static SKTypeface FaceFor(string text) =>
        TextLayout.FaceOf(text.FirstOrDefault(letter => letter > LastPlainLetter, 'a'));

    /// <summary>Breaks at spaces where the text has them, and anywhere in a text that has none, as Chinese.</summary>
    static List<string> Wrap(string text, SKFont font, float width)
    {
        List<string> lines = [];
        var line = "";
        var spaced = text.All(letter => letter < FirstOfTheEastAsianScripts);
        foreach (var piece in spaced ? text.Split(' ') : text.Select(c => c.ToString()))
        {
            var longer =
                line.Length == 0 ? piece
                : spaced ? $"{line} {piece}"
                : line + piece;
            if (line.Length > 0 && font.MeasureText(longer) > width)
            {
                lines.Add(line);
                longer = piece;
            }
            line = longer;
        }
        lines.Add(line);
        return lines;
    }
}
