using Emberband.Engine.Core;

namespace Emberband.Engine.Widgets;

/// <summary>A wheel of items that goes round without end and comes to rest with one of them in its middle.</summary>
public abstract class Picker : RecyclingView
{
    /// <summary>The items are laid out this many times over; at rest the view slips back to the middle lap.</summary>
    const int Laps = 41;

    protected Picker() => (Snap, Align) = (true, Alignment.Center);

    /// <summary>The item in the middle of the view.</summary>
    public int MiddleItem => ItemCount > 0 ? MiddleLine % ItemCount : 0;

    protected override int LineCount => ItemCount * Laps;

    protected override float WheelDistance => DefaultLineLength + Gap.Size[Along];

    public override void ResetItems(int count, bool holdEnd = false)
    {
        var kept = MiddleItem;
        base.ResetItems(count, holdEnd);
        Pick(Math.Min(kept, count - 1));
    }

    /// <summary>Brings an item to the middle.</summary>
    public void Pick(int index, float seconds = 0) => ScrollToItem(index, seconds, viewPoint: 0.5f, itemPoint: 0.5f);

    /// <summary>The item's line in the lap that is in view, unless that is near an end.</summary>
    protected override int LineOf(int index)
    {
        if (ItemCount == 0)
            return 0;
        var lap = (int)MathF.Round((MiddleLine - index) / (float)ItemCount);
        return (IsNearAnEnd ? Laps / 2 : lap) * ItemCount + index;
    }

    protected override void FillLine(Widget line, int lineIndex) => FillCell(line, lineIndex % ItemCount);

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (ItemCount > 0 && IsNearAnEnd && !IsDragging && !IsGliding && Velocity == Vector2.Zero)
            Pick(MiddleItem);
    }

    bool IsNearAnEnd => Math.Abs(MiddleLine / ItemCount - Laps / 2) > Laps / 4;
}
