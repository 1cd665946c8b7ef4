/*
 * Lets code build triangles and draws whatever they are at that moment. Draw passes the mesh's
 * lists on as spans, with the corners going through Shifted first. LocalBounds stays null, so
 * edits to a mesh need no call to InvalidateStaging.
 */
using System.Runtime.InteropServices;
using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Drawing;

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
    Vertex[] shifted = [];

    [Bound]
    public Sprite Sprite { get; set; } = Sprite.White;

    [Bound]
    public Color Color { get; set; } = Color.White;

    public Mesh Mesh { get; set; } = new();

    public override void Draw(DrawList list)
    {
        // Render restores the list's state afterwards, so this does not build up.
        list.Tint *= Color;
        list.DrawMesh(
            Sprite,
            Shifted(CollectionsMarshal.AsSpan(Mesh.Vertices)),
            CollectionsMarshal.AsSpan(Mesh.Triangles)
        );
    }

    ReadOnlySpan<Vertex> Shifted(ReadOnlySpan<Vertex> corners)
    {
        var shift = new Vector2(Material.Coordinates.Z, Material.Coordinates.W);
        if (shift == Vector2.Zero)
            return corners;

        // The length must match exactly, since the whole array is returned as the corners.
        if (shifted.Length != corners.Length)
            shifted = new Vertex[corners.Length];
        // The mesh keeps its own UVs, so shifts never add up; clamping turns 0.75 shifted by 0.5
        // into 1, not 0.25.
        for (var i = 0; i < corners.Length; i++)
            shifted[i] = corners[i] with { UV = Vector2.Clamp(corners[i].UV + shift, Vector2.Zero, Vector2.One) };
        return shifted;
    }
}
