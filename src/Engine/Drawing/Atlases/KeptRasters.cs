namespace Emberband.Engine;

/// <summary>An atlas's rasters of one picture, kept by the picture as one reference, whichever thread reads it.</summary>
sealed record KeptRasters(Atlas Atlas, List<Raster> Rasters)
{
    /// <summary>The raster found last, which is looked at first, since most pictures keep to one size.</summary>
    public Raster? Latest
    {
        get;
        set => (field, MarkedIn) = (value, NotMarked);
    }

    /// <summary>The atlas's frame in which <see cref="Latest"/> was last marked as used, which once a frame is enough.</summary>
    public long MarkedIn { get; set; } = NotMarked;

    const long NotMarked = -1;
}
