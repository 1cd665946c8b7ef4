using Emberband.Engine.Core;

namespace Emberband.Engine.Typesetting;

public enum FontWeight
{
    Regular,
    Bold,
    Black,
}

/// <summary>All that decides where the characters of a text go. Sizes are in design pixels.</summary>
public readonly record struct TextStyle()
{
    public float Size { get; init; } = 20;

    /// <summary>A text that does not fit shrinks as far as this. With 0 it keeps its size.</summary>
    public float MinSize { get; init; }

    public FontWeight Weight { get; init; } = FontWeight.Bold;

    public bool Italic { get; init; }

    public Alignment Align { get; init; } = Alignment.Center;

    public bool Wrap { get; init; } = true;

    /// <summary>Whether the tags b, i, size, color and material are read, not shown.</summary>
    public bool Rich { get; init; } = true;

    /// <summary>Multiplies the distance from line to line.</summary>
    public float LineSpacing { get; init; } = 1;
}
