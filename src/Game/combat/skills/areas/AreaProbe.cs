/*
 * Draws a test shape and checks one object against it at the moment the key goes down. OnUpdate
 * drives both: subclasses supply the mesh through Draw and the test through Contains, and the mesh
 * stays until the key is released. Moving the object meanwhile neither redraws nor tests again.
 */
namespace Emberband.Game.Combat.Skills;

/// <summary>For developers: draws a shape while the A key is held, and logs whether an object lies in it.</summary>
public abstract class AreaProbe : Behaviour
{
    [Bound]
    public required SceneObject attacked;

    SceneObject? go;

    protected abstract string HitMessage { get; }

    protected abstract SceneObject Draw(Vector2 origin);

    /// <param name="point">From the probe's own position.</param>
    protected abstract bool Contains(Vector3 point);

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.A))
        {
            go = Draw(Object.LocalPosition.XY);
            if (Contains(attacked.Position - Object.Position))
                Log.Info(HitMessage);
        }

        if (Input.WasReleased(Key.A))
            go?.Destroy();
    }
}

/// <summary>A sector about its object's up.</summary>
public sealed class SectorDetect : AreaProbe
{
    const float Opening = 60;
    const float DrawnRadius = 3;
    /// <summary>
    /// Larger than the drawn radius, so an object 3.5 away along up is logged although it lies
    /// outside the mesh.
    /// </summary>
    const float TestedRadius = 4;
    const int RimPoints = 20;

    protected override string HitMessage => "受攻击了";

    protected override SceneObject Draw(Vector2 origin)
    {
        var rim = Enumerable
            .Range(-1, RimPoints)
            .Select(i => origin + Object.Up.XY.Rotated(Opening / RimPoints * i - Opening / 2) * DrawnRadius);
        return Areas.CreateMesh("mesh", rim.Prepend(origin), new Vector3(0, 0.1f, 0.5f));
    }

    protected override bool Contains(Vector3 point) => Areas.InSector(point, Object.Up, TestedRadius, Opening);
}

/// <summary>A square to its object's left.</summary>
public sealed class DrawRectangDetect : AreaProbe
{
    const float Side = 4;

    protected override string HitMessage => "攻击到";

    protected override SceneObject Draw(Vector2 origin)
    {
        // For an unrotated object at the origin, across is (0, 2) and along is (-4, 0), so the
        // corners run (0, -2), (-4, -2), (-4, 2), (0, 2).
        var (across, along) = (Object.Up.XY * Side / 2, -Object.Right.XY * Side);
        Vector2[] corners = [origin - across, origin - across + along, origin + across + along, origin + across];
        return Areas.CreateMesh("Rectang", corners, new Vector3(0, 0.1f, 0));
    }

    /// <summary>
    /// A point exactly 4 to the left still counts, but one exactly 2 up or down does not.
    /// </summary>
    protected override bool Contains(Vector3 point) => Areas.InStrip(point, -Object.Right, Side, Side);
}
