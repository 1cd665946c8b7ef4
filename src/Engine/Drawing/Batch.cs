using Emberband.Engine.Core;

namespace Emberband.Engine.Drawing;

/// <summary>A run of quads that one draw call can draw. A lone triangle repeats its last corner.</summary>
/// <param name="Clip">In whole device pixels, y up.</param>
public record struct Batch(uint Texture, Rect Clip, EffectValues Values, int FirstVertex, int VertexCount)
{
    public const int Corners = 4;
}

/// <summary>A corner as the GPU takes it.</summary>
/// <param name="Position">In device pixels from the bottom left of the canvas.</param>
/// <param name="Color">RGBA bytes with the alpha multiplied in. Colour without alpha adds light.</param>
/// <param name="Tone">The bytes of greyness and flash.</param>
public readonly record struct DeviceVertex(Vector2 Position, Vector2 UV, uint Color, uint Tone);

/// <summary>The effects that need a shader of their own.</summary>
[Flags]
public enum Effects
{
    None = 0,
    Sector = 1,
    Outline = 2,
    Dissolve = 4,
    Hole = 8,
}

/// <summary>What those shaders are told.</summary>
/// <param name="Region">The sprite in its texture: the bottom left corner, and the way to the top right.</param>
/// <param name="Bounds">The sprite around its pivot: the bottom left corner, and the size.</param>
/// <param name="Hole">Centre and radius in device pixels.</param>
[CompiledAhead]
public readonly record struct EffectValues(
    Effects Effects,
    Vector4 Region,
    Vector4 Bounds,
    Vector4 OutlineColor,
    Vector3 Hole,
    float HalfAngle,
    float Wholeness
)
{
    /// <summary>In the sprite's design pixels.</summary>
    public const float OutlineWidth = 4;

    // Written out, since two effects are first compared late in a fight: a record's own equality goes through the
    // framework's comparers of each member's type (see CompiledAheadAttribute).
    public bool Equals(EffectValues other) =>
        Effects == other.Effects
        && Region.Equals(other.Region)
        && Bounds.Equals(other.Bounds)
        && OutlineColor.Equals(other.OutlineColor)
        && Hole.Equals(other.Hole)
        && HalfAngle.Equals(other.HalfAngle)
        && Wholeness.Equals(other.Wholeness);

    public override int GetHashCode() =>
        HashCode.Combine(Effects, Region, Bounds, OutlineColor, Hole, HalfAngle, Wholeness);
}
