namespace Emberband.Game.Combat.Landscape;

/// <summary>
/// Turns the shapes below it into a place: navigation maps, walls, the corners of the big map and, where there is a
/// window to show it, the scenery of its land. It stands on the root of a map or a room, unturned and unscaled.
/// </summary>
[Needs<NavMap>]
public sealed class Terrain : Behaviour
{
    /// <summary>Walls stand back from the edge, so that only a unit that is thrown or dashes meets them.</summary>
    const float WallSetback = 0.35f;

    /// <summary>How much of the wilds the big map may show around the walkable ground.</summary>
    const float MapBorder = 4;

    /// <summary>The longest length of a deck in <see cref="Decks"/>, in world units.</summary>
    const float DeckLength = 2;

    /// <summary>A template under <c>Lands/</c>.</summary>
    [Bound]
    public required Template Land;

    /// <summary>Another seed roughens the same shapes and scatters the scenery in another way.</summary>
    [Bound]
    public int Seed;

    public Land Theme => Land.Prototype.Require<Land>();

    public TerrainPlan Plan => field ??= new TerrainPlan(this);

    /// <summary>
    /// The decks of the map's crossings as they are drawn, rails and all, in the world: each in lengths short enough
    /// that the box about one lies close about the deck where it runs aslant. A bridge is the way on, to be seen.
    /// </summary>
    public IReadOnlyList<Rect> Decks => field ??= [.. DeckLengths()];

    IEnumerable<Rect> DeckLengths()
    {
        var at = Object.Position.XY;
        foreach (var (line, width) in Plan.Decks)
        foreach (var (a, b) in line.Zip(line.Skip(1)))
        {
            var pieces = Math.Max(1, MathF.Ceiling(Vector2.Distance(a, b) / DeckLength));
            var half = new Vector2(width / 2 + Decking.Rail);
            for (var i = 0; i < pieces; i++)
            {
                var (from, to) = (at + Vector2.Lerp(a, b, i / pieces), at + Vector2.Lerp(a, b, (i + 1) / pieces));
                yield return Rect.Between(Vector2.Min(from, to) - half, Vector2.Max(from, to) + half);
            }
        }
    }

    protected override void OnWake()
    {
        Object.Require<NavMap>().SetGround(Plan.Walkable.Outlines);
        AddLanes(Const.Layer.Sea, Plan.Sea);
        AddLanes(Const.Layer.Air, Plan.Air);
        AddWalls();

        var shown = Plan.Bounds.Grow(MapBorder);
        SceneObject.Create("LeftBottom", Object).LocalPosition = shown.Min.XYZ;
        SceneObject.Create("RightTop", Object).LocalPosition = shown.Max.XYZ;

        if (ArtLibrary.IsShown)
            Scenery.Raise(Plan, Object);
    }

    void AddLanes(string layer, Region lanes)
    {
        if (lanes.IsEmpty)
            return;

        var holder = SceneObject.Create(layer, Object);
        holder.Layer = layer;
        holder.Add<NavMap>().SetGround(lanes.Outlines);
    }

    void AddWalls()
    {
        foreach (var outline in Plan.Walkable.Grown(WallSetback, square: true).Outlines)
        {
            var wall = SceneObject.Create("Wall", Object);
            (wall.Active, wall.Tag) = (false, Const.SceneCollisionTag);
            wall.Add<OutlineCollider>().Points = new Points(outline);
            wall.Add<Wall>();
            wall.Active = true;
        }
    }
}
