using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

/// <summary>
/// A scene object with a rectangle, fastened to its parent's rectangle by two anchors. Lengths are design pixels
/// and y points up. A widget that was given no width or height takes that of its content.
/// </summary>
public sealed partial class Widget : SceneObject
{
    Vector2 anchorMin = new(0.5f);
    Vector2 anchorMax = new(0.5f);
    Vector2 pivot = new(0.5f);
    Insets margin;

    /// <summary>The size asked for; NaN on an axis that follows the content.</summary>
    Vector2 askedSize = new(float.NaN);

    /// <summary>The size that layout settled on; NaN on an axis that it left alone.</summary>
    Vector2 settledSize = new(float.NaN);

    /// <summary>The point of the parent that <see cref="At"/> is measured from.</summary>
    Vector2 anchorPoint;

    /// <summary>The room between the anchors.</summary>
    Vector2 anchorSpan;

    internal Widget() { }

    /// <summary>The rectangle in the widget's own space, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; }

    /// <summary>Sets both anchors and the pivot at once.</summary>
    [Bound]
    public Anchor Anchor
    {
        set
        {
            ChangeLayout(ref pivot, value.Pivot);
            SetAnchors(value.Min, value.Max);
        }
    }

    /// <summary>The lower left anchor, as fractions of the parent.</summary>
    [Bound]
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetAnchors(value, anchorMax);
    }

    /// <summary>The upper right anchor. Where it differs from the other, the widget stretches with its parent.</summary>
    [Bound]
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetAnchors(anchorMin, value);
    }

    /// <summary>The point that the widget is placed by and turns about, as fractions of its rectangle.</summary>
    [Bound]
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>Shrinks the parent's rectangle before the anchors are placed in it. In a row or column, room around the widget.</summary>
    [Bound]
    public Insets Margin
    {
        get => margin;
        set => Change(ref margin, value);
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    [Bound]
    public Vector2 At
    {
        get => LocalPosition.XY - anchorPoint;
        set => MoveTo(anchorPoint + value);
    }

    /// <summary>The size beyond the room between the anchors: the whole size, unless the widget stretches.</summary>
    public Vector2 Size
    {
        get => Rect.Size - anchorSpan;
        set => AskedSize = value;
    }

    /// <summary>A template's size leaves a stretched axis alone, so a kit piece with a size of its own can be stretched.</summary>
    [Bound("size", Cloned = false)]
    Vector2 WrittenSize
    {
        set => AskedSize = new(Stretches(0) ? 0 : value.X, Stretches(1) ? 0 : value.Y);
    }

    [Bound]
    Vector2 AskedSize
    {
        get => askedSize;
        set
        {
            if (!SameLengths(askedSize, value))
                InvalidateLayout();
            (askedSize, settledSize) = (value, new(float.NaN));
            Refit();
        }
    }

    [Bound(Cloned = false)]
    public float Width
    {
        get => Rect.Width;
        set => SetLength(0, value);
    }

    [Bound(Cloned = false)]
    public float Height
    {
        get => Rect.Height;
        set => SetLength(1, value);
    }

    /// <summary>The lower left corner's offset from its anchor. Setting it leaves the opposite corner in place.</summary>
    public Vector2 OffsetMin
    {
        get => At - Size * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from its anchor. Setting it leaves the opposite corner in place.</summary>
    public Vector2 OffsetMax
    {
        get => At + Size * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The upright box around the rectangle, in world space.</summary>
    public Rect WorldRect => Rect.Transformed(LocalToWorld);

    /// <summary>Stretches the widget over the whole of its parent.</summary>
    public void Fill()
    {
        (anchorMin, anchorMax, margin) = (Vector2.Zero, Vector2.One, default);
        InvalidateLayout();
        Size = Vector2.Zero;
        At = Vector2.Zero;
    }

    /// <summary>Whether a world point lies in the rectangle. A widget scaled to nothing holds no point.</summary>
    public bool Contains(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var toLocal) && Rect.Contains(Vector2.Transform(worldPoint, toLocal));

    /// <summary>Where a world point lies in the rectangle: (0, 0) at its bottom left, (1, 1) at its top right.</summary>
    public Vector2 FractionAt(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var toLocal)
            ? (Vector2.Transform(worldPoint, toLocal) - Rect.Min) / Vector2.Max(Rect.Size, Vector2.One)
            : Vector2.Zero;

    /// <summary>Arranged by its parent's layout, the widget is put back in its place by it.</summary>
    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            if (value.XY != base.LocalPosition.XY && !Loose && Parent is Widget parent && parent.EnabledLayout != null)
                parent.InvalidateLayout();
            base.LocalPosition = value;
        }
    }

    protected override void OnParentChanged()
    {
        InvalidateLayout();
        settledSize = new(float.NaN);
        Refit();
    }

    void SetAnchors(Vector2 min, Vector2 max)
    {
        if ((min, max) != (anchorMin, anchorMax))
            InvalidateLayout();
        (anchorMin, anchorMax) = (min, max);

        // A length taken from the content gives way to stretching.
        settledSize = Vector2.ConditionalSelect(Vector2.Equals(min, max), settledSize, new(float.NaN));
        Refit();
    }

    void SetLength(int axis, float length)
    {
        if (!SameLength(askedSize[axis], length - anchorSpan[axis]))
            InvalidateLayout();
        askedSize[axis] = length - anchorSpan[axis];
        settledSize[axis] = float.NaN;
        Refit();
    }

    void SetOffsets(Vector2 min, Vector2 max)
    {
        Size = max - min;
        At = min + (max - min) * pivot;
    }

    void Change<T>(ref T setting, T value)
        where T : struct, IEquatable<T>
    {
        if (ChangeLayout(ref setting, value))
            Refit();
    }

    void MoveTo(Vector2 localPosition)
    {
        if (LocalPosition.XY != localPosition)
            LocalPosition = new(localPosition, LocalPosition.Z);
    }

    /// <summary>Works the rectangle out afresh, keeping <see cref="At"/>, and passes a change on to the children.</summary>
    void Refit()
    {
        var at = At;
        var frame = margin.Shrink(Parent is Widget parent ? parent.Rect : default);
        anchorSpan = frame.Size * (anchorMax - anchorMin);
        anchorPoint = frame.Min + frame.Size * anchorMin + anchorSpan * pivot;
        At = at;

        var size = Vector2.Max(new(LengthOn(0), LengthOn(1)), Vector2.Zero);
        var rect = new Rect(-size * pivot, size);
        if (rect == Rect)
            return;

        Rect = rect;
        InvalidateLayout();
        for (var i = 0; i < Children.Count; i++)
            (Children[i] as Widget)?.Refit();
    }

    float LengthOn(int axis) =>
        !float.IsNaN(settledSize[axis]) ? settledSize[axis]
        : float.IsNaN(askedSize[axis]) ? anchorSpan[axis]
        : anchorSpan[axis] + askedSize[axis];
}
