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

    /// <summary>How strongly each prop shows, lowered while it covers a hero: made when first needed.</summary>
    float[]? fades;

    /// <summary>Some prop does not show in full.</summary>
    bool isFaded;
    int fadedFrame = -1;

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
        var origin = Object.Position.XY;
        if (!isFaded && !SeeThrough.Hides(Moved(bounds, origin), origin.Y))
        {
            foreach (var (sprite, picture, color) in props)
                list.Draw(sprite, picture, color);
            return;
        }

        // A second view of the same frame, the big map's, draws the fades as they stand.
        var seconds = fadedFrame == Time.Frame ? 0 : Time.Delta;
        fadedFrame = Time.Frame;
        if (fades is null)
        {
            fades = new float[props.Length];
            Array.Fill(fades, 1);
        }
        isFaded = false;
        for (var i = 0; i < props.Length; i++)
        {
            var (sprite, picture, color) = props[i];
            var fade = fades[i] = SeeThrough.Step(
                fades[i],
                SeeThrough.Hides(Moved(picture, origin), origin.Y),
                seconds
            );
            isFaded |= fade < 1;
            list.Draw(sprite, picture, color.WithAlpha(color.A * fade));
        }
    }

    static Rect Moved(Rect rect, Vector2 by) => rect with { X = rect.X + by.X, Y = rect.Y + by.Y };
}
