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

    /// <summary>A template under <c>Lands/</c>.</summary>
    [Bound]
    public required Template Land;

    /// <summary>Another seed roughens the same shapes and scatters the scenery in another way.</summary>
    [Bound]
    public int Seed;

    public Land Theme => Land.Prototype.Require<Land>();

    public TerrainPlan Plan => field ??= new TerrainPlan(this);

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
