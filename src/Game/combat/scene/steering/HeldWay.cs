using Emberband.Game.Combat.Landscape;

namespace Emberband.Game.Combat.Scene;

/// <summary>
/// The way that a held direction walks the leader: outdoors along the road that it follows, onto an open exit that it
/// would pass close by, and round what would hold him where the ground goes on beyond it.
/// </summary>
public sealed class HeldWay
{
    readonly RoadGuide guide;
    readonly ExitLure lure = new();
    readonly HeldDetour detour = new();

    /// <param name="terrain">The outdoor ground, whose roads a held direction keeps to; null for none.</param>
    public HeldWay(Terrain? terrain) =>
        guide = new RoadGuide(
            terrain?.Plan.RoadLines.Select(road =>
                (road.Line.Select(point => point + terrain.Object.Position.XY).ToArray(), road.Width)
            )
                ?? []
        );

    /// <summary>The way that a walker at a point goes for a held direction, as long as that direction.</summary>
    /// <param name="outdoors">The ground is the terrain's, with its roads.</param>
    /// <param name="exits">The open exits: each one's middle and the half-width and half-height of its ground.</param>
    /// <param name="pace">How far the walker goes in one physics step, in units.</param>
    /// <param name="fighting">The band fights: no exit draws the walker.</param>
    public Vector2 Steer(
        Vector2 at,
        Vector2 stick,
        NavMap? ground,
        bool outdoors,
        IReadOnlyList<(Vector2 Middle, Vector2 HalfSize)> exits,
        float pace,
        bool fighting = false
    )
    {
        var way = outdoors ? guide.Steer(at, stick, ground) : stick;
        way = lure.Steer(at, way, ground, exits, fighting);
        return detour.Steer(at, way, stick, ground, pace);
    }

    /// <summary>The direction is let go: the next hold starts afresh.</summary>
    public void Release() => detour.Release();
}
