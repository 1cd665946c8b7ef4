using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Emberband.Engine.Core;

namespace Emberband.Engine.Drawing;

/// <summary>
/// One frame as batches of textured quads. Set the state (<see cref="Transform"/>, <see cref="Tint"/>,
/// <see cref="Material"/>, <see cref="Blend"/>), then draw in local coordinates, back to front.
/// </summary>
/// <param name="atlas">Where pictures are rasterised. Without one the list has geometry only.</param>
public sealed partial class DrawList(Atlas? atlas = null)
{
    readonly List<Batch> batches = [];
    readonly Stack<Rect> outerClips = [];
    DeviceVertex[] vertices = new DeviceVertex[4096];
    int vertexCount;
    Rect clip = new(0, 0, Screen.Width, Screen.Height);
    Matrix3x2 worldToDevice = Matrix3x2.CreateTranslation(Screen.Size / 2);
    Matrix3x2 toDevice = Matrix3x2.CreateTranslation(Screen.Size / 2);
    Matrix3x2 transform = Matrix3x2.Identity;
    Vector2? density;

    // How the picture being drawn turns into vertices.
    AtlasRegion region;
    Vector4 shade;
    uint tone;
    bool addsLight;

    // Neighbouring corners, and the parts of one puppet, mostly share a colour and a shade, and shading is the most of
    // what a corner costs. It starts as what shading nothing with nothing gives.
    (Vector4 Color, Vector4 Shade, bool AddsLight, uint Packed) lastShade;

    public ReadOnlySpan<DeviceVertex> Vertices => vertices.AsSpan(0, vertexCount);

    /// <summary>Where its pictures are rasterised, which the lists recorded beside it share.</summary>
    internal Atlas? Atlas => atlas;

    internal readonly record struct State(
        Matrix3x2 Transform,
        Matrix3x2 ToDevice,
        Material? Material,
        Color Tint,
        Blend Blend,
        int ClipDepth
    );

    /// <summary>All that makes a corner's texture coordinates, colour and tone on the device.</summary>
    internal readonly record struct CornerLook(AtlasRegion Region, Vector4 Shade, uint Tone, bool AddsLight);

    /// <summary>Whether drawing only starts the painting of what it would show, and adds nothing to the frame.</summary>
    internal bool IsLookingAhead { get; private set; }

    /// <summary>Only a list with an atlas has pictures to paint ahead of time.</summary>
    internal bool CanLookAhead => atlas != null;

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>Device pixels to a design pixel.</summary>
    public float Scale { get; private set; } = 1;

    public Color Background { get; set; }

    /// <summary>From the coordinates that are drawn in to the world's.</summary>
    public Matrix3x2 Transform
    {
        get => transform;
        set
        {
            transform = value;
            toDevice = value * worldToDevice;
            density = null;
        }
    }

    /// <summary>From the coordinates that are drawn in to device pixels.</summary>
    internal Matrix3x2 ToDevice => toDevice;

    /// <summary>What drawing one thing may change, to be put back as it was with <see cref="Restore"/>.</summary>
    internal State Saved => new(transform, toDevice, Material, Tint, Blend, outerClips.Count);

    /// <summary>Multiplies every colour.</summary>
    public Color Tint { get; set; } = Color.White;

    public Material? Material { get; set; }

    /// <summary>Additive here or in the material makes it so.</summary>
    public Blend Blend { get; set; }

    /// <summary>Device pixels to a local unit, along each local axis. A text asks for it once for each glyph.</summary>
    Vector2 Density => density ??= DensityOf(toDevice);

    /// <summary>The lengths of a matrix's axes, both square roots taken at once.</summary>
    static Vector2 DensityOf(in Matrix3x2 toDevice) =>
        Vector2.SquareRoot(
            new(
                new Vector2(toDevice.M11, toDevice.M12).LengthSquared(),
                new Vector2(toDevice.M21, toDevice.M22).LengthSquared()
            )
        );

    /// <summary>Upright and unscaled, so that edges put on whole pixels stay crisp and never shimmer.</summary>
    bool IsOnPixelGrid =>
        MathF.Abs(MathF.Abs(toDevice.M11) - Scale) + MathF.Abs(MathF.Abs(toDevice.M22) - Scale) < 1e-5f
        && MathF.Abs(toDevice.M12) + MathF.Abs(toDevice.M21) < 1e-5f;

    /// <summary>Empties the list for a new frame, whose world is at first that of the UI.</summary>
    public void Begin(float scale = 1)
    {
        Scale = scale;
        vertexCount = 0;
        batches.Clear();
        outerClips.Clear();
        clip = new Rect(0, 0, MathF.Round(Screen.Width * scale), MathF.Round(Screen.Height * scale));
        (Tint, Material, Blend, Background) = (Color.White, null, Blend.Normal, Color.Black);
        LookThrough(null);
    }

    /// <summary>
    /// Empties the list to record part of a frame beside another list, through the same view and clip and in the same
    /// state, so that it can be joined to it with <see cref="Append"/> as if they had been one.
    /// </summary>
    internal void BeginLike(DrawList frame)
    {
        Scale = frame.Scale;
        vertexCount = 0;
        batches.Clear();
        outerClips.Clear();
        (clip, worldToDevice, transform, toDevice, density) = (
            frame.clip,
            frame.worldToDevice,
            frame.transform,
            frame.toDevice,
            null
        );
        (Tint, Material, Blend, Background) = (frame.Tint, frame.Material, frame.Blend, frame.Background);
        IsLookingAhead = false;
    }

    /// <summary>
    /// Adds what another list recorded after what this one has, as if it had been drawn here: a batch that the other
    /// list began goes on with this list's last one when that draws alike.
    /// </summary>
    internal void Append(DrawList part)
    {
        var added = part.Batches;
        if (added.IsEmpty)
            return;

        var shift = vertexCount;
        part.Vertices.CopyTo(Room(part.vertexCount));
        var first = 0;
        if (batches.Count > 0)
        {
            ref var last = ref CollectionsMarshal.AsSpan(batches)[^1];
            if (last.Texture == added[0].Texture && last.Clip == added[0].Clip && last.Values == added[0].Values)
                (last.VertexCount, first) = (last.VertexCount + added[0].VertexCount, 1);
        }
        foreach (var batch in added[first..])
            batches.Add(batch with { FirstVertex = batch.FirstVertex + shift });
    }

    /// <summary>
    /// Has the batches that draw from one texture draw from another, and joins those that then draw alike one after the
    /// other, as they would have been had they been recorded from it.
    /// </summary>
    /// <param name="heightShare">The share of the other's height that the first's takes, at its top.</param>
    internal void Retexture(uint from, uint to, float heightShare = 1)
    {
        var squash = new Vector2(1, heightShare);
        var isChanged = false;
        foreach (ref var batch in CollectionsMarshal.AsSpan(batches))
        {
            if (batch.Texture != from)
                continue;
            (batch.Texture, isChanged) = (to, true);
            if (heightShare == 1)
                continue;
            foreach (ref var corner in vertices.AsSpan(batch.FirstVertex, batch.VertexCount))
                corner = corner with { UV = corner.UV * squash };
            batch.Values = batch.Values with { Region = batch.Values.Region * new Vector4(squash, 1, heightShare) };
        }
        if (isChanged)
            JoinAlike();
    }

    void JoinAlike()
    {
        var all = CollectionsMarshal.AsSpan(batches);
        var kept = 0;
        for (var i = 1; i < all.Length; i++)
        {
            ref var last = ref all[kept];
            if (all[i].Texture == last.Texture && all[i].Clip == last.Clip && all[i].Values == last.Values)
                last.VertexCount += all[i].VertexCount;
            else
                all[++kept] = all[i];
        }
        if (all.Length > 0)
            batches.RemoveRange(kept + 1, all.Length - kept - 1);
    }

    /// <summary>Chooses the world that is drawn in from now on: a camera's, or with null the UI's.</summary>
    public void LookThrough(Camera? camera)
    {
        worldToDevice =
            (camera?.WorldToUI ?? Matrix3x2.Identity)
            * Matrix3x2.CreateTranslation(Screen.Size / 2)
            * Matrix3x2.CreateScale(Scale);
        Transform = Matrix3x2.Identity;
    }

    /// <summary>Until the matching <see cref="PopClip"/>, only what lies in the upright box around this shows.</summary>
    public void PushClip(Rect rect)
    {
        outerClips.Push(clip);
        var (min, max) = DeviceBox(rect, toDevice);
        min = Vector2.Max(Vector2.Round(min), clip.Min);
        max = Vector2.Max(Vector2.Min(Vector2.Round(max), clip.Max), min);
        clip = Between(min, max);
    }

    public void PopClip() => clip = outerClips.Pop();

    /// <summary>False when nothing drawn within a local rectangle could be seen.</summary>
    public bool IsVisible(Rect rect) => ReachesClip(DeviceBox(rect, toDevice));

    internal bool IsVisible(Rect rect, Matrix3x2 localToWorld) =>
        ReachesClip(DeviceBox(rect, localToWorld * worldToDevice));

    internal void Restore(in State state)
    {
        // The transform comes back with the device transform that came of it, which need not be worked out again.
        (transform, toDevice, density) = (state.Transform, state.ToDevice, null);
        (Material, Tint, Blend) = (state.Material, state.Tint, state.Blend);
        while (outerClips.Count > state.ClipDepth)
            PopClip();
    }

    /// <summary>Whether something lies so near the clip that it may be shown within a moment.</summary>
    /// <param name="margin">How far beyond each edge, as a share of the clip's height.</param>
    internal bool IsNear(Rect rect, Matrix3x2 localToWorld, float margin) =>
        Reaches(DeviceBox(rect, localToWorld * worldToDevice), Widened(clip, margin));

    /// <summary>
    /// Draws through a wider clip without adding anything to the frame, so that the atlas starts to paint what is
    /// about to come into view and the frame that first shows it has nothing to wait for.
    /// </summary>
    internal void LookAhead(float margin, List<Renderer> renderers)
    {
        var (shownClip, shownVertices, shownBatches) = (clip, vertexCount, batches.Count);
        (clip, IsLookingAhead) = (Widened(clip, margin), true);
        foreach (var renderer in renderers)
            renderer.Render(this);
        (clip, IsLookingAhead, vertexCount) = (shownClip, false, shownVertices);
        batches.RemoveRange(shownBatches, batches.Count - shownBatches);
    }

    /// <summary>Has the atlas start on a picture that is to be shown at so many UI points to a design pixel.</summary>
    internal void PaintAhead(Picture picture, Vector2 density) => atlas?.Foresee(picture, density * Scale);

    static Rect Widened(Rect rect, float margin)
    {
        var reach = new Vector2(rect.Height * margin);
        return Between(rect.Min - reach, rect.Max + reach);
    }

    bool ReachesClip((Vector2 Min, Vector2 Max) box) => Reaches(box, clip);

    static bool Reaches((Vector2 Min, Vector2 Max) box, Rect area) =>
        Vector2.LessThanAll(Vector2.Max(box.Min, area.Min), Vector2.Min(box.Max, area.Max));

    static (Vector2 Min, Vector2 Max) DeviceBox(Rect rect, Matrix3x2 matrix)
    {
        var half = rect.Size / 2;
        var centre = Vector2.Transform(rect.Min + half, matrix);
        var reach =
            Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * half.X)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * half.Y);
        return (centre - reach, centre + reach);
    }

    static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>Readies a batch for a picture.</summary>
    /// <param name="density">Device pixels to one of the picture's design pixels.</param>
    void Use(Picture picture, Vector2 density)
    {
        region =
            atlas == null ? AtlasRegion.Whole
            : IsLookingAhead ? atlas.Foresee(picture, density)
            : atlas.Find(picture, density);
        shade = ToVector(Tint);
        tone = 0;
        addsLight = Blend == Blend.Additive;

        if (Material is not { } material || material == Material.Default)
        {
            ContinueOrBegin();
            return;
        }

        var glow = Math.Max(material.Emission.R, Math.Max(material.Emission.G, material.Emission.B));
        shade *= ToVector(material.Tint);
        tone = Pack(new Vector4(material.Greyness, material.Flash + glow, 0, 0));
        addsLight |= material.Blend == Blend.Additive;
        if (material.Effects == Effects.None)
            ContinueOrBegin();
        else
            ContinueOrBegin(ValuesOf(material, picture));
    }

    /// <summary>Goes on with the last batch when it draws from the same texture through the same clip, with no effect.</summary>
    void ContinueOrBegin()
    {
        if (batches.Count == 0 || !IsLastBatchLike(Effects.None))
            batches.Add(new Batch(region.Texture, clip, default, vertexCount, 0));
    }

    /// <summary>As <see cref="ContinueOrBegin()"/>, with effects, which the last batch must have with the same values.</summary>
    void ContinueOrBegin(in EffectValues values)
    {
        if (
            batches.Count == 0
            || !IsLastBatchLike(values.Effects)
            || CollectionsMarshal.AsSpan(batches)[^1].Values != values
        )
            batches.Add(new Batch(region.Texture, clip, values, vertexCount, 0));
    }

    bool IsLastBatchLike(Effects effects)
    {
        ref readonly var last = ref CollectionsMarshal.AsSpan(batches)[^1];
        return last.Texture == region.Texture && last.Clip == clip && last.Values.Effects == effects;
    }

    EffectValues ValuesOf(Material material, Picture picture) =>
        new(
            material.Effects,
            new Vector4(region.Origin, region.Span.X, region.Span.Y),
            new Vector4(picture.Bounds.Min, picture.Size.X, picture.Size.Y),
            ToVector(material.OutlineColor),
            new Vector3(Screen.FromUI(material.HoleCentre), material.HoleRadius) * Scale,
            float.DegreesToRadians(material.HalfAngle),
            material.Wholeness
        );

    DeviceVertex Corner(Vector2 position, Vector2 uv, uint color, bool snap = false)
    {
        var point = Vector2.Transform(position, toDevice);
        return OnDevice(snap ? DeviceQuad.Snap(point) : point, uv, color);
    }

    DeviceVertex OnDevice(Vector2 point, Vector2 uv, uint color) =>
        new(point, region.Origin + uv * region.Span, color, tone);

    /// <summary>Where the corners of a local rectangle fall on the device.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    DeviceQuad OnDevice(Rect rect)
    {
        var (min, max) = (rect.Min, rect.Max);
        return new(
            Vector2.Transform(min, toDevice),
            Vector2.Transform(new Vector2(min.X, max.Y), toDevice),
            Vector2.Transform(max, toDevice),
            Vector2.Transform(new Vector2(max.X, min.Y), toDevice)
        );
    }

    /// <summary>Adds a quad that shows a rectangle of the picture, written straight into the batch.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void AddQuad(in DeviceQuad quad, Rect uv, uint color) => AddQuad(quad, uv, (color, color, color, color));

    /// <inheritdoc cref="AddQuad(in DeviceQuad, Rect, uint)"/>
    /// <param name="colors">Packed, in the order of the corners.</param>
    void AddQuad(in DeviceQuad quad, Rect uv, (uint BottomLeft, uint TopLeft, uint TopRight, uint BottomRight) colors)
    {
        var (uvMin, uvMax) = (uv.Min, uv.Max);
        var slots = Extend(Batch.Corners);
        slots[0] = OnDevice(quad.BottomLeft, uvMin, colors.BottomLeft);
        slots[1] = OnDevice(quad.TopLeft, new Vector2(uvMin.X, uvMax.Y), colors.TopLeft);
        slots[2] = OnDevice(quad.TopRight, uvMax, colors.TopRight);
        slots[3] = OnDevice(quad.BottomRight, new Vector2(uvMax.X, uvMin.Y), colors.BottomRight);
    }

    void AddQuad(in DeviceVertex a, in DeviceVertex b, in DeviceVertex c, in DeviceVertex d)
    {
        var slots = Extend(Batch.Corners);
        (slots[0], slots[1], slots[2], slots[3]) = (a, b, c, d);
    }

    /// <summary>Makes room for corners at the end of the last batch.</summary>
    Span<DeviceVertex> Extend(int corners)
    {
        var slots = Room(corners);
        CollectionsMarshal.AsSpan(batches)[^1].VertexCount += corners;
        return slots;
    }

    /// <summary>Makes room for corners after the last.</summary>
    Span<DeviceVertex> Room(int corners)
    {
        if (vertexCount + corners > vertices.Length)
            Array.Resize(ref vertices, Math.Max(2 * vertices.Length, vertexCount + corners));

        var slots = vertices.AsSpan(vertexCount, corners);
        vertexCount += corners;
        return slots;
    }

    void AddTriangle(in DeviceVertex a, in DeviceVertex b, in DeviceVertex c) => AddQuad(a, b, c, c);

    uint Shade(Color color)
    {
        var wanted = ToVector(color);
        if (wanted == lastShade.Color && shade == lastShade.Shade && addsLight == lastShade.AddsLight)
            return lastShade.Packed;

        var value = Vector4.Clamp(wanted * shade, Vector4.Zero, Vector4.One);
        var packed = PackUnit(new Vector4(value.AsVector3() * value.W, addsLight ? 0 : value.W));
        lastShade = (wanted, shade, addsLight, packed);
        return packed;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector4 ToVector(Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>Four values from 0 to 1 as rounded bytes, the first lowest.</summary>
    static uint Pack(Vector4 value) => PackUnit(Vector4.Clamp(value, Vector4.Zero, Vector4.One));

    /// <inheritdoc cref="Pack"/>
    /// <remarks>For values known to be from 0 to 1.</remarks>
    static uint PackUnit(Vector4 value)
    {
        var whole = Vector128.ConvertToInt32((value * byte.MaxValue + new Vector4(0.5f)).AsVector128());
        var shorts = Vector128.Narrow(whole, whole);
        return Vector128.Narrow(shorts, shorts).AsUInt32().ToScalar();
    }
}

/// <summary>Where a quad's corners fall on the device, in the order they are drawn.</summary>
/// <remarks>Its members are worked out for thousands of quads a frame, and are small enough to be inlined always.</remarks>
readonly record struct DeviceQuad(Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight)
{
    /// <summary>The upright box around it.</summary>
    public (Vector2 Min, Vector2 Max) Box
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get =>
            (
                Vector2.Min(Vector2.Min(BottomLeft, TopLeft), Vector2.Min(TopRight, BottomRight)),
                Vector2.Max(Vector2.Max(BottomLeft, TopLeft), Vector2.Max(TopRight, BottomRight))
            );
    }

    /// <summary>A rectangle placed by a matrix, from its bottom left corner and two edges.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static DeviceQuad Along(Rect rect, in Matrix3x2 toDevice)
    {
        var bottomLeft = Vector2.Transform(rect.Min, toDevice);
        var across = new Vector2(toDevice.M11, toDevice.M12) * rect.Width;
        var up = new Vector2(toDevice.M21, toDevice.M22) * rect.Height;
        return new(bottomLeft, bottomLeft + up, bottomLeft + up + across, bottomLeft + across);
    }

    /// <summary>On whole pixels.</summary>
    public DeviceQuad Snapped
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => new(Snap(BottomLeft), Snap(TopLeft), Snap(TopRight), Snap(BottomRight));
    }

    // Halves must all round the same way, or a picture would gain or lose a pixel.
    public static Vector2 Snap(Vector2 point) => Vector2.Round(point + new Vector2(0.01f));
}
