using System.Runtime.CompilerServices;
using Emberband.Engine.Core;
using Emberband.Engine.Drawing;

namespace Emberband.Engine.Scene;

public partial class SceneObject
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 worldMatrix;
    bool placementStale = true;

    /// <summary>The bit of <see cref="placedChildren"/> that stands for this slot and all after it.</summary>
    const int LastSlotBit = 63;
    const ulong LaterSlots = 1UL << LastSlotBit;

    /// <summary>
    /// The children placed since the children were last marked stale, a bit for each by its slot, the last bit for
    /// all from that slot on. A walker's tree is placed whole for each frame's drawing and moved again in the next
    /// step, so most marks would otherwise fall on children that were never read since, on leaves that have no
    /// children to mark, and on children that were moved themselves and are stale already, which lie scattered in
    /// memory.
    /// </summary>
    ulong placedChildren;

    /// <summary>How the children were numbered when <see cref="placedChildren"/> was last cleared.</summary>
    int placedNumbering;

    /// <summary>In a template, "x y" or "x y z".</summary>
    [Bound("position")]
    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value)
                return;

            localPosition = value;
            InvalidatePlacement();
        }
    }

    [Bound("rotation")]
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            var changed = localRotation != value;
            localRotation = value;
            if (changed)
                InvalidatePlacement();
        }
    }

    /// <summary>Degrees about the view axis, read back from 0 up to 360.</summary>
    [Bound("angle", Cloned = false)]
    public float LocalAngle
    {
        get => AngleOf(localRotation);
        set => LocalRotation = Maths.Turn(value);
    }

    /// <summary>In a template, one number for all axes, or "x y".</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            // Units set their facing again and again; an unchanged value leaves their trees' placements as they are.
            var changed = localScale != value;
            localScale = value;
            if (changed)
                InvalidatePlacement();
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <inheritdoc cref="LocalAngle"/>
    public float Angle
    {
        get => AngleOf(Rotation);
        set => Rotation = Maths.Turn(value);
    }

    public Vector3 WorldScale
    {
        get => Parent is null ? localScale : Parent.WorldScale * localScale;
        set => LocalScale = Parent is null ? value : Divide(value, Parent.WorldScale, fallback: localScale);
    }

    /// <summary>Where the object's x axis points. Setting it turns the object within the plane of play.</summary>
    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set => Angle = value.XY.Heading;
    }

    /// <summary>Where the object's y axis points. Setting it turns the object within the plane of play.</summary>
    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Angle = value.XY == Vector2.Zero ? 0 : value.XY.Heading - 90;
    }

    /// <summary>The object's place as seen along the view axis.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            ref readonly var m = ref WorldMatrix;
            return new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    [Bound("scale")]
    Vector2 PlaneScale
    {
        get => localScale.XY;
        set => LocalScale = value.WithZ(localScale.Z);
    }

    ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (placementStale)
                RecomputePlacement();
            return ref worldMatrix;
        }
    }

    /// <summary>Turns the object about its own view axis.</summary>
    public void Rotate(float degrees)
    {
        var turned = localRotation * Maths.Turn(degrees);

        // A rotation and its negation are the same turn; keeping to one of them lets callers compare components.
        var isNegated = turned.W < 0 || (turned.W == 0 && turned.Z < 0);
        LocalRotation = Quaternion.Normalize(isNegated ? -turned : turned);
    }

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>An axis scaled to nothing gives 0.</summary>
    public Vector3 ToLocal(Vector3 world)
    {
        var inParent = Parent?.ToLocal(world) ?? world;
        var unturned = Vector3.Transform(inParent - localPosition, Quaternion.Conjugate(localRotation));
        return Divide(unturned, localScale, fallback: Vector3.Zero);
    }

    /// <inheritdoc cref="ToLocal(Vector3)"/>
    public Vector2 ToLocal(Vector2 world) => ToLocal(world.XYZ).XY;

    static float AngleOf(Quaternion rotation)
    {
        var degrees = Vector3.Transform(Vector3.UnitX, rotation).XY.Heading;
        return (degrees + 360) % 360;
    }

    static Vector3 Divide(Vector3 value, Vector3 by, Vector3 fallback) =>
        Vector3.ConditionalSelect(Vector3.Equals(by, Vector3.Zero), fallback, value / by);

    /// <summary>Asks ahead for what reading the object's placement touches.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void PrefetchPlacement() => Prefetch.Through(this, ref worldMatrix.M44);

    void InvalidatePlacement()
    {
        // A stale object has only stale descendants, as each is recomputed from its parent.
        if (placementStale)
            return;

        placementStale = true;
        if (FirstStaged >= 0)
            Stage.ForgetPlacements(FirstStaged);
        if (placedChildren == 0)
            return;

        // Children numbered anew since their bits were set are all marked, as they were before any were kept apart.
        var placed = children.Numbering == placedNumbering ? placedChildren : ulong.MaxValue;
        (placedChildren, placedNumbering) = (0, children.Numbering);
        var slots = children.Slots;

        // The children lie apart in memory, so all are asked for before the first is marked.
        for (var bits = placed & ~LaterSlots; bits != 0; bits &= bits - 1)
        {
            var slot = System.Numerics.BitOperations.TrailingZeroCount(bits);
            if (slot < slots.Length && slots[slot] is { } child)
                Prefetch.At(ref child.placementStale);
        }
        for (var bits = placed & ~LaterSlots; bits != 0; bits &= bits - 1)
        {
            var slot = System.Numerics.BitOperations.TrailingZeroCount(bits);
            if (slot < slots.Length)
                slots[slot]?.InvalidatePlacement();
        }
        if ((placed & LaterSlots) != 0)
            for (var slot = LastSlotBit; slot < slots.Length; slot++)
                slots[slot]?.InvalidatePlacement();
    }

    void RecomputePlacement()
    {
        var local = Matrix4x4.CreateScale(localScale);
        if (!localRotation.IsIdentity)
            local *= Matrix4x4.CreateFromQuaternion(localRotation);
        local.Translation = localPosition;

        if (Parent is null)
            worldMatrix = local;
        else
        {
            worldMatrix = local * Parent.WorldMatrix;
            Parent.placedChildren |= (uint)Slot < LastSlotBit ? 1UL << Slot : LaterSlots;
        }
        placementStale = false;
    }
}
