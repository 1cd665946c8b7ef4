/*
 * Turns changes in health, energy and shield into bar fills and popped numbers, working from its
 * own counts rather than reading the unit. Init, Initenergy and InitShield set the maximums that
 * later updates are clamped to or divided by, so they come first. Gains and damage add to the
 * stored count, then go through the matching update method, which redraws the bar.
 */
namespace Emberband.Game.Combat.Units;

/// <summary>A health bar and, for heroes, the bars of shield and energy. It keeps its own copy of what they show.</summary>
public sealed class BaseHeadHp : HeadBar
{
    [Bound]
    public Slider? HpBar;

    [Bound]
    public Slider? ShieldBar;

    [Bound]
    public ScrollBar? EnergyBar;

    int curHP;
    int maxHp;
    int curEnergy;
    int maxEnergy;
    int MaxShieldValue;

    /// <summary>
    /// False until Initenergy gives a maximum above 0, and until then energy updates do nothing.
    /// </summary>
    bool hasEnergy => EnergyBar is not null && maxEnergy > 0;

    protected override void OnRenew(Behaviour model)
    {
        base.OnRenew(model);
        (curHP, maxHp, curEnergy, maxEnergy, MaxShieldValue) = (0, 0, 0, 0, 0);
    }

    public void Init(int maxHP, bool autoHide)
    {
        autoHideHpBar = autoHide;
        UpdateValue(maxHP, maxHP);
    }

    /// <summary>Sets the health without showing it.</summary>
    public void UpdateValue(int cur, int max)
    {
        (curHP, maxHp) = (Math.Max(Math.Min(cur, max), 0), max);
        HpBar?.Value = Share(curHP, maxHp);
    }

    public void AddHp(int add)
    {
        if (add < 1)
            return;

        ShowHead();
        UpdateValue(curHP + add, maxHp);
        // The text gets the full amount, not what fitted: 30 healed at 90 of 100 fills the bar to
        // 100 but passes 30.
        PopText(add, DmgType.Treatment);
    }

    /// <param name="shield">Below 0 when the damage came off health.</param>
    public void PopDmg(int dmg, DmgType type, int shield)
    {
        // A dodge, or a shield value of 0 or more, still pops its number but leaves health as it
        // was.
        ShowHead();
        if (type != DmgType.Dodge && shield < 0)
            UpdateValue(curHP - dmg, maxHp);
        PopText(dmg, type);
    }

    public void Initenergy(int max)
    {
        (curEnergy, maxEnergy) = (0, max);
        EnergyBar?.Portion = 0;
        EnergyBar?.Object.Active = hasEnergy;
    }

    public void UpdateEnergy(int value)
    {
        if (!hasEnergy)
            return;

        ShowHead();
        curEnergy = Math.Min(value, maxEnergy);
        EnergyBar?.Portion = Share(curEnergy, maxEnergy);
    }

    public void AddEnergy(int value, bool showText)
    {
        UpdateEnergy(curEnergy + value);
        if (hasEnergy && showText)
            PopText(value, DmgType.Energy);
    }

    public void InitShield(int shield, int max)
    {
        // Set before UpdateShield, which divides by it.
        MaxShieldValue = max;
        ShowHead();
        UpdateShield(shield);
    }

    public void UpdateShield(int value)
    {
        ShieldBar?.Object.Active = value > 0;
        ShieldBar?.Value = Share(value, MaxShieldValue);
    }

    public void ShowHPBar(bool show)
    {
        if (autoHideHpBar)
            HpBar?.Object.Active = show;
    }

    public void HideHp()
    {
        HpBar?.Object.Active = false;
        ShieldBar?.Object.Active = false;
        EnergyBar?.Object.Active = false;
    }
}
