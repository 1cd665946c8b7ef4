using SkiaSharp;

namespace Emberband.Engine.Typesetting;

/// <summary>One character of one font, at no particular size. Its measures are shares of the font size.</summary>
sealed class Letter
{
    readonly SKFont font;
    readonly ushort id;

    /// <summary>Whether the face knows of pairs to kern. Asking the face each time costs more than kerning does.</summary>
    readonly bool kerns;
    readonly Dictionary<Letter, float> kerning = [];
    readonly Dictionary<(float, float), Glyph?> glyphs = [];

    public Letter(SKFont font, int character)
    {
        this.font = font;
        id = font.GetGlyph(character);
        kerns = font.Typeface.HasGetKerningPairAdjustments;
        Advance = font.MeasureText([id]) / Fonts.EmSize;
    }

    public float Advance { get; }

    /// <summary>The face that it was found in.</summary>
    public SKTypeface Face => font.Typeface;

    public string Family => Face.FamilyName;

    /// <summary>How much further on than usual the next letter stands.</summary>
    public float Kerning(Letter next)
    {
        if (next.font != font || !kerns)
            return 0;

        // Texts are laid out and drawn on whichever thread records them, hence the locks.
        lock (kerning)
        {
            if (!kerning.TryGetValue(next, out var shift))
                kerning[next] = shift =
                    (float)font.Typeface.GetKerningPairAdjustments([id, next.id])[0] / font.Typeface.UnitsPerEm;
            return shift;
        }
    }

    /// <summary>Its picture at a size, grown all round by an outline's width. A blank has none.</summary>
    public Glyph? GlyphAt(float size, float outline = 0)
    {
        lock (glyphs)
        {
            if (!glyphs.TryGetValue((size, outline), out var glyph))
            {
                var path = font.GetGlyphPath(id);
                glyphs[(size, outline)] = glyph = path is { IsEmpty: false } ? new Glyph(path, size, outline) : null;
            }
            return glyph;
        }
    }
}
