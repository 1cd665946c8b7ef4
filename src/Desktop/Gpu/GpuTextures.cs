using System.Runtime.InteropServices;
using Raylib_cs;

namespace Emberband.Desktop;

sealed unsafe class GpuTextures : ITextureDevice
{
    const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    // OpenGL's names, which the window library takes but does not give.
    const uint Framebuffer = 0x8D40;
    const uint ReadFramebuffer = 0x8CA8;
    const uint DrawFramebuffer = 0x8CA9;

    /// <summary>Textures made while nothing waited for them, each for the first ask of its size.</summary>
    readonly List<(int Width, int Height, uint Texture)> madeAhead = [];

    /// <summary>Makes a texture now, so that a later <see cref="Create"/> of that size costs nothing.</summary>
    public void MakeAhead(int width, int height) => madeAhead.Add((width, height, Make(width, height)));

    /// <summary>The size of each texture handed out, by its name.</summary>
    readonly Dictionary<uint, (int Width, int Height)> sizes = [];

    readonly List<(uint Texture, Rect Area)> written = [];

    /// <summary>
    /// How many times a texture has been handed out, grown or deleted, or written to without its size being known.
    /// </summary>
    public int Changes { get; private set; }

    /// <summary>
    /// Where textures were written to since <see cref="ForgetWritten"/>, in shares of each one's size, and one pixel more
    /// all round for the filtering.
    /// </summary>
    public IReadOnlyList<(uint Texture, Rect Area)> Written => written;

    public void ForgetWritten() => written.Clear();

    public int Made { get; private set; }

    public uint Create(int width, int height)
    {
        Changes++;
        // A plain loop: a query over a list of tuples would be compiled at its first use, which is in the first frame.
        for (var ready = 0; ready < madeAhead.Count; ready++)
            if (madeAhead[ready].Width == width && madeAhead[ready].Height == height)
            {
                var texture = madeAhead[ready].Texture;
                madeAhead.RemoveAt(ready);
                sizes[texture] = (width, height);
                return texture;
            }
        var made = Make(width, height);
        sizes[made] = (width, height);
        return made;
    }

    uint Make(int width, int height)
    {
        Made++;
        return Load(null, width, height);
    }

    /// <summary>A texture of the window library alone, filled with these pixels or with nothing.</summary>
    public static uint Load(byte* pixels, int width, int height)
    {
        var texture = Rlgl.LoadTexture(pixels, width, height, Format, mipmapCount: 1);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        return texture;
    }

    public void Upload(uint texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        if (sizes.TryGetValue(texture, out var size))
        {
            var texel = new Vector2(1f / size.Width, 1f / size.Height);
            written.Add(
                (texture, new Rect(new Vector2(x - 1, y - 1) * texel, new Vector2(width + 2, height + 2) * texel))
            );
        }
        else
            Changes++;
        fixed (byte* data = pixels)
            Rlgl.UpdateTexture(texture, x, y, width, height, Format, data);
    }

    public uint Grow(uint texture, int width, int height, int taller)
    {
        var grown = Create(width, taller);
        Changes++;
        Copy(texture, grown, width, height);
        Delete(texture);
        return grown;
    }

    /// <summary>
    /// Copies the pixels of one texture to the top of another on the device, through a framebuffer for each: read back,
    /// they would pass through the process's own memory whole, beside both textures.
    /// </summary>
    static void Copy(uint from, uint to, int width, int height)
    {
        var drawingInto = Rlgl.GetActiveFramebuffer();
        var (source, target) = (Rlgl.LoadFramebuffer(), Rlgl.LoadFramebuffer());
        Attach(source, from);
        Attach(target, to);

        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(ReadFramebuffer, source);
        Rlgl.BindFramebuffer(DrawFramebuffer, target);
        Blit.Colors(0, 0, width, height, 0, 0);

        // Unloading a framebuffer binds the window's own, so what was drawn into is bound again after both.
        Rlgl.UnloadFramebuffer(source);
        Rlgl.UnloadFramebuffer(target);
        Rlgl.BindFramebuffer(Framebuffer, drawingInto);
    }

    static void Attach(uint framebuffer, uint texture) =>
        Rlgl.FramebufferAttach(
            framebuffer,
            texture,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            mipLevel: 0
        );

    public void Delete(uint texture)
    {
        Changes++;
        sizes.Remove(texture);
        Rlgl.UnloadTexture(texture);
    }
}
