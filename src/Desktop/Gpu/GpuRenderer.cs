using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Emberband.Desktop;

/// <summary>
/// Draws a draw list with one upload of its vertices and one call for each batch, once the batches that can be drawn
/// together without changing the picture are joined.
/// </summary>
sealed class GpuRenderer : IDisposable
{
    const Effects EveryEffect = Effects.Sector | Effects.Outline | Effects.Dissolve | Effects.Hole;

    readonly Dictionary<Effects, SpriteShader> shaders = [];
    readonly QuadBuffer quads = new();
    readonly BatchMerger merger = new();
    Batch[] slice = [];
    DeviceVertex[] culledVertices = [];
    Batch[] culledBatches = [];
    int culledCount;

    /// <summary>Shaders compiled so far, each for a set of effects at its first use.</summary>
    public int ShadersMade => shaders.Count;

    /// <summary>Batches in the lists drawn so far.</summary>
    public long Batches { get; private set; }

    /// <summary>Draw calls made so far for the batches once joined.</summary>
    public long Calls { get; private set; }

    /// <summary>
    /// A software driver bins a frame's triangles on the calling thread and starts rasterising them on its own threads
    /// only once it is flushed, so a busy frame is handed over in parts of this many quads, each flushed as soon as
    /// it is binned: the driver's threads draw one part while the next is binned. The parts are drawn in order, exactly
    /// as one call would draw them.
    /// </summary>
    public int QuadsPerPart { get; set; } = 2048;

    /// <param name="part">Where to draw, in device pixels of the canvas, y up. By default the whole window, bars and all.</param>
    public void Draw(DrawList list, Letterbox box, Rect? part = null)
    {
        Begin(box.X, box.Y, box);
        if (part is { } area)
            Scissor(area, box.X, box.Y);
        Clear(box, list.Background, isWhole: part is null);
        DrawRange(list, box, (box.X, box.Y), part, 0, list.Vertices.Length);
        End();
    }

    /// <summary>
    /// Draws part of a frame from one of its quads on, over what the part holds already, as if the quads before had
    /// just been drawn.
    /// </summary>
    /// <param name="first">The first vertex to draw, in the frame's order.</param>
    public void DrawOver(DrawList list, Letterbox box, Rect part, int first)
    {
        Begin(box.X, box.Y, box);
        DrawRange(list, box, (box.X, box.Y), part, first, list.Vertices.Length);
        End();
    }

    /// <summary>Draws part of a frame, up to one of its quads, into a target that holds an area of the canvas.</summary>
    /// <param name="target">Where the target's bottom left corner lies on the canvas, in device pixels.</param>
    /// <param name="end">The first vertex, in the frame's order, not to draw.</param>
    public void DrawBeneath(DrawList list, Letterbox box, Vector2 target, Rect part, int end)
    {
        var origin = (-(int)target.X, -(int)target.Y);
        Begin(origin.Item1, origin.Item2, box);
        Scissor(part, origin.Item1, origin.Item2);
        Raylib.ClearBackground(new Raylib_cs.Color(list.Background.R, list.Background.G, list.Background.B));
        DrawRange(list, box, origin, part, 0, end);
        End();
    }

    static void Begin(int x, int y, Letterbox box)
    {
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        Rlgl.Viewport(x, y, box.Width, box.Height);
    }

    static void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableScissorTest();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>Draws the quads of a run of vertices, joined where that leaves the picture as it is.</summary>
    /// <param name="origin">Where the canvas's bottom left corner lies in the target.</param>
    void DrawRange(DrawList list, Letterbox box, (int X, int Y) origin, Rect? part, int first, int end)
    {
        var vertices = list.Vertices;
        var batches = list.Batches;
        if (first > 0 || end < list.Vertices.Length)
            batches = Slice(batches, first, end);
        if (part is { } area)
        {
            batches = Cull(vertices, batches, area);
            vertices = culledVertices.AsSpan(0, culledCount);
        }
        merger.Merge(vertices, batches, new Vector2(box.Width, box.Height));
        Batches += batches.Length;
        quads.Bind(merger.Vertices);
        DrawBatches(merger.Batches, box, origin, part);
    }

    /// <returns>The batches cut to the vertices from <paramref name="first"/> to before <paramref name="end"/>.</returns>
    ReadOnlySpan<Batch> Slice(ReadOnlySpan<Batch> batches, int first, int end)
    {
        if (slice.Length < batches.Length)
            slice = new Batch[batches.Length * 2];
        var count = 0;
        foreach (var batch in batches)
        {
            var from = Math.Max(batch.FirstVertex, first);
            var to = Math.Min(batch.FirstVertex + batch.VertexCount, end);
            if (from < to)
                slice[count++] = batch with { FirstVertex = from, VertexCount = to - from };
        }
        return slice.AsSpan(0, count);
    }

    /// <summary>
    /// The quads of some batches that reach into a part of the canvas, in their order, and batches that point at them:
    /// a quad outside the part shades none of its pixels, so the part is drawn as from every quad, while a small part
    /// hands the driver and the merger only its own few.
    /// </summary>
    /// <returns>The batches, pointing at the first <see cref="culledCount"/> of <see cref="culledVertices"/>.</returns>
    ReadOnlySpan<Batch> Cull(ReadOnlySpan<DeviceVertex> vertices, ReadOnlySpan<Batch> batches, Rect part)
    {
        if (culledBatches.Length < batches.Length)
            culledBatches = new Batch[batches.Length * 2];
        var (kept, batchCount) = (0, 0);
        foreach (ref readonly var batch in batches)
        {
            if (batch.Clip.Intersect(part).IsEmpty)
                continue;
            var from = kept;
            for (var quad = batch.FirstVertex; quad < batch.FirstVertex + batch.VertexCount; quad += Batch.Corners)
            {
                var corners = vertices.Slice(quad, Batch.Corners);
                if (!Reaches(corners, part))
                    continue;
                if (culledVertices.Length < kept + Batch.Corners)
                    Array.Resize(ref culledVertices, Math.Max(4096, culledVertices.Length * 2));
                corners.CopyTo(culledVertices.AsSpan(kept));
                kept += Batch.Corners;
            }
            if (kept > from)
                culledBatches[batchCount++] = batch with { FirstVertex = from, VertexCount = kept - from };
        }
        culledCount = kept;
        return culledBatches.AsSpan(0, batchCount);
    }

    static bool Reaches(ReadOnlySpan<DeviceVertex> corners, Rect part)
    {
        var (min, max) = (corners[0].Position, corners[0].Position);
        for (var i = 1; i < corners.Length; i++)
        {
            min = Vector2.Min(min, corners[i].Position);
            max = Vector2.Max(max, corners[i].Position);
        }
        return min.X < part.Max.X && max.X > part.X && min.Y < part.Max.Y && max.Y > part.Y;
    }

    /// <summary>
    /// Draws a quad that covers nothing with each set of effects given, and a texture like the atlas's, so that the
    /// driver has compiled what they need before the game asks for it.
    /// </summary>
    public void Prepare(ITextureDevice textures, params ReadOnlySpan<Effects> sets)
    {
        var texture = textures.Create(1, 1);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        quads.Bind(stackalloc DeviceVertex[Batch.Corners]);
        Rlgl.EnableTexture(texture);
        foreach (var effects in sets)
        {
            ShaderFor(effects).Use(Vector2.One, default(EffectValues) with { Effects = effects });
            quads.Draw(0, Batch.Corners);
        }
        Rlgl.DisableVertexArray();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        textures.Delete(texture);
    }

    /// <summary>
    /// As <see cref="Prepare"/>, for each of these effects alone and for none, those not drawn yet. Any other set is
    /// compiled at its first use: the game's own art and code use each effect alone, and each compiled set holds some
    /// megabytes of the driver's memory for as long as the window is open.
    /// </summary>
    public void PrepareEach(ITextureDevice textures, Effects wanted)
    {
        Span<Effects> missing = stackalloc Effects[BitOperations.PopCount((uint)EveryEffect) + 1];
        var count = 0;
        for (var effects = Effects.None; effects <= EveryEffect; effects++)
        {
            var isWanted = effects == Effects.None || (BitOperations.IsPow2((uint)effects) && (wanted & effects) != 0);
            if (isWanted && !shaders.ContainsKey(effects))
                missing[count++] = effects;
        }
        Prepare(textures, missing[..count]);
    }

    public void Dispose()
    {
        foreach (var shader in shaders.Values)
            shader.Dispose();
        quads.Dispose();
    }

    /// <param name="isWhole">Clear the bars too; otherwise only the scissored part.</param>
    static void Clear(Letterbox box, Engine.Core.Color color, bool isWhole)
    {
        if (isWhole && box.HasBars)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(box.X, box.Y, box.Width, box.Height);
        }
        Raylib.ClearBackground(new Raylib_cs.Color(color.R, color.G, color.B));
    }

    void DrawBatches(ReadOnlySpan<Batch> batches, Letterbox box, (int X, int Y) origin, Rect? part)
    {
        EffectValues? current = null;
        var (unflushed, perPart) = (0, Math.Max(1, QuadsPerPart) * Batch.Corners);
        foreach (ref readonly var batch in batches)
        {
            if (batch.Values != current)
                ShaderFor(batch.Values.Effects).Use(new Vector2(box.Width, box.Height), batch.Values);
            current = batch.Values;

            if (part is { } area)
            {
                var clip = batch.Clip.Intersect(area);
                if (clip.IsEmpty)
                    continue;
                Scissor(clip, origin.X, origin.Y);
            }
            else
                ClipTo(batch.Clip, box);
            Rlgl.EnableTexture(batch.Texture);
            var (first, count) = (batch.FirstVertex, batch.VertexCount);
            while (unflushed + count >= perPart)
            {
                var rest = perPart - unflushed;
                quads.Draw(first, rest);
                DriverFlush.Now();
                (first, count, unflushed) = (first + rest, count - rest, 0);
            }
            if (count > 0)
                quads.Draw(first, count);
            unflushed += count;
            Calls++;
        }
    }

    static void ClipTo(Rect clip, Letterbox box)
    {
        if (!box.HasBars && clip.Size == new Vector2(box.Width, box.Height))
        {
            Rlgl.DisableScissorTest();
            return;
        }

        Scissor(clip, box.X, box.Y);
    }

    /// <param name="x">Where the canvas's left edge lies in the target.</param>
    /// <param name="y">Where the canvas's bottom edge lies in the target.</param>
    static void Scissor(Rect rect, int x, int y)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x + (int)rect.X, y + (int)rect.Y, (int)rect.Width, (int)rect.Height);
    }

    SpriteShader ShaderFor(Effects effects) =>
        CollectionsMarshal.GetValueRefOrAddDefault(shaders, effects, out _) ??= new SpriteShader(effects);
}
