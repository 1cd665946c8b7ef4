namespace Emberband.Engine.Core;

/// <summary>Where content sits within a rectangle.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class AlignmentExtensions
{
    extension(Alignment alignment)
    {
        /// <summary>The share of spare room that goes to the left of the content (x) and above it (y).</summary>
        public Vector2 Shares => new((int)alignment % 3 / 2f, (int)alignment / 3 / 2f);
    }
}
