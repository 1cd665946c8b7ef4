namespace Emberband.Engine.Drawing;

// Where a raster goes: room on a shared page, a page grown or added, or room given up by stale rasters.
public sealed partial class Atlas
{
    /// <summary>The side of the pages that most rasters share.</summary>
    public const int PageSide = 2048;

    /// <summary>
    /// The height at which a shared page starts, growing by half again when it fills until it is
    /// <see cref="LargestSide"/> tall: a software driver holds the whole of a texture from the moment it is made, and the
    /// title fills an eighth of a page, but a battle's pictures drawn from one texture need no switch between textures.
    /// </summary>
    public const int PageStartHeight = PageSide / 8;

    /// <summary>
    /// The height that a full shared page grows to, short of its tallest. By half again rather than double, since the
    /// home's pictures come to just over half a square: a doubled page would hold some 7 MB of the driver's memory empty
    /// for as long as the home is shown, while each growth's copy still costs about the rows it copies.
    /// </summary>
    internal static int GrownHeight(int height) => height + height / 2;

    const int LargestSide = 2 * PageSide;

    /// <summary>What <see cref="MakeRoom"/> grows a page to unless told: a square.</summary>
    public const int RoomyHeight = PageSide;

    /// <summary>
    /// How long a raster must have gone unshown for its room to be given up to a new one once its page is full, the
    /// longest first, rather than the page growing: it is painted again if it is shown again. The page grows only once
    /// even the rasters not shown for a second would not make room: a page grown in a fight holds the old texture and
    /// the new at once, and the new for good.
    /// </summary>
    internal static readonly int[] FramesBeforeReuse = [600, 300, 120, 60];

    /// <summary>Anything longer gets a texture of its own.</summary>
    const int LargestSharedSide = 640;

    /// <summary>Far above any that a device gives, for the pages whose textures are yet to be made.</summary>
    const uint FirstUnmadeName = 0xFFFF_0000;

    uint unmadeNames;

    /// <summary>The rows that the oldest shared page is to have at the next frame, or 0.</summary>
    int roomWanted;

    /// <summary>How the shared pages are used, for a benchmark to tell.</summary>
    /// <param name="frames">How recently a raster must have been shown to count as shown.</param>
    /// <returns>For each shared page, its height, the rows its shelves take, and the rows' worth of rasters shown lately.</returns>
    public List<(int Height, int Filled, int Shown)> SharedPages(long frames) =>
        [
            .. pages
                .Where(page => page.IsShared)
                .Select(page =>
                    (
                        page.Pixels.Height,
                        page.UsedHeight,
                        page.Rasters.Where(raster => frame - raster.UsedIn <= frames).Sum(raster => raster.Area)
                            / page.Pixels.Width
                    )
                ),
        ];

    /// <summary>
    /// Has the oldest shared page grow to so many rows, a square unless told, at the next frame that has one, for a
    /// scene that shows more pictures than a shorter page holds: a page that grows later copies its pixels in the middle
    /// of a frame that is meant to be short, and holds the old texture and the new at once, and one that is full has the
    /// next page's pictures drawn from another texture.
    /// </summary>
    public void MakeRoom(int rows = RoomyHeight) => roomWanted = Math.Max(roomWanted, Math.Min(rows, LargestSide));

    (AtlasPage, (int, int)) Reserve(int width, int height)
    {
        if (Math.Max(width, height) > LargestSharedSide)
            return (AddPage(width, height, isShared: false), (0, 0));

        // Only when no page has room do stale rasters give theirs up, only when none has any does a page grow, and only
        // when none can is one added.
        foreach (var page in pages)
        {
            if (page.IsShared && page.Reserve(width, height) is { } place)
                return (page, place);
        }
        foreach (var unshown in FramesBeforeReuse)
        {
            foreach (var page in pages)
            {
                if (page.IsShared && GiveUpStale(page, unshown) && page.Reserve(width, height) is { } place)
                    return (page, place);
            }
        }

        var grown = pages.Find(page => page.IsShared && page.HeightFor(width, height) != null);
        if (grown != null)
            grown.Grow(FirstUnmadeName + unmadeNames++, grown.HeightFor(width, height)!.Value);
        var taking = grown ?? AddPage(PageSide, StartHeightFor(height), isShared: true, tallest: LargestSide);
        return (taking, taking.Reserve(width, height)!.Value);
    }

    /// <summary>The height that a new shared page starts at, for its first raster to fit.</summary>
    static int StartHeightFor(int high)
    {
        var height = PageStartHeight;
        while (height < high)
            height *= 2;
        return height;
    }

    /// <summary>
    /// Takes off a page the rasters that have not been shown for so many frames, which the frame being recorded cannot
    /// have found without the lock. A picture shown again is then painted again, at the same size and to the same pixels.
    /// </summary>
    /// <returns>Whether any went.</returns>
    bool GiveUpStale(AtlasPage page, int unshown)
    {
        var stale = page
            .Rasters.Where(raster =>
                raster.IsUploaded && frame - Math.Max(Volatile.Read(ref raster.UsedIn), raster.AddedIn) >= unshown
            )
            .ToHashSet();
        if (stale.Count == 0)
            return false;

        foreach (var raster in stale)
            Forget(raster);
        page.Remove(stale);
        RastersGivenUp += stale.Count;
        return true;
    }

    AtlasPage AddPage(int width, int height, bool isShared, int tallest = 0)
    {
        // A page wanted while a frame is recorded on several threads gets its texture when the frame is flushed.
        var isUnmade = Environment.CurrentManagedThreadId != drawingThread;
        var texture = isUnmade ? FirstUnmadeName + unmadeNames++ : device.Create(width, height);
        pages.Add(new AtlasPage(texture, width, height, isShared, isUnmade, tallest));
        return pages[^1];
    }
}
