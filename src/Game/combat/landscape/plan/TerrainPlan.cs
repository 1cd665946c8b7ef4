namespace Emberband.Game.Combat.Landscape;

/// <summary>What lies where on a map, worked out from its shapes, in the space of its terrain.</summary>
public sealed class TerrainPlan
{
    const float RoughWavelength = 4;
    const float RoadRoughness = 0.3f;
    const float ShoreRounding = 0.8f;

    /// <summary>The ground that the leader walks has no nooks and few corners, so that he slides along its edges.</summary>
    const float WalkRounding = 0.7f;
    const float WalkTolerance = 0.06f;

    /// <summary>How far from a vehicle one can board it.</summary>
    const float BoardingReach = 3;

    readonly SceneObject map;
    readonly TerrainShape[] shapes;

    public TerrainPlan(Terrain terrain)
    {
        (map, Land, Seed) = (terrain.Object, terrain.Theme, terrain.Seed);
        shapes = [.. map.GetAllInChildren<TerrainShape>(includeInactive: true)];
        Landmarks = [.. map.GetAllInChildren<Landmark>(includeInactive: true)];

        var (open, water) = LayShapes();
        Open = Weathered(open, Land.Rounding);
        Water = Weathered(water, Math.Min(Land.Rounding, ShoreRounding)) & Open;
        Ground = Open - Water.Grown(0.01f, square: true);
        Crossings = All(ShapeKind.Crossing);
        Sea = (All(ShapeKind.SeaLane) & Water) - Crossings;
        Air = All(ShapeKind.AirLane);

        var blocked = Landmarks.Aggregate(Region.Empty, (sum, landmark) => sum + landmark.FootprintIn(map));
        var floor = (Ground + Crossings - blocked).Simplified(WalkTolerance);
        Walkable = floor.Grown(-WalkRounding).Grown(WalkRounding).Simplified(WalkTolerance);
        Bounds = (Walkable + Sea + Air).Bounds;
    }

    public Land Land { get; }
    public int Seed { get; }
    public IReadOnlyList<Landmark> Landmarks { get; }

    /// <summary>Ground and water together: all that is not wild.</summary>
    public Region Open { get; }
    public Region Ground { get; }
    public Region Water { get; }
    public Region Crossings { get; }
    public Region Walkable { get; }
    public Region Sea { get; }
    public Region Air { get; }

    /// <summary>The box around everywhere that the heroes can get to.</summary>
    public Rect Bounds { get; }

    /// <summary>
    /// Where a figure that stands on the ground, its feet at the origin, would be drawn on water: as wide as a hero,
    /// from its shadow to its knees, and a bank's height higher too, since the water's face is drawn that far below its
    /// edge.
    /// </summary>
    static readonly Vector2[] Footprint =
    [
        .. from x in (float[])[-0.55f, 0, 0.55f] from y in (float[])[-0.25f, 0.15f, 0.6f] select new Vector2(x, y),
    ];

    /// <summary>The water that no deck crosses.</summary>
    Region Undecked => field ??= Water - Crossings;

    /// <summary>The box about <see cref="Undecked"/> that a figure drawn on it stands in.</summary>
    Rect UndeckedBox => undeckedBox ??= Undecked.IsEmpty ? default : Undecked.Bounds.Grow(1);

    Rect? undeckedBox;

    /// <summary>
    /// Whether a figure whose feet stand at a point would be drawn on water that no deck crosses, as a hero that
    /// stands where the ground meets the shore is.
    /// </summary>
    public bool IsDrawnOnWater(Vector2 feet)
    {
        if (!UndeckedBox.Contains(feet) || Crossings.Contains(feet))
            return false;
        foreach (var offset in Footprint)
            if (Undecked.Contains(feet + offset))
                return true;
        return false;
    }

    public Region Roads =>
        field ??=
            new Noise(Seed + 1, RoughWavelength).Roughen(All(ShapeKind.Road), Land.Roughness * RoadRoughness) & Open;

    /// <summary>The middle line of each road, as it is drawn, and its width.</summary>
    public IEnumerable<(Vector2[] Line, float Width)> RoadLines =>
        shapes
            .Where(shape => shape is { Kind: ShapeKind.Road, Points.Corners.Length: > 1 })
            .Select(shape =>
                (
                    shape.Square ?? Land.IsBuilt
                        ? shape.PointsIn(map)
                        : [.. Curves.Through(shape.PointsIn(map), closed: false)],
                    shape.Width
                )
            );

    /// <summary>The middle line and the width of each crossing that has a deck.</summary>
    public IEnumerable<(Vector2[] Line, float Width)> Decks =>
        shapes
            .Where(shape => shape is { Kind: ShapeKind.Crossing, Bare: false })
            .Select(shape => (DeckLine(shape), shape.Width));

    /// <summary>Everywhere that one can travel, on foot, by vehicle or through a passage.</summary>
    /// <param name="clearance">How far a walker stays from the edge.</param>
    public Region Routes(float clearance) =>
        Walkable.Grown(-clearance) + (Sea + Air).Grown(BoardingReach) + All(ShapeKind.Passage);

    /// <summary>A crossing is walked half its width beyond its ends, so a jetty's deck has to reach that far.</summary>
    Vector2[] DeckLine(TerrainShape crossing)
    {
        var line = crossing.PointsIn(map);
        var tip = line[^1] + (line[^1] - line[^2]).Normalized * crossing.Width / 2;
        return Water.Contains(tip) ? [.. line[..^1], tip] : line;
    }

    /// <summary>Later shapes lie over earlier ones, so ground on water is an island.</summary>
    (Region Open, Region Water) LayShapes()
    {
        var (open, water) = (Region.Empty, Region.Empty);
        foreach (
            var shape in shapes.Where(shape => shape.Kind is ShapeKind.Ground or ShapeKind.Water or ShapeKind.Thicket)
        )
        {
            var region = shape.RegionIn(map, Land.IsBuilt);
            open = shape.Kind == ShapeKind.Thicket ? open - region : open + region;
            water = shape.Kind == ShapeKind.Water ? water + region : water - region;
        }
        return (open, water);
    }

    Region Weathered(Region region, float rounding) =>
        new Noise(Seed, RoughWavelength).Roughen(region, Land.Roughness).Simplified(WalkTolerance).Rounded(rounding);

    Region All(ShapeKind kind) =>
        shapes
            .Where(shape => shape.Kind == kind)
            .Aggregate(Region.Empty, (sum, shape) => sum + shape.RegionIn(map, Land.IsBuilt));
}
