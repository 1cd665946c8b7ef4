using Emberband.Engine.Core;

namespace Emberband.Engine.Drawing;

/// <param name="UV">From (0, 0) at the sprite's bottom left to (1, 1) at its top right.</param>
public record struct Vertex(Vector2 Position, Vector2 UV, Color Color);

/// <summary>The colours at the corners of a quad.</summary>
public record struct CornerColors(Color BottomLeft, Color TopLeft, Color TopRight, Color BottomRight)
{
    public CornerColors(Color all)
        : this(all, all, all, all) { }
}
