/*
 * Keeps a rectangle as its least corner and its size and works out the other measures from these
 * when asked; a size below zero is stored as given and merely reads as empty.
 */
namespace Emberband.Engine.Core;

/// <summary>An upright rectangle, from its corner of least x and y.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height) : ITemplateValue<Rect>
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y) { }

    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    /// <summary>Reads "x y width height".</summary>
    public static Rect Parse(string text)
    {
        // One number fills all four places and two repeat, so "3 4" gives a 3 by 4 rectangle at
        // (3, 4); three numbers throw.
        var numbers = TemplateValues.Parse<Vector4>(text);
        return new(numbers.X, numbers.Y, numbers.Z, numbers.W);
    }

    public bool Contains(Vector2 point) =>
        point.X >= X && point.Y >= Y && point.X <= X + Width && point.Y <= Y + Height;

    /// <summary>
    /// Strict, where Contains counts the edges in: rectangles that only share an edge do not
    /// overlap.
    /// </summary>
    public bool Overlaps(Rect other) =>
        X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;

    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Rectangles that lie apart would give a negative size here, so it is held at zero.
        return new(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }

    public Rect Union(Rect other) => Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rect Grow(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    /// <summary>The smallest upright rectangle that holds this one after a transform.</summary>
    public Rect Transformed(in Matrix3x2 m)
    {
        // Each side adds its absolute reach along both axes: 4 by 2 after a quarter turn gives 2
        // by 4.
        var size = Vector2.Abs(new(m.M11, m.M12)) * Width + Vector2.Abs(new(m.M21, m.M22)) * Height;
        return Around(Vector2.Transform(Center, m), size);
    }
}
