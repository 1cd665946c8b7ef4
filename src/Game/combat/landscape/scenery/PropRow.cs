namespace Emberband.Game.Combat.Landscape;

/// <summary>A sprite at its place on a map.</summary>
readonly record struct Prop(Sprite Sprite, Vector2 Foot, float Scale, Color Color)
{
    public Rect Picture =>
        new(Foot + Sprite.Bounds.Min * (Scale / Sprite.PixelsPerUnit), Sprite.Size * (Scale / Sprite.PixelsPerUnit));
}

/// <summary>The props whose feet lie in one thin strip across a map. They sort among the units as one.</summary>
sealed class PropRow : Renderer
{
    public const float Height = 0.4f;

    (Sprite Sprite, Rect Picture, Color Color)[] props = [];
    Rect bounds;

    public override Rect? LocalBounds => bounds;

    protected override bool HasSteadyBounds => true;

    /// <param name="standing">At least one, in the space of its object's parent.</param>
    public void Hold(IEnumerable<Prop> standing)
    {
        var origin = Object.LocalPosition.XY;
        props =
        [
            .. standing
                .OrderByDescending(prop => prop.Foot.Y)
                .Select(prop => (prop.Sprite, (prop with { Foot = prop.Foot - origin }).Picture, prop.Color)),
        ];
        bounds = props.Select(prop => prop.Picture).Aggregate((a, b) => a.Union(b));
        InvalidateStaging();
    }

    public override void Draw(DrawList list)
    {
        foreach (var (sprite, picture, color) in props)
            list.Draw(sprite, picture, color);
    }
}
