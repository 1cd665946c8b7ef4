namespace Emberband.Game.Combat.Scene;

/// <summary>A square mesh of the <see cref="VirtualStick"/>.</summary>
[Needs<MeshRenderer>]
public abstract class StickMesh : Behaviour
{
    protected MeshRenderer Renderer => field ??= Object.Require<MeshRenderer>();

    protected void SetAlpha(float alpha) => Renderer.Color = Color.White.WithAlpha(alpha);

    /// <summary>Runs a value from 0 to 1, in place of this object's tween of the same name.</summary>
    protected Tween Animate(string name, float seconds, Ease ease, Action<float> step)
    {
        Tween.KillAll(Object, name);
        return Tween.Value(0, 1, seconds, step).Eased(ease).OwnedBy(Object, name);
    }

    /// <summary>Builds a centred square of so many vertices each way, row by row from the top left.</summary>
    protected void BuildGrid(float size, int side)
    {
        var mesh = Renderer.Mesh;
        mesh.Clear();
        for (var row = 0; row < side; row++)
        for (var column = 0; column < side; column++)
        {
            var uv = new Vector2(column, row) / (side - 1);
            var corner = mesh.Vertices.Count;
            mesh.Vertices.Add(new Vertex(new Vector2(uv.X - 0.5f, 0.5f - uv.Y) * size, uv, Color.White));
            if (row == side - 1 || column == side - 1)
                continue;

            mesh.AddTriangle(corner + side, corner, corner + 1);
            mesh.AddTriangle(corner + side, corner + 1, corner + side + 1);
        }
    }
}
