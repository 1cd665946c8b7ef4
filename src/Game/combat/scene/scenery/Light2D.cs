namespace Emberband.Game.Combat.Scene;

/// <summary>A fan of light that walls cut short. It casts a ray for each degree in every frame, so use few.</summary>
[Needs<MeshRenderer>]
public sealed class Light2D : Behaviour
{
    /// <summary>The fan opens anticlockwise from the right, not clockwise from the top.</summary>
    [Bound]
    public bool reverseDiretion;

    [Bound]
    public float angle = 360;

    [Bound]
    public float range = 5;

    [Bound]
    public Color color = Color.White;

    /// <summary>The layers that cast shadows; none stands for all.</summary>
    [Bound]
    public List<string> cullingMask = [];

    MeshRenderer meshRenderer => field ??= Object.Require<MeshRenderer>();

    protected override void OnUpdate()
    {
        var mesh = meshRenderer.Mesh;
        meshRenderer.Color = color;
        mesh.Clear();
        mesh.Vertices.Add(new Vertex(Vector2.Zero, Vector2.Zero, Color.White));
        for (var ray = 0; ray <= angle; ray++)
        {
            mesh.Vertices.Add(new Vertex(Object.ToLocal(EndOfRay(ray - Object.LocalAngle)), Vector2.Zero, Color.White));
            if (ray > 0)
                mesh.AddTriangle(0, ray, ray + 1);
        }
    }

    protected override void OnDisable() => meshRenderer.Mesh.Clear();

    Vector2 EndOfRay(float degrees)
    {
        var (origin, reach) = (Object.Position.XY, Math.Max(range, 0));
        var direction = Maths.Direction(reverseDiretion ? degrees : 90 - degrees);
        var hit = Physics.Raycast(origin, direction, reach, cullingMask.Count > 0 ? cullingMask : null);
        return origin + direction * (hit?.Distance ?? reach);
    }
}
