using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Recruit;

public sealed partial class UITavern
{
    /// <summary>The options of the dropdown: stop at purple, or only at orange.</summary>
    enum AutoType
    {
        SS,
        SSS,
    }

    [Bound]
    public required Toggle Auto;

    [Bound]
    public required Toggle Speed;

    [Bound]
    public required Dropdown dropDown;

    /// <summary>The settings of an auto refresh.</summary>
    [Bound]
    public required SceneObject AutoObj;

    [Bound]
    public required SceneObject RefreshBtnList;

    [Bound]
    public required SceneObject AutoBtnList;

    /// <summary>Covers the screen while an auto refresh runs, and holds its stop button.</summary>
    [Bound]
    public required SceneObject StopBg;

    /// <summary>The refresh that is repeating, if one is.</summary>
    Action? autoRefresh;

    /// <summary>The first step is still to come. It deals away whatever is on offer.</summary>
    bool begin;
    float NextT;

    float AutoTime => Speed.IsOn ? 0.75f : 1.5f;

    /// <summary>The quality at which an auto refresh stops.</summary>
    int HeroR => (int)((AutoType)dropDown.Value == AutoType.SSS ? HeroQuality.S : HeroQuality.A);

    void GoldAutoBtn() => SetAutoRefresh(RefreshComRole);

    void DiamondAutoBtn() => SetAutoRefresh(RefreshRole);

    void OrientAutoBtn() => SetAutoRefresh(RefreshOrientRole);

    void StopAuto() => Auto.IsOn = false;

    void SetAuto(bool isOn)
    {
        if (!isOn)
            Speed.IsOn = false;
        AutoObj.Active = isOn;
        SetAutoRefresh(null);
    }

    void SetSpeed(bool isOn)
    {
        if (!isOn)
            RoleInfor.ForEach(card => card.ChangeSpeed());
    }

    void SetAutoRefresh(Action? refresh)
    {
        (autoRefresh, begin, NextT) = (refresh, true, Time.Now);
        RefreshBtnList.Active = !Auto.IsOn;
        AutoBtnList.Active = Auto.IsOn && refresh is null;
        StopBg.Active = refresh is not null;
    }

    void StepAutoRefresh()
    {
        if (autoRefresh is not { } refresh || Time.Now < NextT)
            return;

        if (!begin && IsOnOffer(HeroR))
        {
            SetAutoRefresh(null);
            return;
        }

        (begin, NextT) = (false, Time.Now + AutoTime);
        refresh();
    }
}
