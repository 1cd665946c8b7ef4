using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

/// <summary>Fades its widget and everything within it.</summary>
public sealed class Opacity : WidgetBehaviour
{
    [Bound]
    public float Alpha { get; set; } = 1;

    /// <summary>False lets the pointer through the widget and everything within it.</summary>
    [Bound]
    public bool Blocks { get; set; } = true;
}
