using Clipper2Lib;
using Emberband.Engine.Collisions;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Navigation;

/// <summary>
/// Where agents can walk: the <see cref="NavArea"/>s on and below its object and any outlines given to it, less holes
/// and obstacles. It is worked out when first asked, and again after an obstacle is switched or the map is moved.
/// </summary>
public sealed class NavMap : Behaviour
{
    const int Decimals = 3;
    const double SmallestDetail = 0.01;

    static readonly List<NavMap> All = [];

    /// <summary>How far the middle of an agent stays from every edge: a little more than the radius of its body.</summary>
    [Bound]
    public float Clearance = 0.35f;

    IReadOnlyList<Vector2[]> givenAreas = [];
    IReadOnlyList<Vector2[]> givenHoles = [];
    IReadOnlyList<Vector2[]> givenGround = [];
    PathFinder? finder;
    Vector3 builtAt;

    /// <summary>The map of agents that name none: the oldest on the default layer.</summary>
    public static NavMap? Main => All.Find(static map => map.Object.Layer == SceneObject.DefaultLayer);

    /// <summary>
    /// The classes behind the maps that first run where an agent first finds its way round an obstacle, which may be
    /// at any moment of a fight: for a warm-up that makes their code ready beforehand.
    /// </summary>
    public static IReadOnlyList<Type> WayFindingClasses => [typeof(PathFinder), typeof(NavRegion)];

    /// <summary>Changes whenever the ground does, so that agents look for new paths.</summary>
    internal int Version { get; private set; }

    PathFinder Finder
    {
        get
        {
            if (finder is null || builtAt != Object.Position)
            {
                builtAt = Object.Position;
                finder = new PathFinder(new NavRegion(TraceOutlines()));
            }
            return finder;
        }
    }

    /// <summary>Gives it outlines in its object's space. They may overlap, and run either way round.</summary>
    public void SetOutlines(IEnumerable<Vector2[]> areas, IEnumerable<Vector2[]>? holes = null)
    {
        givenAreas = [.. areas];
        givenHoles = [.. holes ?? []];
        Invalidate();
    }

    /// <summary>Gives it edges in its object's space that have the ground to their left, so holes may hold islands.</summary>
    public void SetGround(IEnumerable<Vector2[]> edges)
    {
        givenGround = [.. edges];
        Invalidate();
    }

    public bool Contains(Vector2 point) => Finder.Region.Contains(point);

    /// <summary>The point itself when it is on the map, else the nearest one just inside its edge.</summary>
    public Vector2 NearestPoint(Vector2 point) => Finder.Region.NearestPoint(point);

    /// <summary>The way that the edge nearest the point runs, with the ground to its left; zero for a map of nothing.</summary>
    public Vector2 EdgeHeading(Vector2 point) => Finder.Region.EdgeHeading(point);

    /// <summary>Fills <paramref name="path"/> with the turns of the shortest way, ending in <paramref name="to"/>.</summary>
    /// <returns>False when the end is off the map or cut off. A start off the map is led back on to it.</returns>
    public bool FindPath(Vector2 from, Vector2 to, List<Vector2> path) => Finder.Find(from, to, path);

    /// <summary>Whether no edge lies between the two points.</summary>
    public bool IsClear(Vector2 from, Vector2 to) => Finder.Region.IsClear(from, to);

    internal static void InvalidateLayer(string layer)
    {
        foreach (var map in All)
            if (map.Object.Layer == layer)
                map.Invalidate();
    }

    protected override void OnEnable()
    {
        All.Add(this);
        Invalidate();
    }

    protected override void OnDisable() => All.Remove(this);

    void Invalidate()
    {
        finder = null;
        Version++;
    }

    Vector2[][] TraceOutlines()
    {
        PathsD ground = [.. givenAreas.Select(area => ToPath(area, Object))];
        ground.AddRange(givenGround.Select(edge => AsWound(edge.Select(Object.ToWorld))));
        PathsD blocked = [.. givenHoles.Select(hole => ToPath(hole, Object))];
        foreach (var area in Object.GetAllInChildren<NavArea>(includeInactive: true))
            (area.IsHole ? blocked : ground).Add(ToPath(area.Points.Corners, area.Object));
        blocked.AddRange(NavObstacle.All.Where(o => o.MapLayer == Object.Layer).Select(o => ToPath(o.Outline)));

        var free = Clipper.Difference(ground, blocked, FillRule.NonZero, Decimals);
        var walkable = Clipper.InflatePaths(free, -Clearance, JoinType.Miter, EndType.Polygon, precision: Decimals);
        return
        [
            .. Clipper
                .SimplifyPaths(walkable, SmallestDetail)
                .Where(path => path.Count >= 3)
                .Select(path => path.Select(p => new Vector2((float)p.x, (float)p.y)).ToArray()),
        ];
    }

    static PathD AsWound(IEnumerable<Vector2> corners) => [.. corners.Select(corner => new PointD(corner.X, corner.Y))];

    static PathD ToPath(Vector2[] corners, SceneObject space) => ToPath(corners.Select(space.ToWorld));

    static PathD ToPath(IEnumerable<Vector2> corners)
    {
        var path = AsWound(corners);
        if (!Clipper.IsPositive(path))
            path.Reverse();
        return path;
    }
}
