namespace Emberband.Game.Combat.Scene;

/// <summary>Merges the meshes below its object into one as it starts.</summary>
public sealed class CombineOpMesh : Behaviour
{
    /// <summary>The merged mesh looks as the first did. Where each stood is ignored, and their objects are destroyed.</summary>
    public static void CombineToMesh(SceneObject go)
    {
        var parts = go.GetAllInChildren<MeshRenderer>().FindAll(part => part.Object != go);
        if (parts is not [var first, ..])
            return;

        var merged = new Mesh();
        foreach (var part in parts)
        {
            var offset = merged.Vertices.Count;
            merged.Vertices.AddRange(part.Mesh.Vertices);
            merged.Triangles.AddRange(part.Mesh.Triangles.Select(corner => corner + offset));
            part.Object.Destroy();
        }

        var whole = go.GetOrAdd<MeshRenderer>();
        (whole.Mesh, whole.Material, whole.Sprite) = (merged, first.Material, first.Sprite);
    }

    protected override void OnStart() => CombineToMesh(Object);
}
