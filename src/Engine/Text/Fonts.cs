using SkiaSharp;

namespace Emberband.Engine;

/// <summary>Finds characters in the system's fonts: in the first of our families that has one, or else in any.</summary>
[KeptBetweenRuns]
static class Fonts
{
    /// <summary>The size at which outlines are taken, large enough for the font's own rounding not to show.</summary>
    public const float EmSize = 256;

    static readonly string[] Families =
    [
        "Lato",
        "Segoe UI",
        "Avenir Next",
        "Noto Sans CJK SC",
        "Microsoft YaHei",
        "PingFang SC",
    ];

    /// <summary>The letters of plain Latin text, of which nearly every text is made.</summary>
    const char FirstCommon = ' ';
    const char LastCommon = '~';

    static readonly Dictionary<(int, FontWeight), Letter> letters = [];
    static readonly Dictionary<(string, FontWeight), SKFont?> fonts = [];

    /// <summary>On any thread: texts are laid out while frames are recorded on several.</summary>
    public static Letter Find(int character, FontWeight weight)
    {
        lock (letters)
        {
            if (!letters.TryGetValue((character, weight), out var letter))
                letters[(character, weight)] = letter = new Letter(FontFor(character, weight), character);
            return letter;
        }
    }

    /// <summary>
    /// Opens the fonts of every weight and makes their common letters: the first words in a weight, or a letter first
    /// met, would otherwise hold up the frame that lays them out.
    /// </summary>
    public static void Prepare()
    {
        foreach (var weight in Enum.GetValues<FontWeight>())
        {
            for (var character = FirstCommon; character <= LastCommon; character++)
                Find(character, weight);
        }
    }

    /// <summary>How many letters have been made, in every font.</summary>
    public static int LettersMade
    {
        get
        {
            lock (letters)
                return letters.Count;
        }
    }

    static SKFont FontFor(int character, FontWeight weight)
    {
        foreach (var family in Families)
        {
            if (Open(family, weight) is { } font && font.ContainsGlyph(character))
                return font;
        }
        return AtEmSize(
            SKFontManager.Default.MatchCharacter(null, StyleOf(weight), ["zh"], character) ?? SKTypeface.Default
        );
    }

    static SKFont? Open(string family, FontWeight weight)
    {
        if (fonts.TryGetValue((family, weight), out var font))
            return font;

        // The system offers a look-alike for a family that it lacks, which must not come before our next choice.
        var face = SKFontManager.Default.MatchFamily(family, StyleOf(weight));
        return fonts[(family, weight)] = face?.FamilyName.StartsWith(family) == true ? AtEmSize(face) : null;
    }

    static SKFont AtEmSize(SKTypeface face) =>
        new(face, EmSize)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };

    static SKFontStyle StyleOf(FontWeight weight) =>
        weight switch
        {
            FontWeight.Regular => SKFontStyle.Normal,
            FontWeight.Bold => SKFontStyle.Bold,
            _ => new SKFontStyle(SKFontStyleWeight.Black, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright),
        };
}
