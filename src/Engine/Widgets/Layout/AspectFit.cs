using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

/// <summary>Sizes its widget against the parent's rectangle without changing its proportions.</summary>
public sealed class AspectFit : WidgetBehaviour
{
    /// <summary>Width over height.</summary>
    [Bound]
    public float Ratio
    {
        get;
        set => ChangeLayout(ref field, value);
    } = 1;

    /// <summary>Covers the parent wholly, instead of fitting within it.</summary>
    [Bound]
    public bool Cover
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    internal void Apply()
    {
        if (Object.Parent is not Widget parent)
            return;
        var matchingHeight = parent.Height * Ratio;
        var width = Cover ? Math.Max(parent.Width, matchingHeight) : Math.Min(parent.Width, matchingHeight);
        Widget.Settle(0, width);
        Widget.Settle(1, width / Ratio);
    }
}
