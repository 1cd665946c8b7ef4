namespace Emberband.Game.Combat.Landscape;

public enum ShapeKind
{
    Ground,
    Water,
    Thicket,
    Road,
    Crossing,
    SeaLane,
    AirLane,
    Passage,
}

/// <summary>
/// One stroke of a map: an oval of a <see cref="Size"/>, a ribbon of a <see cref="Width"/> along
/// <see cref="Points"/>, or without a width what the points enclose.
/// </summary>
public sealed class TerrainShape : Behaviour
{
    [Bound]
    public ShapeKind Kind;

    [Bound]
    public Vector2 Size;

    [Bound]
    public Points Points = Points.None;

    [Bound]
    public float Width;

    /// <summary>Boxes and straight lines instead of ovals and curves. Unless given, as its land is built.</summary>
    [Bound]
    public bool? Square;

    /// <summary>A crossing without a deck, for where a level object is the bridge.</summary>
    [Bound]
    public bool Bare;

    /// <summary>Its points in the space of a terrain.</summary>
    public Vector2[] PointsIn(SceneObject map) => [.. Points.Corners.Select(point => point + PlaceIn(map))];

    public Region RegionIn(SceneObject map, bool squareByDefault)
    {
        var (points, square) = (PointsIn(map), Square ?? squareByDefault);
        if (points.Length == 0)
        {
            var box = Rect.Around(PlaceIn(map), Size);
            return square ? Region.Box(box) : Region.Oval(box);
        }

        var line = square ? points : Curves.Through(points, closed: Width == 0);
        return Width == 0 ? Region.Within(line) : Region.Along(line, Width, square);
    }

    Vector2 PlaceIn(SceneObject map) => (Object.Position - map.Position).XY;
}
