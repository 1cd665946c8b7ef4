namespace Emberband.Game.UI;

/// <summary>
/// Marks a pop-up's dimmer, beneath which ornaments hold still while it is shown: the player can reach nothing there
/// and barely sees it, and an ornament that moved beneath it would have its part repainted through every layer.
/// </summary>
public sealed class DimsBeneath : WidgetBehaviour
{
    static readonly List<DimsBeneath> shown = [];

    protected override void OnEnable()
    {
        base.OnEnable();
        shown.Add(this);
    }

    protected override void OnDisable()
    {
        shown.Remove(this);
        base.OnDisable();
    }

    /// <summary>Whether a shown dimmer is drawn over the widget, and is not part of it.</summary>
    public static bool Covers(Widget widget)
    {
        foreach (var dimmer in shown)
        {
            if (!dimmer.Object.IsWithin(widget) && IsDrawnBefore(widget, dimmer.Object))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Parents are drawn under their children and earlier siblings under later ones, so the first of two that is drawn
    /// is the one whose branch comes first where their ancestries part.
    /// </summary>
    static bool IsDrawnBefore(SceneObject first, SceneObject second)
    {
        var (a, b) = (first, second);
        var (depthA, depthB) = (DepthOf(a), DepthOf(b));
        while (depthA > depthB)
            (a, depthA) = (a.Parent!, depthA - 1);
        while (depthB > depthA)
            (b, depthB) = (b.Parent!, depthB - 1);
        if (a == b)
            return a == first;
        while (a.Parent != b.Parent)
            (a, b) = (a.Parent!, b.Parent!);
        return a.Parent is not null && a.SiblingIndex < b.SiblingIndex;
    }

    static int DepthOf(SceneObject obj)
    {
        var depth = 0;
        for (var at = obj.Parent; at is not null; at = at.Parent)
            depth++;
        return depth;
    }
}
