namespace Emberband.Game.Combat.Landscape;

/// <summary>Puts copies of some sprites on a map. Its kinds differ in how they choose the places.</summary>
public abstract class Planting : Dressing
{
    const float ClumpWavelength = 5;

    [Bound]
    public Zone On;

    /// <summary>One is picked for each place; name a sprite twice to make it commoner.</summary>
    [Bound]
    public List<Sprite> Sprites = [];

    /// <summary>Stand in where the pick would hide the heroes.</summary>
    [Bound]
    public List<Sprite> Low = [];

    [Bound]
    public float Spacing = 2;

    /// <summary>The share of the places that are filled.</summary>
    [Bound]
    public float Share = 1;

    /// <summary>The filled places lie together in drifts, instead of anywhere.</summary>
    [Bound]
    public bool Clumped;

    /// <summary>The least and the greatest scale.</summary>
    [Bound]
    public Vector2 Sizes = new(0.88f, 1.12f);

    [Bound]
    public Color Color = Color.White;

    /// <summary>Painted on to the ground, instead of standing among the units.</summary>
    [Bound]
    public bool Flat;

    /// <summary>Flat pictures that slowly come and go, like ripples.</summary>
    [Bound]
    public bool Shimmers;

    internal sealed override void Apply(Scenery scenery)
    {
        var (dice, clumps) = (scenery.Dice, scenery.NextNoise(ClumpWavelength));
        var sheets = Flat ? Sprites.ConvertAll(sprite => scenery.AddSheet(sprite, Shimmers)) : [];
        foreach (var place in Places(scenery))
        {
            if ((Clumped ? (clumps.At(place) + 1) / 2 : dice.NextSingle()) > Share)
                continue;

            var pick = dice.Next(Sprites.Count);
            var prop = new Prop(Sprites[pick], place, float.Lerp(Sizes.X, Sizes.Y, dice.NextSingle()), Color);
            if (Flat)
                sheets[pick].AddPicture(prop.Picture, Color);
            else if (!scenery.TryStand(prop) && Low.Count > 0)
                scenery.TryStand(prop with { Sprite = Low[dice.Next(Low.Count)] });
        }
    }

    private protected abstract IEnumerable<Vector2> Places(Scenery scenery);
}

/// <summary>Plants all over a zone.</summary>
public sealed class Scatter : Planting
{
    const float RowsPerSpacing = 0.8f;
    const float Jitter = 0.3f;

    /// <summary>The least and the greatest distance from the zone's edge.</summary>
    [Bound]
    public Vector2 Depth = new(0.6f, float.MaxValue);

    private protected override IEnumerable<Vector2> Places(Scenery scenery)
    {
        if (scenery[On].IsEmpty)
            yield break;

        var (area, depths) = (scenery[On].Bounds.Intersect(scenery.Bounds), scenery.DepthsOf(On));
        var isOddRow = false;
        for (var y = area.Y; y < area.Max.Y; y += Spacing * RowsPerSpacing, isOddRow = !isOddRow)
        for (var x = area.X + (isOddRow ? Spacing / 2 : 0); x < area.Max.X; x += Spacing)
        {
            var place = new Vector2(x, y) + scenery.Stray(Spacing * Jitter);
            var depth = depths.At(place);
            if (depth >= Depth.X && depth <= Depth.Y)
                yield return place;
        }
    }
}

/// <summary>Plants along the edge of a zone.</summary>
public sealed class Fringe : Planting
{
    /// <summary>How squarely an edge must face the viewer to be a far one.</summary>
    const float Facing = 0.8f;

    /// <summary>How far outside the zone; a negative distance is inside.</summary>
    [Bound]
    public float Grow;

    [Bound]
    public float Jitter = 0.2f;

    /// <summary>Only along far edges and clear of their ends, as for what hangs on a wall.</summary>
    [Bound]
    public bool FarOnly;

    /// <summary>Only where that zone is, too.</summary>
    [Bound]
    public Zone? Within;

    private protected override IEnumerable<Vector2> Places(Scenery scenery) =>
        from outline in scenery[On].Grown(Grow, scenery.Plan.Land.IsBuilt).Outlines
        from step in Curves.Paced(outline, Spacing)
        where !FarOnly || (step.Heading.X < -Facing && HasWallBehind(scenery, step.Point))
        where Within is not { } zone || scenery.DepthsOf(zone).At(step.Point) > 0
        select step.Point + scenery.Stray(Jitter);

    static bool HasWallBehind(Scenery scenery, Vector2 point) =>
        IsWall(scenery, point + new Vector2(-1, 1)) && IsWall(scenery, point + Vector2.One);

    static bool IsWall(Scenery scenery, Vector2 point) =>
        !scenery[Zone.Open].Contains(point) && scenery[Zone.Hollow].Contains(point);
}
