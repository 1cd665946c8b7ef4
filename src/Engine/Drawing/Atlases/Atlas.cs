namespace Emberband.Engine.Drawing;

/// <summary>
/// Keeps pictures in textures at about the size they are shown. Sizes come in levels a third of an octave apart, level
/// 0 being the window's own scale. A picture's first raster is waited for, so nothing ever pops in; while a better one
/// is painted, the nearest stands in.
/// </summary>
public sealed partial class Atlas(ITextureDevice device) : IDisposable
{
    const int LevelsPerOctave = 3;
    const int LowestLevel = -4 * LevelsPerOctave;
    const int HighestLevel = 3 * LevelsPerOctave;

    readonly Dictionary<Picture, KeptRasters> rasters = [];
    readonly List<AtlasPage> pages = [];
    readonly List<Raster> pending = [];

    /// <summary>Held while rasters are chosen or added: the threads that record a frame find pictures at once.</summary>
    readonly Lock choosing = new();

    /// <summary>The only thread that may call the device: the one that begins frames.</summary>
    int drawingThread = Environment.CurrentManagedThreadId;

    long frame;
    float baseScale;

    /// <summary>Never use a stand-in: every frame is as sharp as can be, however long that takes.</summary>
    public bool IsPatient { get; set; }

    /// <summary>Rasters begun since the atlas was made: each is a picture painted at one size.</summary>
    public int RastersPainted { get; private set; }

    /// <summary>Rasters whose room has gone to others since the atlas was made, since they were not shown for a while.</summary>
    public int RastersGivenUp { get; private set; }

    /// <summary>Rasters handed to the device since the atlas was made.</summary>
    public int RastersUploaded { get; private set; }

    /// <summary>How long frames have taken to hand rasters over, with any wait for their painting.</summary>
    public TimeSpan Uploading { get; private set; }

    public void Dispose()
    {
        DropAll();
        foreach (var picture in rasters.Keys)
        {
            if (picture.Kept?.Atlas == this)
                picture.Kept = null;
        }
    }

    /// <summary>Has its picture no longer find it.</summary>
    void Forget(Raster raster)
    {
        raster.IsGone = true;
        rasters[raster.Picture].Remove(raster);
        if (raster.Picture.Latest == raster)
            raster.Picture.Latest = null;
    }
}
