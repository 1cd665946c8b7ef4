using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

/// <summary>
/// A scroll view over any number of lines, of which only those in view exist. Its first child is the cell to copy.
/// It becomes ready in the first frame in which it is shown, after every start hook of that frame.
/// </summary>
public abstract partial class RecyclingView : ScrollView
{
    const string ContentName = "Content";
    const float SnapSpeed = 240;
    const float SnapSeconds = 0.2f;

    Widget? content;

    /// <summary>The cell to copy, where it is not the first child.</summary>
    [Bound]
    public Widget? CellTemplate { get; set; }

    [Bound]
    public Spacing Gap { get; set; }

    [Bound]
    public Insets Padding { get; set; }

    /// <summary>Where the cells sit when they do not fill the view.</summary>
    [Bound]
    public Alignment Align { get; set; } = Alignment.TopLeft;

    /// <summary>Whether the view comes to rest with a line in its middle.</summary>
    [Bound]
    public bool Snap { get; set; }

    /// <summary>How much a line has shrunk on reaching the edge of the view, from 0 to 1.</summary>
    [Bound]
    public float GalleryEffect { get; set; }

    /// <summary>Active while there are no items.</summary>
    [Bound]
    public SceneObject? WhenEmpty { get; set; }

    /// <summary>Raised once, when the view becomes ready.</summary>
    public event Action? Initialized;

    public bool IsInitialized { get; private set; }

    public int ItemCount { get; private set; }

    /// <summary>The parent of the lines. Spare lines stay in it, inactive.</summary>
    public override Widget Content => content ??= MakeContent();

    protected Widget Cell => CellTemplate ??= (Widget)Object.Children[0];

    protected int Across => 1 - Along;

    /// <summary>The breadth of the view within its padding.</summary>
    protected float Breadth => Widget.Rect.Size[Across] - Padding.Total[Across];

    protected abstract int LineCount { get; }

    float ViewLength => Widget.Rect.Size[Along];

    /// <summary>Shows a new number of items and fills every visible cell again. The scroll position stays.</summary>
    /// <param name="holdEnd">Keeps the distance to the end instead of that from the start.</param>
    public virtual void ResetItems(int count, bool holdEnd = false)
    {
        ResizedLines.Clear();
        Recount(count, holdEnd);
    }

    /// <summary>Scrolls so that a point of an item's line lies at a point of the view, as far as the ends allow.</summary>
    /// <param name="viewPoint">From 0, the start of the view, to 1.</param>
    /// <param name="itemPoint">From 0, the start of the line, to 1.</param>
    public void ScrollToItem(
        int index,
        float seconds = 0,
        float viewPoint = 0,
        float itemPoint = 0,
        Action? onDone = null
    ) => ScrollToLine(LineOf(index), seconds, viewPoint, itemPoint, onDone);

    /// <inheritdoc cref="ScrollToItem"/>
    public void ScrollToLine(
        int line,
        float seconds = 0,
        float viewPoint = 0,
        float itemPoint = 0,
        Action? onDone = null
    )
    {
        MeasureLines();
        if (LineCount > 0)
            ScrollTo(new Vector2(OffsetFor(Math.Clamp(line, 0, LineCount - 1), viewPoint, itemPoint)), seconds, onDone);
        ShowLines();
    }

    /// <summary>The cell that shows an item, or null when it is out of view.</summary>
    public Widget? CellOf(int index) =>
        index >= 0 && index < ItemCount && VisibleLine(LineOf(index)) is { } line ? CellIn(line, index) : null;

    /// <summary>Fills an item's cell again, if it is in view.</summary>
    public void RefreshItem(int index)
    {
        if (CellOf(index) is { } cell)
            FillCell(cell, index);
    }

    /// <summary>Shows an item in a cell that may have shown any other before.</summary>
    protected abstract void FillCell(Widget cell, int index);

    protected virtual int LineOf(int index) => index;

    protected virtual Widget CellIn(Widget line, int index) => line;

    protected virtual Widget MakeLine() => CopyCell(Content);

    protected abstract void FillLine(Widget line, int lineIndex);

    protected Widget CopyCell(Widget parent)
    {
        var cell = (Widget)Cell.Clone(parent);
        cell.Active = true;
        return cell;
    }

    protected void Recount(int count, bool holdEnd)
    {
        var fromEnd = Range - Offset;
        ItemCount = count;
        MeasureLines();
        if (!IsDragging)
            Offset = Clamp(holdEnd ? Range - fromEnd : Offset);
        stale = true;
        ShowLines();
    }

    protected override void OnWake()
    {
        base.OnWake();
        Cell.Active = false;
    }

    protected override void OnLateUpdate()
    {
        if (!IsInitialized)
            Initialize();
        if (Widget.Rect.Size != measuredFor)
            Recount(ItemCount, holdEnd: false);

        base.OnLateUpdate();
        if (Snap && !IsDragging && !IsGliding && Velocity.Length() < SnapSpeed && LineCount > 0)
            SnapToMiddle();
        ShowLines();
        WhenEmpty?.Active = ItemCount == 0;
    }

    /// <summary>The line in the middle of the view.</summary>
    protected int MiddleLine => LineAt(Offset[Along] + ViewLength / 2);

    void Initialize()
    {
        // The view's own size may come from a layout that has not run yet.
        (Object.GetInParents<Canvas>()?.Widget ?? Widget).LayOut();
        Cell.LayOut();
        IsInitialized = true;
        Recount(ItemCount, holdEnd: false);
        Initialized?.Invoke();
    }

    void SnapToMiddle()
    {
        var target = Clamp(new(OffsetFor(MiddleLine, 0.5f, 0.5f)));
        if (Vector2.Distance(target, Offset) > 0.5f)
            ScrollTo(target, SnapSeconds);
    }

    float OffsetFor(int line, float viewPoint, float itemPoint) =>
        starts[line] + LengthOf(line) * itemPoint - ViewLength * viewPoint - LeadingPadding * (1 - 2 * viewPoint);

    Widget MakeContent()
    {
        // The copy of a live view brings along lines that it knows nothing of.
        Object.Child(ContentName)?.DestroyNow();

        var made = SceneObject.Create<Widget>(ContentName, Object);
        made.Anchor = Anchor.TopLeft;
        made.SiblingIndex = Cell.Parent == Object ? Cell.SiblingIndex + 1 : 0;
        return made;
    }
}
