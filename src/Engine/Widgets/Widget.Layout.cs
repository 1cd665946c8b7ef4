namespace Emberband.Engine;

public partial class Widget
{
    /// <summary>Keeps the widget out of its parent's row, column or grid: it is placed by its anchors.</summary>
    [Bound]
    public bool Loose { get; set; }

    /// <summary>The widget's share of the room left over in a row or column. Stretching along it counts as 1.</summary>
    [Bound]
    public float Grow { get; set; }

    /// <summary>Limits on the size taken from the content, such as the width at which a text begins to wrap.</summary>
    [Bound]
    public float MinWidth { get; set; }

    [Bound]
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    [Bound]
    public float MinHeight { get; set; }

    [Bound]
    public float MaxHeight { get; set; } = float.PositiveInfinity;

    /// <summary>True while nothing says where the widget belongs: no anchor, offset, size or content.</summary>
    public bool IsUnplaced =>
        (anchorMin, anchorMax, At) == (new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero)
        && FollowsContent(0)
        && FollowsContent(1)
        && Content is null or Image { Sprite: null };

    /// <summary>How the control on this widget wants it and its children drawn.</summary>
    internal ControlLook Look { get; set; }

    IMeasured? Content => GetEnabled<Layout>() ?? GetEnabled<IMeasured>();

    /// <summary>Lays the widget and all within it out now, for code that cannot wait for the end of the frame.</summary>
    public void LayOut()
    {
        if (Loose || Parent?.GetEnabled<Layout>() == null)
            FitContent();
        GetEnabled<AspectFit>()?.Apply();
        GetEnabled<Layout>()?.Arrange();
        LayOutChildren(this);
    }

    internal bool Stretches(int axis) => anchorMin[axis] != anchorMax[axis];

    /// <summary>The length that the widget wants on an axis. A height is for the width that it has now.</summary>
    internal float Preferred(int axis)
    {
        if (!FollowsContent(axis))
            return askedSize[axis];
        return axis == 0
            ? Math.Clamp(Content?.PreferredWidth ?? 0, MinWidth, MaxWidth)
            : Math.Clamp(Content?.PreferredHeight ?? 0, MinHeight, MaxHeight);
    }

    /// <summary>Leaves the length on an axis to the anchors alone, even while they meet.</summary>
    internal void IgnoreContent(int axis)
    {
        if (FollowsContent(axis))
            SetLength(axis, anchorSpan[axis]);
    }

    internal void Settle(int axis, float length)
    {
        if (settledSize[axis] == length)
            return;
        settledSize[axis] = length;
        Refit();
    }

    /// <summary>Puts the rectangle's top left corner at a point of the parent's space.</summary>
    internal void PlaceCorner(Vector2 topLeft) => MoveTo(topLeft - new Vector2(Rect.Min.X, Rect.Max.Y));

    static void LayOutChildren(SceneObject parent)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (!child.Active)
                continue;
            if (child is Widget widget)
                widget.LayOut();
            else
                LayOutChildren(child);
        }
    }

    bool FollowsContent(int axis) => float.IsNaN(askedSize[axis]);

    void FitContent()
    {
        for (var axis = 0; axis < 2; axis++)
        {
            // Without content the last size stands, so switching a layout off freezes it.
            if (FollowsContent(axis) && !Stretches(axis) && Content != null)
                Settle(axis, Preferred(axis));
        }
    }
}

/// <summary>A behaviour that knows how large its widget should be.</summary>
public interface IMeasured
{
    float PreferredWidth { get; }

    /// <summary>The height wanted at the widget's present width.</summary>
    float PreferredHeight { get; }
}
