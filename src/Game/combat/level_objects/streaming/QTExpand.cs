namespace Emberband.Game.Combat.LevelObjects;

/// <summary>A box along the axes, which includes its faces.</summary>
public sealed class Bounds
{
    [Bound]
    public Vector3 Centre;

    [Bound]
    public Vector3 Size;

    public bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - Centre), Size / 2);
}

public static class QTExpand
{
    const float FarPlane = 1000;
    const int Corners = 8;

    /// <summary>False only when all of the box's corners lie outside one side of the view, which reaches along the camera's z axis.</summary>
    public static bool CheckBoundIsInCamera(this Bounds bound, Camera camera)
    {
        var (least, most) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        for (var corner = 0; corner < Corners; corner++)
        {
            var share = new Vector3(corner & 1, corner >> 1 & 1, corner >> 2) - new Vector3(0.5f);
            var seen = camera.Object.ToLocal(bound.Centre + bound.Size * share);
            (least, most) = (Vector3.Min(least, seen), Vector3.Max(most, seen));
        }

        var half = camera.View.Size / 2;
        return Vector3.LessThanOrEqualAll(least, new Vector3(half, FarPlane))
            && Vector3.GreaterThanOrEqualAll(most, new Vector3(-half, 0));
    }
}
