namespace Emberband.Game.Combat.LevelObjects;

/// <summary>The eight clips by which a mechanism that turns shows its facing.</summary>
static class DirectionClips
{
    static readonly (float Above, float Below, string Clip)[] Sectors =
    [
        (-23, 23, "left"),
        (23, 65, "The upper right"),
        (65, 120, "upward"),
        (120, 160, "The upper left"),
        (160, 210, "right"),
        (210, 250, "The lower left"),
        (250, 300, "down"),
        (300, 340, "The lower right"),
    ];

    /// <summary>An angle on the border of two sectors, or in none, plays nothing.</summary>
    public static void Face(this Skeleton figure, float angle)
    {
        angle = (angle % 360 + 360) % 360;
        if (Array.Find(Sectors, sector => angle > sector.Above && angle < sector.Below).Clip is { } clip)
            figure.Puppet.Play(clip, loop: false);
    }
}
