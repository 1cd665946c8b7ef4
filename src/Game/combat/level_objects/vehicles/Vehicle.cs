using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>Carries the team over water or through the air, wherever its own map allows.</summary>
[Needs<Body>, Needs<NavAgent>]
public abstract class Vehicle : ActorEntity
{
    /// <summary>It stops this far before the edge of its map.</summary>
    const float LookAhead = 0.5f;

    /// <summary>The skill that the battle screen offers while it is driven.</summary>
    [Bound]
    public int LeaderSkillID;

    [Bound("moveSpeed")]
    public float _moveSpeed = 1;

    public enum VehicleType
    {
        None,
        Ship,
        AirShip,
    }

    public abstract VehicleType CurVehicleType { get; }

    public bool Driving { get; private set; }

    public float MoveSpeed => Battle.Instance.LeaderUpMoveSpeed * _moveSpeed;

    NavAgent agent => field ??= Object.Require<NavAgent>();

    Body rb => field ??= Object.Require<Body>();

    public void SetMap(NavMap? map) => agent.Map = map;

    public virtual void EnterDrive()
    {
        Driving = true;
        Object.Get<VehicleArrow>()?.Show();
    }

    public virtual void QuitDrive()
    {
        Driving = false;
        Stop();
        Object.Get<VehicleArrow>()?.Hide();
    }

    public void Stop()
    {
        rb.Velocity = Vector2.Zero;
        agent.Stop();
    }

    /// <summary>
    /// Sails at the velocity held while its map lies open ahead. Where the shore ahead is met at a slant it slides along
    /// it, as the walking leader does along an edge, or where the slide is shut too turns a little out of the nook;
    /// pushed nearly square into it, it stops.
    /// </summary>
    public void TouchMove(Vector2 velocity)
    {
        Stop();
        if (Course(velocity) is { } course)
            rb.Velocity = course;
    }

    /// <summary>A push within this many degrees of square into the shore slides no way, and stops.</summary>
    const float SquareAngle = 10;

    /// <summary>A slide goes at no less than this share of the speed held, where its own share would creep.</summary>
    const float SlidePace = 0.5f;

    Vector2? Course(Vector2 velocity)
    {
        var at = agent.Position;
        if (OpensAhead(at, velocity))
            return velocity;
        if (Battle.Instance.MapFor(CurVehicleType) is not { } map)
            return null;

        var shore = map.EdgeHeading(at + velocity.Normalized * LookAhead);
        var along = shore * Vector2.Dot(velocity, shore);
        var speed = velocity.Length();
        if (along.Length() <= speed * MathF.Sin(float.DegreesToRadians(SquareAngle)))
            return null;
        var slide = along.Normalized * Math.Max(along.Length(), speed * SlidePace);
        return OpensAhead(at, slide) ? slide : OutOfNook(at, velocity * SlidePace);
    }

    /// <summary>
    /// How far from the way held, in degrees, a ship may turn where the shore that it would slide along is shut ahead,
    /// as in a nook of a rough shore: nearest first. Each keeps some of the way held, so it never turns back; in a
    /// true corner, as where a pier meets the shore, none is open and it stops.
    /// </summary>
    static readonly float[] NookTurns = [15, 30, 45, 60];

    Vector2? OutOfNook(Vector2 at, Vector2 velocity)
    {
        foreach (var turn in NookTurns)
        foreach (var side in (ReadOnlySpan<float>)[turn, -turn])
        {
            var turned = velocity.Rotated(side);
            if (OpensAhead(at, turned))
                return turned;
        }
        return null;
    }

    bool OpensAhead(Vector2 at, Vector2 velocity) =>
        Battle.Instance.VehicleMapPointIsValid(at + velocity.Normalized * LookAhead, CurVehicleType);
}

public sealed class Airship : Vehicle
{
    public override VehicleType CurVehicleType => VehicleType.AirShip;
}
