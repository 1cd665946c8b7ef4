namespace Emberband.Game.Combat.LevelObjects;

/// <summary>Walks a camera through a streamed scene with W, A, S and D.</summary>
public sealed class QTRoleTest : Behaviour
{
    [Bound]
    public float moveSpeed = 5;

    /// <summary>Degrees in each frame.</summary>
    [Bound]
    public float rotSpeed = 3;

    Vector3 lastPos;

    /// <summary>It has moved in this frame.</summary>
    public bool bMove { get; private set; }

    public Camera? mCamera => Object.Child("Camera")?.Get<Camera>();

    protected override void OnUpdate()
    {
        var step = new Vector3(Axis(Key.A, Key.D), 0, Axis(Key.S, Key.W));
        Object.Position += Vector3.Transform(step * moveSpeed * Time.Delta, Object.Rotation);
        Object.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(step.X * rotSpeed));
        (bMove, lastPos) = (Object.Position != lastPos, Object.Position);
    }

    static int Axis(Key back, Key forth) => (Input.IsHeld(forth) ? 1 : 0) - (Input.IsHeld(back) ? 1 : 0);
}
