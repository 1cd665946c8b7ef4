namespace Emberband.Game.Combat.Landscape;

/// <summary>
/// A map while its land dresses it. It rolls dice of its own, so that a battle plays out alike with and without a
/// window.
/// </summary>
public sealed class Scenery
{
    const int GroundOrder = -10000;
    const int WeatherOrder = 50;

    /// <summary>Anything lower hides no more than a hero's legs, and may stand anywhere.</summary>
    const float LowProp = 1;

    /// <summary>How far a taller prop may lean over the walkable ground.</summary>
    const float Overhang = 0.5f;

    /// <summary>
    /// A prop taller than a hero, as a tree, may hide at most this share of a hero who stands on the walkable ground
    /// behind it: a shoulder behind a trunk or a crown's edge, not the hero under its crown.
    /// </summary>
    const float MostHidden = 0.2f;

    /// <summary>A crown is round: this share of its picture's width at either side is mostly air.</summary>
    const float RoundSides = 0.1f;

    /// <summary>How finely the spots behind a tall prop are tried, in units.</summary>
    const float SpotStep = 0.25f;

    /// <summary>How far a fill reaches under the one above it, so that no seam shows.</summary>
    const float Underlap = 0.1f;

    const float LandmarkRoom = 0.3f;

    /// <summary>The depth in the wilds at which the gloom is complete.</summary>
    const float GloomDepth = 7;

    readonly Dictionary<Zone, Region> zones = [];
    readonly Dictionary<Zone, DepthField> depths = [];
    readonly List<GroundSheet> sheets = [];
    readonly List<(GroundSheet Sheet, Region Region, Color Color)> fills = [];
    readonly List<Prop> props = [];
    readonly List<Weather> weather = [];
    readonly Rect[] landmarks;

    Scenery(TerrainPlan plan, SceneObject map)
    {
        (Plan, Dice) = (plan, new Random(plan.Seed));
        Bounds = Rect.Around(plan.Bounds.Center, plan.Bounds.Size + 2 * Margin);
        landmarks = [.. plan.Landmarks.Select(landmark => landmark.PictureIn(map).Grow(LandmarkRoom))];
    }

    /// <summary>More than the widest view, the big map's, shows to each side of a hero.</summary>
    public static Vector2 Margin => new(24, 15);

    internal TerrainPlan Plan { get; }
    internal Random Dice { get; }
    internal Rect Bounds { get; }

    internal Region this[Zone zone] => zones.TryGetValue(zone, out var known) ? known : zones[zone] = Trace(zone);

    /// <summary>Dresses a plan, puts the renderers that show it below its map and starts warming their sprites.</summary>
    public static void Raise(TerrainPlan plan, SceneObject map)
    {
        var scenery = Dress(plan, map);
        scenery.LayFills();
        scenery.Show(SceneObject.Create(nameof(Scenery), map));
        _ = ArtLibrary.Preload(scenery.Sprites().Distinct());
    }

    /// <summary>Dresses a plan by its land's steps, showing nothing yet.</summary>
    internal static Scenery Dress(TerrainPlan plan, SceneObject map)
    {
        var scenery = new Scenery(plan, map);
        foreach (var dressing in plan.Land.Object.GetAllInChildren<Dressing>(includeInactive: true))
            dressing.Apply(scenery);
        return scenery;
    }

    /// <summary>The props that stand among the units, as placed.</summary>
    internal IReadOnlyList<Prop> Props => props;

    internal DepthField DepthsOf(Zone zone) =>
        depths.TryGetValue(zone, out var known) ? known : depths[zone] = new DepthField(this[zone], Bounds);

    internal Noise NextNoise(float wavelength) => new(Dice.Next(), wavelength);

    /// <summary>A random step of up to a distance along each axis.</summary>
    internal Vector2 Stray(float distance) =>
        new Vector2(2 * Dice.NextSingle() - 1, 2 * Dice.NextSingle() - 1) * distance;

    /// <summary>A new layer of ground, over all the earlier ones.</summary>
    internal GroundSheet AddSheet(Sprite sprite, bool shimmers = false)
    {
        sheets.Add(new GroundSheet(sprite, Bounds, shimmers));
        return sheets[^1];
    }

    internal void AddFill(Sprite sprite, Region region, Color color) => fills.Add((AddSheet(sprite), region, color));

    internal void Add(Weather kind) => weather.Add(kind);

    /// <returns>False, and adds nothing, where the prop would hide the heroes or be in the way of what a map placed.</returns>
    internal bool TryStand(Prop prop)
    {
        if (HidesGround(prop) || HidesAHero(prop) || CrowdsLandmark(prop) || Plan.Crossings.Contains(prop.Foot))
            return false;

        var gloom = Color.Lerp(Color.White, Plan.Land.Gloom, DepthsOf(Zone.Wild).At(prop.Foot) / GloomDepth);
        props.Add(prop with { Color = prop.Color * gloom });
        return true;
    }

    /// <summary>Leaves out of each fill what later ones hide, which spares a slow renderer most of the ground.</summary>
    void LayFills()
    {
        var hidden = Region.Empty;
        foreach (var (sheet, region, color) in Enumerable.Reverse(fills))
        {
            sheet.Fill(region - hidden, color);
            if (color.A == 1)
                hidden += region.Grown(-Underlap, square: true);
        }
    }

    bool HidesGround(Prop prop)
    {
        var (picture, ground) = (prop.Picture, DepthsOf(Zone.Walkable));
        bool Covers(float across, float up) =>
            ground.At(picture.Min + picture.Size * new Vector2(across, up)) > Overhang;

        return picture.Max.Y - prop.Foot.Y > LowProp
            && (Covers(0.5f, 0.95f) || Covers(0.15f, 0.7f) || Covers(0.85f, 0.7f) || Covers(0.5f, 0.4f));
    }

    /// <summary>
    /// Whether a prop taller than a hero would hide more than <see cref="MostHidden"/> of one who stands on the walkable
    /// ground behind it, where it is drawn over him: at an edge that it flanks, or at the tip of a glade that pokes in
    /// among the trees, where a held key leaves the leader.
    /// </summary>
    bool HidesAHero(Prop prop)
    {
        var (picture, figure) = (prop.Picture, SeeThrough.FigureSize);
        if (picture.Max.Y - prop.Foot.Y <= figure.Y)
            return false;

        var crown = new Rect(
            picture.X + picture.Width * RoundSides,
            picture.Y,
            picture.Width * (1 - 2 * RoundSides),
            picture.Height
        );
        var ground = DepthsOf(Zone.Walkable);
        var area = figure.X * figure.Y;
        for (var y = Math.Max(prop.Foot.Y, crown.Y - figure.Y) + SpotStep; y < crown.Max.Y; y += SpotStep)
        {
            var high = Math.Min(y + figure.Y, crown.Max.Y) - Math.Max(y, crown.Y);
            if (high * figure.X <= MostHidden * area)
                continue;
            for (var x = crown.X - figure.X / 2; x < crown.Max.X + figure.X / 2; x += SpotStep)
            {
                var wide = Math.Min(x + figure.X / 2, crown.Max.X) - Math.Max(x - figure.X / 2, crown.X);
                if (wide * high > MostHidden * area && ground.At(new Vector2(x, y)) > 0)
                    return true;
            }
        }
        return false;
    }

    bool CrowdsLandmark(Prop prop)
    {
        foreach (var landmark in landmarks)
        {
            var isInFront = prop.Foot.Y < landmark.Y + landmark.Height / 2;
            if (isInFront && (landmark.Contains(prop.Foot) || landmark.Contains(prop.Picture.Center)))
                return true;
        }
        return false;
    }

    Region Trace(Zone zone) =>
        zone switch
        {
            Zone.Open => Plan.Open,
            Zone.Ground => Plan.Ground,
            Zone.Water => Plan.Water,
            Zone.Road => Plan.Roads - Plan.Water,
            Zone.Field => Plan.Ground - Plan.Roads,
            Zone.Walkable => Plan.Walkable,
            Zone.Hollow => Plan.Open.Raised(Plan.Land.WallHeight),
            _ => Region.Box(Bounds.Grow(GroundSheet.ChunkSize)) - this[Zone.Hollow],
        };

    IEnumerable<Sprite> Sprites() =>
        sheets
            .Where(sheet => !sheet.IsEmpty)
            .Select(sheet => sheet.Sprite)
            .Concat(props.Select(prop => prop.Sprite))
            .Concat(weather.Select(kind => kind.Sprite))
            .Concat(Plan.Landmarks.Select(landmark => landmark.Sprite).OfType<Sprite>());

    void Show(SceneObject holder)
    {
        var ground = holder.Add<GroundRenderer>();
        ground.Order = GroundOrder;
        ground.Sheets.AddRange(sheets.Where(sheet => !sheet.IsEmpty));

        foreach (var row in props.GroupBy(prop => MathF.Round(prop.Foot.Y / PropRow.Height)))
        {
            var strip = SceneObject.Create("Props", holder);
            strip.LocalPosition = new Vector3(0, row.Key * PropRow.Height, 0);
            strip.Add<PropRow>().Hold(row);
        }

        if (weather.Count > 0)
            ShowWeather(holder);
    }

    void ShowWeather(SceneObject holder)
    {
        var sky = SceneObject.Create(Const.WeatherTag, holder).Add<WeatherRenderer>();
        (sky.Object.Tag, sky.Order, sky.Area) = (
            Const.WeatherTag,
            WeatherOrder,
            Bounds.Transformed(holder.LocalToWorld)
        );
        foreach (var kind in weather)
            sky.Add(kind, Dice);
    }
}
