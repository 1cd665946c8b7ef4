/*
 * Replays the list's batches in order as textured quads, all within one window frame.
 */
using Raylib_cs;

namespace Emberband.Workbench;

/// <summary>Draws a finished list's triangles with nothing but the window library and its plain shader.</summary>
static class BareLoop
{
    public static void Draw(DrawList list)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        foreach (ref readonly var batch in list.Batches)
        {
            Rlgl.SetTexture(batch.Texture);
            Rlgl.Begin(DrawMode.Quads);
            foreach (var (position, uv, color, _) in list.Vertices.Slice(batch.FirstVertex, batch.VertexCount))
            {
                // Red lies in the lowest byte and alpha in the highest: 0xFF0000FF is opaque red.
                Rlgl.Color4ub((byte)color, (byte)(color >> 8), (byte)(color >> 16), (byte)(color >> 24));
                Rlgl.TexCoord2f(uv.X, uv.Y);
                // The list's y grows upwards and the window's downwards, so a y of 0 lands on the
                // bottom edge.
                Rlgl.Vertex2f(position.X, Screen.Height - position.Y);
            }
            Rlgl.End();
        }
        // Texture and blend mode outlast the frame unless they are put back.
        Rlgl.SetTexture(0);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Raylib.EndDrawing();
    }
}
