using System.Diagnostics;

namespace Emberband.Engine.Drawing;

// Handing textures and rasters to the device, on the thread that begins frames.
public sealed partial class Atlas
{
    /// <summary>Uploaded in the last frame, so that the next frame draws them cut to what they hold.</summary>
    readonly List<Raster> uploaded = [];

    /// <summary>Uploads what has been painted, and waits for what this frame cannot do without.</summary>
    /// <param name="drawn">The frame, whose batches take the textures of pages made on other threads while it was recorded.</param>
    public void Flush(DrawList? drawn = null)
    {
        foreach (var page in pages)
        {
            if (!page.IsUnmade)
                continue;
            if (page.Outgrown is var (outgrown, height, isMade))
            {
                var (width, tallest) = page.Pixels;
                var made = isMade ? device.Grow(outgrown, width, height, tallest) : device.Create(width, tallest);
                foreach (var (name, heightShare) in page.Grown(made))
                    drawn?.Retexture(name, made, heightShare);
            }
            else
            {
                var name = page.Texture;
                page.Made(device.Create(page.Pixels.Width, page.Pixels.Height));
                drawn?.Retexture(name, page.Texture);
            }
        }

        foreach (var raster in pending)
        {
            if (raster.IsPainting && !raster.IsNeeded)
                continue;

            var start = Stopwatch.GetTimestamp();
            raster.Upload(device);
            uploaded.Add(raster);
            Uploading += Stopwatch.GetElapsedTime(start);
            RastersUploaded++;
        }
        pending.RemoveAll(static raster => raster.IsUploaded);
    }
}
