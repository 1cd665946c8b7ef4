namespace Emberband.Desktop;

/// <summary>What the window's drawing has done so far; the difference of two is what it did between them.</summary>
/// <param name="ShadersMade">Shaders compiled for a set of effects met for the first time.</param>
/// <param name="Recording">Time spent handing the driver the vertices, states and calls, which is where it compiles.</param>
/// <param name="Finishing">Time spent swapping or showing part of the back buffer, which is where it rasterises.</param>
/// <param name="Batches">Batches in the draw lists drawn.</param>
/// <param name="Calls">Draw calls made for them, once the batches that draw alike were joined.</param>
public readonly record struct DrawingTally(
    int ShadersMade,
    int TexturesMade,
    TimeSpan Recording,
    TimeSpan Finishing,
    long Batches,
    long Calls
)
{
    public static DrawingTally operator -(DrawingTally a, DrawingTally b) =>
        new(
            a.ShadersMade - b.ShadersMade,
            a.TexturesMade - b.TexturesMade,
            a.Recording - b.Recording,
            a.Finishing - b.Finishing,
            a.Batches - b.Batches,
            a.Calls - b.Calls
        );
}
