namespace Emberband.Engine.Drawing;

/// <summary>
/// An atlas's rasters of one picture, kept by the picture as one reference. The array is replaced, never changed, so
/// that the threads recording a frame read it while the atlas adds to it.
/// </summary>
sealed class KeptRasters(Atlas atlas)
{
    public Atlas Atlas => atlas;

    public Raster[] All { get; private set; } = [];

    public void Add(Raster raster) => All = [.. All, raster];

    public void Remove(Raster raster) => All = Array.FindAll(All, kept => kept != raster);
}
