namespace Emberband.Engine;

/// <summary>One character of a laid-out text, blanks included. An effect may move and recolour it.</summary>
public struct GlyphQuad
{
    /// <summary>Where it starts on its baseline.</summary>
    public Vector2 Pen;

    public CornerColors Colors;

    /// <summary>Its place in the text, tags counted.</summary>
    public int Index { get; internal init; }

    public int Line { get; internal set; }

    public float Advance { get; internal set; }

    public float FontSize { get; internal set; }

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
}
