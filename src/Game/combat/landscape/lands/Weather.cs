namespace Emberband.Game.Combat.Landscape;

/// <summary>Leaves, snow or embers that drift over a land.</summary>
public sealed class Weather : Dressing
{
    [Bound]
    public required Sprite Sprite;

    [Bound]
    public Color Color = Color.White;

    /// <summary>About how many are in view.</summary>
    [Bound]
    public int Count = 16;

    /// <summary>In units a second.</summary>
    [Bound]
    public Vector2 Wind;

    /// <summary>How far each swings about its course.</summary>
    [Bound]
    public float Sway = 0.5f;

    /// <summary>In degrees a second.</summary>
    [Bound]
    public float Spin;

    /// <summary>They give light, which waxes and wanes.</summary>
    [Bound]
    public bool Glows;

    internal override void Apply(Scenery scenery) => scenery.Add(this);
}
