using System.Runtime.InteropServices;

namespace Emberband.Engine;

/// <summary>Triangles that code builds, and may edit at any time.</summary>
public sealed class Mesh
{
    public List<Vertex> Vertices { get; } = [];

    /// <summary>Three indices into <see cref="Vertices"/> for each triangle.</summary>
    public List<int> Triangles { get; } = [];

    public void Clear()
    {
        Vertices.Clear();
        Triangles.Clear();
    }

    public void AddTriangle(int a, int b, int c) => Triangles.AddRange(a, b, c);
}

/// <summary>Shows a mesh, in its object's local units.</summary>
public sealed class MeshRenderer : Renderer
{
    [Bound]
    public Sprite Sprite { get; set; } = Sprite.White;

    [Bound]
    public Color Color { get; set; } = Color.White;

    public Mesh Mesh { get; set; } = new();

    public override void Draw(DrawList list)
    {
        list.Tint *= Color;
        list.DrawMesh(Sprite, CollectionsMarshal.AsSpan(Mesh.Vertices), CollectionsMarshal.AsSpan(Mesh.Triangles));
    }
}
