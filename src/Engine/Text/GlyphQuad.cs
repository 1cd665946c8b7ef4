using Emberband.Engine.Core;
using Emberband.Engine.Drawing;

namespace Emberband.Engine.Typesetting;

/// <summary>One character of a laid-out text, blanks included. An effect may move and recolour it.</summary>
public struct GlyphQuad
{
    // Its picture and that of its outline, found once for each size instead of in every frame that draws them.
    Glyph? shape;
    Glyph? outlined;
    bool shapeFound;
    float outlinedWidth;

    /// <summary>Where it starts on its baseline.</summary>
    public Vector2 Pen;

    public CornerColors Colors;

    /// <summary>Its place in the text, tags counted.</summary>
    public int Index { get; internal init; }

    public int Line { get; internal set; }

    public float Advance { get; internal set; }

    public float FontSize
    {
        readonly get;
        internal set
        {
            if (field == value)
                return;
            field = value;
            (shapeFound, outlinedWidth) = (false, 0);
        }
    }

    /// <summary>The box around what is drawn of it.</summary>
    public readonly Rect Bounds =>
        Letter?.GlyphAt(FontSize)?.Bounds is { } box
            ? new Rect(Pen.X + box.X, Pen.Y + box.Y, box.Width, box.Height)
            : new Rect(Pen.X, Pen.Y, Advance, 0);

    internal int Character { get; init; }

    /// <summary>Null for a character that takes no room, such as a line break.</summary>
    internal Letter? Letter { get; init; }

    /// <summary>Its size before any shrinking.</summary>
    internal float FullSize { get; init; }

    internal bool Italic { get; init; }

    internal Color? TagColor { get; init; }

    /// <summary>Its picture at its size, grown all round by an outline's width. A blank has none.</summary>
    internal Glyph? GlyphFor(float outline)
    {
        if (outline != 0)
        {
            if (outlinedWidth != outline)
                (outlined, outlinedWidth) = (Letter?.GlyphAt(FontSize, outline), outline);
            return outlined;
        }

        if (!shapeFound)
            (shape, shapeFound) = (Letter?.GlyphAt(FontSize), true);
        return shape;
    }
}
