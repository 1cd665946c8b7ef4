namespace Emberband.Engine.Drawing;

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial,
}

public enum FillOrigin
{
    /// <summary>The left of a horizontal fill, the bottom of a vertical one, the top of a radial one.</summary>
    Default,
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>How much of a sprite shows, and from where.</summary>
/// <param name="Amount">Clamped to between 0 and 1.</param>
public readonly record struct Fill(
    FillMethod Method,
    float Amount,
    FillOrigin Origin = FillOrigin.Default,
    bool Clockwise = true
);
