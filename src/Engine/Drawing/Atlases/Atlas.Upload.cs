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

        // A screen's first frame asks for hundreds of rasters at once, painted side by side: each is handed over as soon
        // as it is painted, since waiting for them in the order asked held the pixels of every other meanwhile.
        if (pending.Count == 0)
            return;
        var start = Stopwatch.GetTimestamp();
        var waiting = new SpinWait();
        while (UploadPainted())
            waiting.SpinOnce();
        Uploading += Stopwatch.GetElapsedTime(start);
        pending.RemoveAll(static raster => raster.IsUploaded);
    }

    /// <summary>Hands over every pending raster that is painted.</summary>
    /// <returns>Whether this frame still waits for one that is being painted.</returns>
    bool UploadPainted()
    {
        var isWaiting = false;
        foreach (var raster in pending)
        {
            if (raster.IsUploaded)
                continue;
            if (raster.IsPainting)
            {
                isWaiting |= raster.IsNeeded;
                continue;
            }
            raster.Upload(device);
            uploaded.Add(raster);
            RastersUploaded++;
        }
        return isWaiting;
    }
}
