namespace Emberband.Game.Combat.Landscape;

/// <summary>
/// Shows a land's weather wherever the camera is over its map. Each mote's place follows from the time alone, and
/// repeats across the world, so nothing is simulated and the motes do not travel with the camera.
/// </summary>
sealed class WeatherRenderer : Renderer
{
    static Vector2 Repeat => new(38, 22);

    /// <summary>The usual view covers about this share of one repeat.</summary>
    const float ShareInView = 0.3f;

    readonly List<(Weather Kind, Vector2 Start, float Nearness, float Phase)> motes = [];

    /// <summary>The time that the motes show: they drift as slowly as figures idle, and rest with the view as they do.</summary>
    float shown;

    /// <summary>The part of the world under this weather.</summary>
    public Rect Area { get; set; }

    public void Add(Weather kind, Random dice)
    {
        for (var i = 0; i < kind.Count / ShareInView; i++)
        {
            var start = new Vector2(dice.NextSingle(), dice.NextSingle()) * Repeat;
            motes.Add((kind, start, float.Lerp(0.6f, 1.2f, dice.NextSingle()), dice.NextSingle() * MathF.Tau));
        }
    }

    public override void Draw(DrawList list)
    {
        if (Camera.Shown?.View.Center is not { } centre || !Area.Contains(centre))
            return;

        if (!Time.HoldsSlowMotion)
            shown = Time.Now;
        var corner = centre - Repeat / 2;
        foreach (var (kind, start, nearness, phase) in motes)
        {
            var age = shown * nearness;
            var swing = new Vector2(MathF.Sin(age + phase), MathF.Cos(0.7f * age + phase) / 2) * kind.Sway;
            var travelled = start + kind.Wind * age + swing - corner;
            var place = corner + new Vector2(Maths.Repeat(travelled.X, Repeat.X), Maths.Repeat(travelled.Y, Repeat.Y));
            var strength = kind.Glows ? 0.55f + 0.45f * MathF.Sin(2 * age + phase) : 1;

            list.Blend = kind.Glows ? Blend.Additive : Blend.Normal;
            list.Transform =
                Matrix3x2.CreateScale(nearness / Sprite.PixelsPerUnit)
                * Matrix3x2.CreateRotation(kind.Spin * Maths.DegreesToRadians * (age + phase))
                * Matrix3x2.CreateTranslation(place);
            list.Draw(kind.Sprite, kind.Color.WithAlpha(kind.Color.A * strength));
        }
    }
}
