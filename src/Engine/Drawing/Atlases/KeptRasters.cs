namespace Emberband.Engine;

/// <summary>An atlas's rasters of one picture, kept by the picture as one reference, whichever thread reads it.</summary>
sealed record KeptRasters(Atlas Atlas, List<Raster> Rasters);
