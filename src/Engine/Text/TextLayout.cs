using System.Runtime.InteropServices;
using Emberband.Engine.Core;
using Emberband.Engine.Drawing;
using SkiaSharp;

namespace Emberband.Engine.Typesetting;

/// <summary>
/// A text set in a box: <see cref="Arrange"/> it, <see cref="Paint"/> it, let effects edit its <see cref="Quads"/>, and
/// <see cref="Draw"/> it. Nothing is rasterised before it is drawn.
/// </summary>
public sealed partial class TextLayout
{
    /// <summary>As a share of the font size. The same for every face, so that a layout holds in every language.</summary>
    public const float LineHeight = 1.2f;

    /// <summary>From the top of a line. It centres capitals and Chinese characters alike.</summary>
    const float Baseline = 0.96f;

    const float ItalicSlant = 0.2f;

    [KeptBetweenRuns]
    static readonly TextLayout ruler = new();

    readonly RichText reader = new();
    readonly List<GlyphQuad> quads = [];
    readonly List<TextLine> lines = [];
    Vector2 emptyCaret;
    int textLength;

    public Span<GlyphQuad> Quads => CollectionsMarshal.AsSpan(quads);

    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The room that it takes as arranged.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The style's size, or less where it shrank.</summary>
    public float FontSize { get; private set; }

    /// <summary>It does not fit its box, even shrunk. It is still drawn whole.</summary>
    public bool Overflows { get; private set; }

    /// <summary>The room that a text would like at its full size.</summary>
    public static Vector2 Measure(string text, in TextStyle style, float maxWidth = float.PositiveInfinity)
    {
        lock (ruler)
        {
            ruler.reader.Read(text, style, ruler.quads);
            ruler.BreakLines(style, style.Size, maxWidth);
            return ruler.Size;
        }
    }

    /// <inheritdoc cref="Fonts.Prepare"/>
    public static void PrepareFonts() => Fonts.Prepare();

    /// <summary>The face that texts draw a character in: one that came with the game, where one has it.</summary>
    /// <remarks>Shared by every text, and so not to be disposed.</remarks>
    public static SKTypeface FaceOf(int character, FontWeight weight = FontWeight.Regular) =>
        Fonts.Find(character, weight).Face;

    /// <inheritdoc cref="Fonts.TraditionalChinese"/>
    public static bool TraditionalChinese
    {
        get => Fonts.TraditionalChinese;
        set => Fonts.TraditionalChinese = value;
    }

    /// <summary>Colours every character. Colour tags keep their own colour, and take only the alpha.</summary>
    public void Paint(Color color)
    {
        foreach (ref var quad in Quads)
            quad.Colors = new CornerColors(quad.TagColor is { } tag ? tag with { A = tag.A * color.A } : color);
    }

    /// <param name="outlineWidth">How far the outline reaches beyond the letters at the style's full size.</param>
    public void Draw(DrawList list, Color outlineColor = default, float outlineWidth = 0)
    {
        if (outlineWidth > 0 && outlineColor.A > 0)
        {
            foreach (ref var quad in Quads)
            {
                // A fading outline would show through its fading letter, so it goes faster.
                var alpha = quad.Colors.TopLeft.A;
                var colors = new CornerColors(outlineColor with { A = outlineColor.A * alpha * alpha });
                DrawQuad(list, ref quad, outlineWidth * quad.FontSize / quad.FullSize, colors);
            }
        }

        foreach (ref var quad in Quads)
            DrawQuad(list, ref quad, outline: 0, quad.Colors);
    }

    /// <summary>The place, of no width and one line's height, before the character at an index of the text.</summary>
    public Rect CaretAt(int index)
    {
        var pen = emptyCaret;
        foreach (ref var quad in Quads)
        {
            pen = quad.Pen;
            if (quad.Index >= index)
                break;
            pen.X += quad.Advance;
        }
        return new Rect(pen.X, pen.Y - (LineHeight - Baseline) * FontSize, 0, LineHeight * FontSize);
    }

    /// <summary>The index in a text of one line that a caret put down at x stands before.</summary>
    public int IndexAt(float x)
    {
        foreach (ref var quad in Quads)
        {
            if (x < quad.Pen.X + quad.Advance / 2)
                return quad.Index;
        }
        return textLength;
    }

    static void DrawQuad(DrawList list, ref GlyphQuad quad, float outline, in CornerColors colors)
    {
        if (quad.GlyphFor(outline) is { } glyph)
            list.DrawGlyph(glyph, quad.Pen, quad.Italic ? ItalicSlant : 0, colors);
    }
}

/// <summary>A run of a layout's quads.</summary>
/// <param name="Width">Without the blanks that hang where it was wrapped.</param>
/// <param name="FontSize">That of its largest character.</param>
public readonly record struct TextLine(int First, int Count, float Width, float FontSize);
