namespace Emberband.Engine.Drawing;

// A frame's beginning: what a new scale, a raster just uploaded or a page long unused leaves behind.
public sealed partial class Atlas
{
    const int MostSharedPages = 12;
    const int FramesKeptUnused = 900;

    /// <summary>
    /// A page of one large picture, such as a backdrop, goes sooner: a driver holds its texture whole, some megabytes,
    /// and the screen that showed it is mostly gone for good.
    /// </summary>
    const int FramesOwnPageKeptUnused = 60;

    /// <summary>While a window is being resized, its scale is not worth painting everything anew for.</summary>
    const int FramesToSettle = 10;

    (float Scale, long Since) latest;

    /// <summary>The frame whose pages of one picture go at the next if it no longer showed them, if any.</summary>
    long? lettingGoAfter;

    /// <summary>
    /// Has every page of one picture that the frame before this one showed and this one does not go at the next, rather
    /// than once it has been unused for a while: for a frame that no longer shows a view that covered everything, such
    /// as a loading view, whose pictures are gone until it is shown again. A picture painted ahead and not yet shown
    /// stays, and so does one that had been unused for longer, which a screen shown again may want.
    /// </summary>
    public void LetGoOfLargePicturesJustHidden() => lettingGoAfter = frame;

    bool IsJustHidden(AtlasPage page) =>
        !page.IsShared
        && frame > lettingGoAfter
        && page.LastUsed == lettingGoAfter - 1
        && page.Rasters.TrueForAll(raster => raster.UsedIn == lettingGoAfter - 1);

    /// <summary>Starts a frame, and drops what has gone stale.</summary>
    public void Begin(float scale)
    {
        drawingThread = Environment.CurrentManagedThreadId;
        frame++;
        if (scale != latest.Scale)
            latest = (scale, frame);
        if (scale != baseScale && (IsPatient || pages.Count == 0 || frame - latest.Since >= FramesToSettle))
        {
            DropAll();
            baseScale = scale;
        }

        foreach (var raster in uploaded)
            raster.CutToDrawn();
        uploaded.Clear();

        // A window's first frame takes what was painted for it. One painted when a window had long been open, as when a
        // game is launched into a window that draws none of its loading view, would hold its pixels to the end.
        if (mayHoldEarly && frame > FramesToSettle)
            DropEarly();

        foreach (var (wish, asked) in standingIn)
        {
            if (asked.Last < frame - 1)
                standingIn.Remove(wish);
        }

        if (roomWanted > 0 && pages.Find(page => page.IsShared) is { } oldest)
        {
            if (oldest.Pixels.Height < roomWanted)
                oldest.Grow(FirstUnmadeName + unmadeNames++, roomWanted);
            roomWanted = 0;
        }

        var shared = 0;
        for (var i = pages.Count - 1; i >= 0; i--)
        {
            var page = pages[i];
            var keptUnused = page.IsShared ? FramesKeptUnused : FramesOwnPageKeptUnused;
            if (
                frame - page.LastUsed > keptUnused
                || (page.IsShared && ++shared > MostSharedPages)
                || IsJustHidden(page)
            )
                Drop(page);
        }
        if (frame > lettingGoAfter)
            lettingGoAfter = null;
    }

    void DropAll()
    {
        while (pages.Count > 0)
            Drop(pages[^1]);
    }

    void Drop(AtlasPage page)
    {
        foreach (var raster in page.Rasters)
        {
            pending.Remove(raster);
            Forget(raster);
        }
        pages.Remove(page);
        if (page.Outgrown is (var outgrown, _, true))
            device.Delete(outgrown);
        if (!page.IsUnmade)
            device.Delete(page.Texture);
    }
}
