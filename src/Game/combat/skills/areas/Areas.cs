namespace Emberband.Game.Combat.Skills;

/// <summary>The shapes of blows. A point is given from the shape's origin, and an aim need not be of unit length.</summary>
static class Areas
{
    public static bool InStrip(Vector3 point, Vector3 aim, float length, float width)
    {
        var forward = aim.Normalized;
        var side = new Vector3(-forward.Y, forward.X, 0).Normalized;
        var reach = Vector3.Dot(forward, point);
        return reach > 0 && reach <= length && MathF.Abs(Vector3.Dot(side, point)) < width / 2;
    }

    /// <summary>The origin itself counts as square to the aim.</summary>
    public static bool InSector(Vector3 point, Vector3 aim, float radius, float opening)
    {
        var alignment = Math.Clamp(Vector3.Dot(point.Normalized, aim.Normalized), -1, 1);
        return float.AcosPi(alignment) * 180 < opening / 2 && point.Length() < radius;
    }

    /// <summary>For developers: a red fan of triangles from the first vertex.</summary>
    public static SceneObject CreateMesh(string name, IEnumerable<Vector2> vertices, Vector3 position)
    {
        var obj = SceneObject.Create(name);
        obj.Position = position;

        var mesh = obj.Add<MeshRenderer>().Mesh;
        mesh.Vertices.AddRange(vertices.Select(point => new Vertex(point, Vector2.Zero, Color.Red)));
        for (var i = 2; i < mesh.Vertices.Count; i++)
            mesh.AddTriangle(i, i - 1, 0);
        return obj;
    }
}
