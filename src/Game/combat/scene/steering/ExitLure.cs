namespace Emberband.Game.Combat.Scene;

/// <summary>
/// Bends a held direction onto an open exit that it would pass close by, so that a player who walks up to an exit in
/// plain sight is asked to leave there, not walked on a step or two wide of its lit ground: past its arch, or along
/// its side, or, where the ground ends a little past it, on in front of it into the edge. Once the walker has stood on
/// an exit's ground, that exit leaves him to walk where the direction leads until he has gone out of its reach and come
/// back. While the band fights, no direction is bent: a key held along the road past a fight, or about one beside an
/// exit, is not walked out of it and asked to leave.
/// </summary>
public sealed class ExitLure
{
    /// <summary>How near an exit's middle must be, in units, for the held direction to be bent to it.</summary>
    const float Reach = 6;

    /// <summary>How high the arch stands over an exit's middle, in units, torch and all.</summary>
    const float ArchHeight = 3;

    /// <summary>
    /// How near the held direction, kept straight, must pass what is drawn of an exit, in units: its ground and the
    /// arch over it, so that a walker level with the arch's torch is drawn beside it.
    /// </summary>
    const float PassBy = 2;

    /// <summary>
    /// How near it must pass in front of the exit where the ground ends a little way past it, as where the exit stands at
    /// the end of a level's ground: held on past the lit ground, the walker would only be walked into the edge beyond.
    /// </summary>
    const float PassByAtWayEnd = 4;

    /// <summary>How far past the exit, in units, the held line must stay on open ground for the exit to lie mid-way.</summary>
    const float WayOnPast = 5;

    /// <summary>How far the exit may lie from the held direction, in degrees: a direction held across it walks on.</summary>
    const float MostTurn = 60;

    /// <summary>
    /// How far the exit may lie from the held direction, in degrees, for a walker under its arch: one who came in
    /// behind the lit ground stands right over it, and a key held along the arch or against what lies beyond brings
    /// him down onto it, as one who came from the front.
    /// </summary>
    const float MostTurnUnderArch = 100;

    /// <summary>The exits stood on, which lure no more until the walker is out of their reach.</summary>
    readonly List<Vector2> stoodOn = [];

    /// <summary>The way that a walker goes for a held direction, as long as that direction.</summary>
    /// <param name="wanted">The way it would go, as along a road that the direction holds it to.</param>
    /// <param name="ground">The ground walked on: an exit is lured to only over open ground.</param>
    /// <param name="exits">The open exits: each one's middle and the half-width and half-height of its ground.</param>
    /// <param name="fighting">The band fights: no exit draws the walker.</param>
    public Vector2 Steer(
        Vector2 at,
        Vector2 wanted,
        NavMap? ground,
        IReadOnlyList<(Vector2 Middle, Vector2 HalfSize)> exits,
        bool fighting
    )
    {
        for (var i = stoodOn.Count - 1; i >= 0; i--)
            if (Vector2.Distance(stoodOn[i], at) > Reach)
                stoodOn.RemoveAt(i);
        var direction = wanted.Normalized;
        if (direction == Vector2.Zero || ground is null)
            return wanted;
        NoteStoodOn(at, exits);
        if (fighting)
            return wanted;

        var (best, nearest) = (Vector2.Zero, Reach);
        foreach (var (middle, halfSize) in exits)
        {
            if (IsOn(at, middle, halfSize))
                continue;
            var toward = middle - at;
            var distance = toward.Length();
            var beside = Beside(direction, toward);
            if (
                distance > nearest
                || stoodOn.Contains(middle)
                || !Headings.Within(
                    toward / distance,
                    direction,
                    UnderArch(at, middle, halfSize) ? MostTurnUnderArch : MostTurn
                )
                || beside > PassByAtWayEnd
                || beside > PassBy && !EndsPastTheFront(at, direction, middle, halfSize, ground)
                || !ground.IsClear(at, middle)
            )
                continue;
            (best, nearest) = (toward / distance, distance);
        }
        return best == Vector2.Zero ? wanted : best * wanted.Length();
    }

    /// <summary>Counts each exit that the walker stands on as stood on, in a fight too.</summary>
    void NoteStoodOn(Vector2 at, IReadOnlyList<(Vector2 Middle, Vector2 HalfSize)> exits)
    {
        foreach (var (middle, halfSize) in exits)
            if (IsOn(at, middle, halfSize) && !stoodOn.Contains(middle))
                stoodOn.Add(middle);
    }

    /// <summary>
    /// How far to the side of the walker's line an exit's middle and the arch over it lie: the nearer of the two, or
    /// nothing where the line crosses the arch.
    /// </summary>
    /// <param name="toward">From the walker to the exit's middle.</param>
    static float Beside(Vector2 direction, Vector2 toward)
    {
        var (foot, top) = (Cross(direction, toward), Cross(direction, toward + new Vector2(0, ArchHeight)));
        return foot * top <= 0 ? 0 : Math.Min(MathF.Abs(foot), MathF.Abs(top));
    }

    /// <summary>
    /// Whether the held line passes in front of the exit's lit ground and runs into the edge of the ground within
    /// <see cref="WayOnPast"/> beyond it. One that passes beside the arch walks on.
    /// </summary>
    static bool EndsPastTheFront(Vector2 at, Vector2 direction, Vector2 middle, Vector2 halfSize, NavMap ground)
    {
        var along = Vector2.Dot(middle - at, direction);
        return (at + direction * along).Y < middle.Y - halfSize.Y
            && !ground.IsClear(at, at + direction * (along + WayOnPast));
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Whether a point lies behind an exit's lit ground, within the width of the ground and the height of the arch.</summary>
    static bool UnderArch(Vector2 at, Vector2 middle, Vector2 halfSize) =>
        MathF.Abs(at.X - middle.X) <= halfSize.X && at.Y > middle.Y && at.Y - middle.Y <= ArchHeight;

    static bool IsOn(Vector2 at, Vector2 middle, Vector2 halfSize)
    {
        var off = (at - middle) / halfSize;
        return off.LengthSquared() <= 1;
    }
}
