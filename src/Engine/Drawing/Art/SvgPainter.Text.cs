using System.Xml.Linq;
using Emberband.Engine.Typesetting;
using SkiaSharp;

namespace Emberband.Engine.Drawing;

sealed partial class SvgPainter
{
    /// <summary>One line of letters. A gradient spans the line's advance and the font's height, not the letters' ink.</summary>
    void PaintText(XElement element, IReadOnlyDictionary<string, string> properties, SvgStyle style, float opacity)
    {
        var text = string.Join(' ', element.Value.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        if (text.Length == 0)
            return;

        // Only with these do outlined letters come out as the art was drawn and approved.
        using var font = new SKFont(Typeface(style, text), style.FontSize)
        {
            Subpixel = true,
            Edging = SKFontEdging.SubpixelAntialias,
        };
        var advance = font.MeasureText(text);
        var (start, baseline) = (Number(properties, "x") - advance * style.Anchor, Number(properties, "y"));
        var metrics = font.Metrics;
        var box = new SKRect(start, baseline + metrics.Ascent, start + advance, baseline + metrics.Descent);
        Paint(style, opacity, box, paint => canvas.DrawText(text, start, baseline, SKTextAlign.Left, font, paint));
    }

    /// <summary>The first family of the list that has all the letters, or else any font of the system that has the first.</summary>
    static SKTypeface Typeface(SvgStyle style, string text)
    {
        var fontStyle = new SKFontStyle(style.FontWeight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        foreach (var family in style.FontFamily.Split(',', StringSplitOptions.TrimEntries))
        {
            if (Fonts.Face(family.Trim('"', '\''), fontStyle) is not { } face)
                continue;

            using var font = new SKFont(face);
            if (font.ContainsGlyphs(text))
                return face;
        }
        return SKFontManager.Default.MatchCharacter(null, fontStyle, null, char.ConvertToUtf32(text, 0))
            ?? SKTypeface.Default;
    }
}
