namespace Emberband.Game.Combat.Landscape;

/// <summary>Paints a zone with a colour or a repeating picture.</summary>
public sealed class Coat : Dressing
{
    /// <summary>An edge that fades over less than this shows its pixels.</summary>
    const float Crisp = 0.03f;
    const float Soft = 0.3f;
    const float BendPerFade = 1.15f;
    const float RoughWavelength = 2.6f;

    [Bound]
    public Zone On;

    [Bound]
    public Color Color = Color.White;

    /// <summary>Stretched over each square of <see cref="GroundSheet.ChunkSize"/> units.</summary>
    [Bound]
    public Sprite? Tile;

    /// <summary>How far it reaches beyond the zone; a negative distance keeps it inside.</summary>
    [Bound]
    public float Grow;

    /// <summary>Moves its far edge down the screen, which leaves the coat beneath showing as a bank.</summary>
    [Bound]
    public float Sink;

    /// <summary>How far its edge wanders.</summary>
    [Bound]
    public float Rough;

    /// <summary>The width over which its edge fades outwards, or inwards when negative.</summary>
    [Bound]
    public float Fade = Crisp;

    /// <summary>Only the fading edge is painted: a shadow, a glow or foam.</summary>
    [Bound]
    public bool EdgeOnly;

    internal override void Apply(Scenery scenery)
    {
        var region = scenery[On].Raised(-Sink).Grown(Grow, scenery.Plan.Land.IsBuilt);
        region = scenery.NextNoise(RoughWavelength).Roughen(region, Rough);

        // A shore ends at the foot of a wall.
        if (On == Zone.Water && Grow > 0 && scenery.Plan.Land.WallHeight > 0)
            region &= scenery[Zone.Open];

        // In a bend that is tighter than it is wide, the fade would fold over itself in streaks.
        if (Fade > Soft && !scenery.Plan.Land.IsBuilt)
            region = region.Grown(Fade * BendPerFade).Grown(-Fade * BendPerFade);

        if (!EdgeOnly)
            scenery.AddFill(Tile ?? Sprite.White, region, Color);
        if (Tile is null)
            scenery.AddSheet(Sprite.White).Fade(region, Fade, Color);
    }
}
