using Emberband.Engine.Core;

namespace Emberband.Engine.Drawing;

public sealed partial class DrawList
{
    /// <summary>Draws triangles, three indices each, that face either way.</summary>
    public void DrawMesh(Sprite sprite, ReadOnlySpan<Vertex> corners, ReadOnlySpan<int> indices)
    {
        var count = indices.Length - indices.Length % 3;
        if (count == 0)
            return;

        var areas = Vector2.Zero;
        for (var i = 0; i < count; i += 3)
            areas += Areas(corners[indices[i]], corners[indices[i + 1]], corners[indices[i + 2]]);
        UseOver(sprite, areas);

        for (var i = 0; i < count; i += 3)
            AddTriangle(Corner(corners[indices[i]]), Corner(corners[indices[i + 1]]), Corner(corners[indices[i + 2]]));
    }

    /// <summary>Draws a ribbon, whose corners come in pairs across it.</summary>
    public void DrawStrip(Sprite sprite, ReadOnlySpan<Vertex> corners)
    {
        if (corners.Length < 4)
            return;

        var areas = Vector2.Zero;
        for (var i = 2; i < corners.Length; i++)
            areas += Areas(corners[i - 2], corners[i - 1], corners[i]);
        UseOver(sprite, areas);

        for (var i = 3; i < corners.Length; i += 2)
            AddQuad(Corner(corners[i - 3]), Corner(corners[i - 2]), Corner(corners[i]), Corner(corners[i - 1]));
    }

    /// <summary>Draws kept quads. While they look as they did, only where their corners fall is worked out again.</summary>
    public void DrawQuads(Sprite sprite, QuadList quads)
    {
        var corners = quads.Corners;
        if (corners.Length == 0)
            return;

        UseOver(sprite, quads.Areas);
        var slots = Extend(corners.Length);
        var look = new CornerLook(region, shade, tone, addsLight);
        if (quads.DrawnWith == look)
        {
            var drawn = quads.Drawn;
            var positions = quads.Positions;
            for (var i = 0; i < slots.Length; i++)
                slots[i] = drawn[i] with { Position = Vector2.Transform(positions[i], toDevice) };
            return;
        }

        for (var i = 0; i < corners.Length; i++)
            slots[i] = Corner(corners[i]);
        quads.Remember(slots, look);
    }

    DeviceVertex Corner(in Vertex vertex) => Corner(vertex.Position, vertex.UV, Shade(vertex.Color));

    /// <summary>Twice the area of a triangle: in local units as x, and as a share of its sprite as y.</summary>
    internal static Vector2 Areas(in Vertex a, in Vertex b, in Vertex c) =>
        Vector2.Abs(
            new Vector2(
                Vector2.Cross(b.Position - a.Position, c.Position - a.Position),
                Vector2.Cross(b.UV - a.UV, c.UV - a.UV)
            )
        );

    void UseOver(Sprite sprite, Vector2 areas)
    {
        var covered = areas.Y * sprite.Size.X * sprite.Size.Y;
        Use(sprite, covered > 0 ? Density * MathF.Sqrt(areas.X / covered) : new Vector2(Scale));
    }
}
