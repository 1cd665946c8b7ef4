/*
 * Holds a quantity between zero and a maximum and draws it as a share of that maximum. Init must
 * come first, since later changes go through Show, which clamps to the maximum; armour then starts
 * full and energy empty. Renewal zeroes both numbers, so a reused head needs Init again.
 */
namespace Emberband.Game.Combat.Units;

/// <summary>A bar of one quantity, apart from the health bars.</summary>
public abstract class HeadGauge : HeadBar
{
    [Bound]
    public ScrollBar? ValueBar;

    protected int maxVal;

    protected int curVal { get; private set; }

    public void ShowBar(bool show) => ValueBar?.Object.Active = show;

    protected override void OnRenew(Behaviour model)
    {
        base.OnRenew(model);
        (maxVal, curVal) = (0, 0);
    }

    public void Hide() => Object.Active = false;

    protected void Show(int value)
    {
        // With maxVal 50 and curVal 30, a hit of 45 asks for -15 and stores 0.
        curVal = Math.Max(Math.Min(value, maxVal), 0);
        ValueBar?.Portion = Share(curVal, maxVal);
        ShowBar(true);
        ShowHead();
    }
}

/// <summary>A monster's armour.</summary>
public sealed class HeadDurable : HeadGauge
{
    public void Init(int max, bool autoHide)
    {
        (maxVal, autoHideHpBar) = (max, autoHide);
        ResetValue();
    }

    public void ResetValue() => Show(maxVal);

    public void PopDmg(int amount)
    {
        Show(curVal - amount);
        PopText(amount, DmgType.Durable);
    }
}

/// <summary>Energy on its own.</summary>
public sealed class HeadEnergy : HeadGauge
{
    bool hasEnergy => ValueBar is not null && maxVal > 0;

    public void Init(int max, bool autoHide)
    {
        (maxVal, autoHideHpBar) = (max, autoHide);
        // A maximum of 0 hides the bar here, and ResetValue then changes nothing.
        ShowBar(hasEnergy);
        ResetValue();
    }

    public void ResetValue() => UpdateEnergy(0);

    public void UpdateEnergy(int value)
    {
        if (hasEnergy)
            Show(value);
    }

    public void Add(int value, bool showText)
    {
        UpdateEnergy(curVal + value);
        // PopText gets the amount asked for, unclamped: adding 30 at 90 of 100 passes 30, though
        // curVal gains 10.
        if (hasEnergy && showText)
            PopText(value, DmgType.Energy);
    }
}
