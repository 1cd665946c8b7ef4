using Emberband.Game.Core;

namespace Emberband.Game.UI;

/// <summary>Lays cells of one size out in the scroll view on its object, keeping only those near the viewport.</summary>
[Needs<ScrollView>]
[Needs<Widget>]
public sealed class AdvancedList : ComponentBase
{
    /// <summary>With less than this to scroll, neither arrow shows.</summary>
    const float LeastTravel = 10;

    /// <summary>The share of the way, at each end, within which an arrow is hidden.</summary>
    const float EndZone = 0.1f;

    [Bound]
    public Direction m_Direction = Direction.Horizontal;

    /// <summary>Cells to a row of a vertical list, or to a column of a horizontal one.</summary>
    [Bound]
    public int m_Row = 1;

    [Bound]
    public float m_Spacing;

    /// <summary>Left out, the content's first child.</summary>
    [Bound]
    public Widget? m_CellTemplate;

    [Bound]
    public bool m_IsShowArrow = true;

    [Bound]
    public SceneObject? m_PointingFirstArrow;

    [Bound]
    public SceneObject? m_PointingEndArrow;

    /// <summary>Whether a refill returns every cell to the pool, instead of keeping those that stay in place.</summary>
    [Bound]
    public bool m_IsClearList;

    readonly Stack<BaseListCell> poolsObj = new();
    CellInfo[] m_CellInfos = [];
    Action<BaseListCell, int>? m_FuncCallBackFunc;
    BaseListCell? template;
    Vector2 cellSize;

    public enum Direction
    {
        Horizontal,
        Vertical,
    }

    /// <summary>The count of the last fill; -1 before the first.</summary>
    public int m_MaxCount { get; private set; } = -1;

    /// <summary>The first index that the last fill placed; -1 if none.</summary>
    public int m_MinIndex { get; private set; } = -1;

    /// <summary>The last index that the last fill placed; -1 if none.</summary>
    public int m_MaxIndex { get; private set; } = -1;

    ScrollView View => Object.Require<ScrollView>();

    bool IsVertical => m_Direction == Direction.Vertical;

    int Along => IsVertical ? 1 : 0;

    public void Init(int dataCount, Action<BaseListCell, int> callBack)
    {
        m_FuncCallBackFunc = callBack;
        UpdateList(dataCount);
    }

    public void ClearEvent() => m_FuncCallBackFunc = null;

    /// <summary>Lays the list out for a number of items. A changed number scrolls back to the start.</summary>
    public void UpdateList(int num)
    {
        if (template == null)
            return;

        SizeContent(num);
        for (var i = m_IsClearList ? 0 : num; i < m_CellInfos.Length; i++)
            Release(ref m_CellInfos[i]);
        Array.Resize(ref m_CellInfos, num);
        for (var i = 0; i < num; i++)
            m_CellInfos[i].pos = PositionOf(i);

        ShowCells(template, refill: true);
        m_MinIndex = Array.FindIndex(m_CellInfos, static info => info.obj != null);
        m_MaxIndex = Array.FindLastIndex(m_CellInfos, static info => info.obj != null);
        m_MaxCount = num;
        if (m_IsShowArrow)
            OnDragListener();
    }

    /// <summary>Fills every cell in view again.</summary>
    public void UpdateList()
    {
        for (var number = 1; number <= m_CellInfos.Length; number++)
            UpdateCell(number);
    }

    /// <param name="index">Counted from 1.</param>
    public void UpdateCell(int index)
    {
        if (m_CellInfos[index - 1] is { obj: { } cell } info && IsInView(info.pos))
            m_FuncCallBackFunc?.Invoke(cell, index - 1);
    }

    protected override void CpnAwake()
    {
        base.CpnAwake();
        var model = m_CellTemplate ??= (Widget)View.Content.Children[0];
        template = model.Get<BaseListCell>();
        if (template == null)
        {
            Log.Error($"{Object.Path}: {nameof(m_CellTemplate)} needs a {nameof(BaseListCell)}");
            return;
        }

        model.LayOut();
        cellSize = model.Rect.Size;
        PinToTopLeft(model);
        PinToTopLeft(View.Content);
        model.Active = false;
        poolsObj.Push(template);

        (View.ScrollsX, View.ScrollsY) = (!IsVertical, IsVertical);
        View.OnScroll.Clear();
        View.OnScroll.Add(UpdateCheck);
        View.OnScroll.Add(OnDragListener);
        OnDragListener();
    }

    protected override void CpnDestroy()
    {
        ClearEvent();
        base.CpnDestroy();
    }

    static void PinToTopLeft(Widget widget)
    {
        var size = widget.Rect.Size;
        widget.Anchor = Anchor.TopLeft;
        (widget.Size, widget.At) = (size, Vector2.Zero);
    }

    void SizeContent(int count)
    {
        var lines = (count + m_Row - 1) / m_Row;
        var size = View.Content.Size;
        size[Along] = Math.Max((cellSize[Along] + m_Spacing) * lines, View.Widget.Rect.Size[Along]);
        View.Content.Size = size;
        if (count != m_MaxCount)
            View.ScrollTo(Vector2.Zero);
    }

    Vector2 PositionOf(int index)
    {
        var (line, place) = Math.DivRem(index, m_Row);
        return (cellSize + new Vector2(m_Spacing))
            * (IsVertical ? new Vector2(place, -line) : new Vector2(line, -place));
    }

    bool IsInView(Vector2 position)
    {
        var fromStart = Math.Abs(position[Along]) - View.Offset[Along];
        return fromStart >= -cellSize[Along] && fromStart <= View.Widget.Rect.Size[Along];
    }

    void UpdateCheck()
    {
        if (template != null)
            ShowCells(template, refill: false);
    }

    void ShowCells(BaseListCell model, bool refill)
    {
        for (var i = 0; i < m_CellInfos.Length; i++)
        {
            ref var info = ref m_CellInfos[i];
            if (!IsInView(info.pos))
            {
                Release(ref info);
            }
            else if (refill || info.obj == null)
            {
                var cell = info.obj ??= TakeCell(model);
                cell.Widget.At = info.pos;
                m_FuncCallBackFunc?.Invoke(cell, i);
            }
        }
    }

    BaseListCell TakeCell(BaseListCell model)
    {
        var cell =
            poolsObj.TryPop(out var idle) && idle.IsAlive()
                ? idle
                : model.Object.Clone(View.Content).Require<BaseListCell>();
        cell.Object.SetParent(View.Content, keepWorld: false);
        (cell.Object.LocalScale, cell.Object.Active) = (Vector3.One, true);
        return cell;
    }

    void Release(ref CellInfo info)
    {
        if (info.obj is not { } cell)
            return;
        cell.Object.Active = false;
        poolsObj.Push(cell);
        info.obj = null;
    }

    void OnDragListener()
    {
        if (m_PointingFirstArrow == null || m_PointingEndArrow == null)
            return;

        // Measured from the bottom of a vertical list and from the left of a horizontal one.
        var position = IsVertical ? 1 - View.Progress.Y : View.Progress.X;
        var scrolls = View.Range[Along] >= LeastTravel;
        m_PointingFirstArrow.Active = scrolls && position < 1 - EndZone;
        m_PointingEndArrow.Active = scrolls && position > EndZone;
    }

    struct CellInfo
    {
        /// <summary>From the content's top left corner.</summary>
        public Vector2 pos;
        public BaseListCell? obj;
    }
}
