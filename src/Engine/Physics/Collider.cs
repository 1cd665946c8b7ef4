using System.Runtime.CompilerServices;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Collisions;

/// <summary>
/// A shape that follows its object, however that is moved, turned or scaled. A solid one keeps bodies out; a trigger
/// only reports what it overlaps. It belongs to the nearest <see cref="Engine.Collisions.Body"/> above it, and needs none.
/// </summary>
public abstract class Collider : Behaviour
{
    [Bound]
    public bool IsTrigger;

    [Bound]
    public Vector2 Offset;

    internal readonly Shape Shape = new();
    internal CollisionLayer Layer = CollisionLayer.Unnamed;

    /// <summary>Counts up as colliders are switched on; contacts of one step are reported in this order.</summary>
    internal int Serial;

    /// <summary>A small number of its own while it is in play, given again to another once it leaves.</summary>
    internal int Id;

    /// <summary>The place in the simulation, which lasts from being switched on until it is switched off.</summary>
    internal bool InPlay;

    /// <summary>The colliders that it touches, as of the last step, in no order.</summary>
    internal PartnerSet Partners = new();

    Solid? solid;
    string? layerName;

    public Body? Body { get; private set; }

    protected override void OnEnable()
    {
        Body = Object.GetInParents<Body>();
        UpdatePresence();
    }

    protected override void OnDisable() => Leave();

    /// <summary>How many cache lines the fields of a collider take.</summary>
    internal const int Lines = 2;

    internal abstract void Place(in Matrix3x2 toWorld);

    /// <summary>Asks ahead for what a step reads of the collider beyond its own fields.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void PrefetchParts()
    {
        Owner?.PrefetchPlacement();
        Prefetch.Lines(Shape, 1);
        Prefetch.Lines(solid, 1);
    }

    internal void UpdatePresence()
    {
        if (!IsRunning || Body is { Simulated: false })
            Leave();
        else if (!InPlay)
        {
            InPlay = true;
            Contacts.Add(this);
            Follow();
        }
    }

    /// <summary>Brings the shape and the layer up to date with the object.</summary>
    internal void Follow()
    {
        if (!ReferenceEquals(layerName, Object.Layer))
        {
            layerName = Object.Layer;
            Layer = CollisionLayer.Named(layerName);
        }

        var toWorld = Object.LocalToWorld;
        toWorld.Translation = Vector2.Transform(Offset, toWorld);
        Place(toWorld);
    }

    internal void PrepareStep()
    {
        Follow();
        if (IsTrigger)
            solid?.Remove();
        else
            (solid ??= new Solid(this)).Follow();
    }

    void Leave()
    {
        if (!InPlay)
            return;

        InPlay = false;
        solid?.Remove();
        Contacts.Remove(this);
    }
}

/// <summary>A circle that grows with the larger of its object's two scales.</summary>
public sealed class CircleCollider : Collider
{
    [Bound]
    public float Radius = 0.5f;

    internal override void Place(in Matrix3x2 m)
    {
        var scaleSquared = Math.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22);
        Shape.SetCircle(m.Translation, Radius * MathF.Sqrt(scaleSquared));
    }
}

public sealed class BoxCollider : Collider
{
    [Bound]
    public Vector2 Size = Vector2.One;

    internal override void Place(in Matrix3x2 toWorld)
    {
        var (x, y) = (Size.X / 2, Size.Y / 2);
        Shape.SetOutline([new(-x, -y), new(x, -y), new(x, y), new(-x, y)], toWorld, isFilled: true);
    }
}

/// <summary>A filled ellipse, such as a round thing's footprint on ground that is seen at a slant.</summary>
public sealed class EllipseCollider : Collider
{
    // Few enough that the outline needs no cells, many enough that its rim lies within 2% of the ellipse's.
    const int Corners = 16;

    /// <summary>The width and height, as a box's.</summary>
    [Bound]
    public Vector2 Size = Vector2.One;

    internal override void Place(in Matrix3x2 toWorld)
    {
        Span<Vector2> corners = stackalloc Vector2[Corners];
        for (var i = 0; i < Corners; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / Corners);
            corners[i] = new Vector2(cos, sin) * Size / 2;
        }
        Shape.SetOutline(corners, toWorld, isFilled: true);
    }
}

/// <summary>A closed line of any form, such as the rim of a level. Only the line counts, not what it encloses.</summary>
public sealed class OutlineCollider : Collider
{
    [Bound]
    public Points Points = Points.None;

    (Points?, Matrix3x2) placed;

    internal override void Place(in Matrix3x2 toWorld)
    {
        if (placed == (Points, toWorld))
            return;

        placed = (Points, toWorld);
        Shape.SetOutline(Points.Corners, toWorld, isFilled: false);
    }
}
