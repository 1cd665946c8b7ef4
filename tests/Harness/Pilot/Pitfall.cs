using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;

namespace Emberband.Harness;

/// <summary>Open ground that is better walked round: a harmful pool, or a gate or an exit that is not wanted yet.</summary>
sealed record Pitfall(Vector2 Centre, float Radius)
{
    const float GateBerth = 1.8f;
    const float PoolMargin = 0.6f;

    public static List<Pitfall> AllBut(SceneObject? wanted) =>
        [.. World.FindAll<Behaviour>().Where(thing => thing.Object != wanted).Select(Of).OfType<Pitfall>()];

    public bool Contains(Vector2 point) => Vector2.Distance(point, Centre) < Radius;

    public bool IsAhead(Vector2 here, Vector2 heading) => Contains(here) && Vector2.Dot(Centre - here, heading) > 0;

    /// <summary>The tangent that is nearer to the heading.</summary>
    public Vector2 Around(Vector2 here, Vector2 heading)
    {
        var tangent = new Vector2(here.Y - Centre.Y, Centre.X - here.X).Normalized;
        return Vector2.Dot(tangent, heading) >= 0 ? tangent : -tangent;
    }

    static Pitfall? Of(Behaviour thing) =>
        thing switch
        {
            WarpGate or PassPoint { Root.Active: true } => new(thing.Object.Position.XY, GateBerth),
            TrapArea { ViewTrap: false, data.trapType: not TrapType.SlowDown }
                when thing.Object.Get<CircleCollider>() is { } pool => new(
                thing.Object.Position.XY,
                pool.Radius * thing.Object.WorldScale.X + PoolMargin
            ),
            _ => null,
        };
}
