using Emberband.Engine.Core;
using Emberband.Engine.Drawing;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

public partial class Widget
{
    /// <summary>
    /// Whether something that the layout of the widget or of what lies within it depends on has changed since it
    /// was last laid out. Only such widgets are laid out again, and a change marks every widget that holds it.
    /// </summary>
    bool layoutStale = true;

    /// <summary>How many of the widget's canvases are running, which are told when its layout goes stale.</summary>
    internal byte RunningCanvases;

    /// <summary>Keeps the widget out of its parent's row, column or grid: it is placed by its anchors.</summary>
    [Bound]
    public bool Loose
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    /// <summary>The widget's share of the room left over in a row or column. Stretching along it counts as 1.</summary>
    [Bound]
    public float Grow
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    /// <summary>Limits on the size taken from the content, such as the width at which a text begins to wrap.</summary>
    [Bound]
    public float MinWidth
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    [Bound]
    public float MaxWidth
    {
        get;
        set => ChangeLayout(ref field, value);
    } = float.PositiveInfinity;

    [Bound]
    public float MinHeight
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    [Bound]
    public float MaxHeight
    {
        get;
        set => ChangeLayout(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>True while nothing says where the widget belongs: no anchor, offset, size or content.</summary>
    public bool IsUnplaced =>
        (anchorMin, anchorMax, At) == (new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero)
        && FollowsContent(0)
        && FollowsContent(1)
        && Content is null or Image { Sprite: null };

    /// <summary>How the control on this widget wants it and its children drawn.</summary>
    internal ControlLook Look { get; set; }

    IMeasured? Content => EnabledLayout ?? EnabledMeasured;

    /// <summary>Brings the layout of the widget and all within it up to date now, for code that cannot wait for the end of the frame.</summary>
    public void LayOut()
    {
        if (!layoutStale)
            return;

        // Cleared first, so that what this pass changes has it laid out again in the next, as it settles.
        layoutStale = false;
        if (Loose || !IsArrangedByParent)
            FitContent();
        EnabledAspectFit?.Apply();
        EnabledLayout?.Arrange();
        LayOutChildren(this);
    }

    internal bool Stretches(int axis) => anchorMin[axis] != anchorMax[axis];

    /// <summary>Has the widget, and every widget that holds it, laid out again at the end of the frame.</summary>
    internal void InvalidateLayout()
    {
        for (SceneObject? holder = this; holder != null; holder = holder.Parent)
        {
            if (holder is not Widget widget)
                continue;
            if (widget.layoutStale)
                return;
            widget.layoutStale = true;
            if (widget.RunningCanvases != 0)
                Canvas.LayoutWentStale(widget);
        }
    }

    internal bool IsLayoutStale => layoutStale;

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

    static bool SameLength(float a, float b) => a == b || (float.IsNaN(a) && float.IsNaN(b));

    static bool SameLengths(Vector2 a, Vector2 b) => SameLength(a.X, b.X) && SameLength(a.Y, b.Y);

    /// <returns>Whether the setting changed.</returns>
    bool ChangeLayout<T>(ref T setting, T value)
        where T : struct, IEquatable<T>
    {
        if (setting.Equals(value))
            return false;
        setting = value;
        InvalidateLayout();
        return true;
    }

    bool IsArrangedByParent => (Parent is Widget parent ? parent.EnabledLayout : Parent?.GetEnabled<Layout>()) != null;

    void FitContent()
    {
        // Without content the last size stands, so switching a layout off freezes it.
        if (Content == null)
            return;
        for (var axis = 0; axis < 2; axis++)
        {
            if (FollowsContent(axis) && !Stretches(axis))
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
