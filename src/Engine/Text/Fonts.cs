using Emberband.Engine.Core;
using SkiaSharp;

namespace Emberband.Engine.Typesetting;

/// <summary>
/// Finds characters in the first of our families that has one, or else in any of the system's fonts. A family is taken
/// from the fonts that came with the game, where there are any, and then from the system, since a game's own Chinese
/// faces hold only the characters that it may show or a player may type.
/// </summary>
[KeptBetweenRuns]
static class Fonts
{
    /// <summary>The size at which outlines are taken, large enough for the font's own rounding not to show.</summary>
    public const float EmSize = 256;

    static readonly string[] Latin = ["Lato", "Segoe UI", "Avenir Next"];
    static readonly string[] Simplified = ["Noto Sans CJK SC", "Microsoft YaHei", "PingFang SC"];
    static readonly string[] Traditional = ["Noto Sans CJK TC", "Microsoft JhengHei", "PingFang TC"];

    /// <summary>The letters of plain Latin text, of which nearly every text is made.</summary>
    const char FirstCommon = ' ';
    const char LastCommon = '~';

    /// <summary>Where, among the assets, a published game keeps the fonts that it brings.</summary>
    const string ShippedFolder = "Fonts";

    /// <summary>The faces that came with the game, named but not opened: an English player never maps a Chinese one.</summary>
    static readonly Lazy<List<FontFileFace>> shipped = new(FindShipped);

    static readonly Dictionary<FontFileFace, SKTypeface?> opened = [];

    static readonly Dictionary<(int, FontWeight), Letter> letters = [];
    static readonly Dictionary<(string, FontWeight, bool), SKFont?> fonts = [];

    /// <summary>
    /// Whether Chinese is drawn in its Traditional forms: many characters that both scripts share are written otherwise
    /// in each, and the faces of each hold their own. Set as the language is chosen, before any text is laid out in it.
    /// </summary>
    public static bool TraditionalChinese
    {
        get;
        set
        {
            lock (letters)
            {
                if (value != field)
                    letters.Clear();
                field = value;
            }
        }
    }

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
        string[] chinese = TraditionalChinese ? [.. Traditional, .. Simplified] : [.. Simplified, .. Traditional];
        var found = Latin
            .Concat(chinese)
            .Select(family => Open(family, weight, fromSystem: false))
            .Concat(chinese.Select(family => Open(family, weight, fromSystem: true)))
            .FirstOrDefault(font => font?.ContainsGlyph(character) == true);
        string[] language = TraditionalChinese ? ["zh-TW"] : ["zh"];
        return found
            ?? AtEmSize(
                SKFontManager.Default.MatchCharacter(null, StyleOf(weight), language, character) ?? SKTypeface.Default
            );
    }

    /// <param name="fromSystem">Whether the system's face is wanted even where the game brings one.</param>
    static SKFont? Open(string family, FontWeight weight, bool fromSystem)
    {
        var key = (family, weight, fromSystem);
        if (fonts.TryGetValue(key, out var font))
            return font;

        var face = fromSystem ? SystemFace(family, StyleOf(weight)) : Face(family, StyleOf(weight));
        return fonts[key] = face is null ? null : AtEmSize(face);
    }

    /// <summary>The face of a family, from those that came with the game before the system's.</summary>
    /// <returns>Null where neither has the family.</returns>
    public static SKTypeface? Face(string family, SKFontStyle style) =>
        ShippedFace(family, style) ?? SystemFace(family, style);

    /// <summary>The system's face of a family, where it has the family.</summary>
    /// <remarks>The system offers a look-alike for a family that it lacks, which must not come before our next choice.</remarks>
    static SKTypeface? SystemFace(string family, SKFontStyle style) =>
        SKFontManager.Default.MatchFamily(family, style) is { } face
        && face.FamilyName.StartsWith(family, StringComparison.Ordinal)
            ? face
            : null;

    /// <summary>The upright face of the family nearest in weight, among those that came with the game.</summary>
    static SKTypeface? ShippedFace(string family, SKFontStyle style)
    {
        var nearest = shipped
            .Value.Where(face => face.Family.StartsWith(family, StringComparison.Ordinal) && !face.Italic)
            .MinBy(face => Math.Abs(face.Weight - style.Weight));
        if (nearest is null)
            return null;
        lock (opened)
        {
            if (!opened.TryGetValue(nearest, out var face))
                opened[nearest] = face = SKTypeface.FromFile(nearest.File, nearest.Index);
            return face;
        }
    }

    /// <summary>Every face of every font file in the folder; a collection holds several.</summary>
    static List<FontFileFace> FindShipped() =>
        [
            .. AssetFiles
                .List(ShippedFolder)
                .Where(path => Path.GetExtension(path) is ".ttf" or ".otf" or ".ttc")
                .SelectMany(path => FontFileFace.In(AssetFiles.FullPath(path))),
        ];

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
