using Emberband.Engine.Core;

namespace Emberband.Engine.Drawing;

/// <summary>The host's textures. Pixels are RGBA bytes with the alpha multiplied in, top row first.</summary>
public interface ITextureDevice
{
    uint Create(int width, int height);

    void Upload(uint texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels);

    void Delete(uint texture);

    /// <summary>Makes a taller texture that holds the pixels of one of this width and height at its top, and deletes that one.</summary>
    uint Grow(uint texture, int width, int height, int taller);
}

/// <summary>Where a picture lies in a texture: its bottom left corner, and the way from there to its top right.</summary>
/// <param name="Drawn">
/// The share of the picture, from (0, 0) at its bottom left to (1, 1) at its top right, beyond which its raster holds
/// nothing that filtering could reach; all of it until the raster is painted.
/// </param>
readonly record struct AtlasRegion(uint Texture, Vector2 Origin, Vector2 Span, Rect Drawn)
{
    public static readonly Rect All = new(0, 0, 1, 1);

    public static AtlasRegion Whole => new(0, Vector2.Zero, Vector2.One, All);
}
