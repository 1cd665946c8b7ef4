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
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        Rlgl.Viewport(box.X, box.Y, box.Width, box.Height);
        if (part is { } area)
            Scissor(area, box);
        Clear(box, list.Background, isWhole: part is null);

        merger.Merge(list.Vertices, list.Batches, new Vector2(box.Width, box.Height));
        Batches += list.Batches.Length;
        quads.Bind(merger.Vertices);
        DrawBatches(merger.Batches, box, part);

        Rlgl.DisableVertexArray();
        Rlgl.DisableScissorTest();
        Rlgl.SetBlendMode(BlendMode.Alpha);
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

    void DrawBatches(ReadOnlySpan<Batch> batches, Letterbox box, Rect? part)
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
                Scissor(clip, box);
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

        Scissor(clip, box);
    }

    static void Scissor(Rect rect, Letterbox box)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(box.X + (int)rect.X, box.Y + (int)rect.Y, (int)rect.Width, (int)rect.Height);
    }

    SpriteShader ShaderFor(Effects effects) =>
        CollectionsMarshal.GetValueRefOrAddDefault(shaders, effects, out _) ??= new SpriteShader(effects);
}
