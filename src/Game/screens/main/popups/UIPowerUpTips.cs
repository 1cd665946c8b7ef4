/*
 * Runs a notice in three steps: the old power with its gain, a count up to the new power, and a
 * pause before the notice closes. OnUpdate1S times the two still steps, while the end of the tween
 * ends the counting one. Every change of step goes through Enter, which also sets the clock back
 * to zero. The first opening and Reopen both lead to UpdatePower, so fresh figures restart the
 * whole sequence.
 */
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Main;

public sealed class DataUIPowerUpTips : IUIDisplayData
{
    public required Utils.UIParameter.UIPowerUpTips powerData;
}

public sealed class ControllerUIPowerUpTips : ScreenController<DataUIPowerUpTips, Utils.UIParameter.UIPowerUpTips>;

/// <summary>Shows the team's old power beside its gain, counts the one into the other, and goes.</summary>
public sealed class UIPowerUpTips : UIDisplay<DataUIPowerUpTips>, IReopened
{
    enum ShowState
    {
        Show,
        Change,
        Wait,
    }

    const float HoldSeconds = 2;
    const float CountSeconds = 1;

    [Bound]
    public required Text PowerLabel;

    [Bound]
    public required Text UpLabel;

    ShowState curState;
    float showTime;
    int oldPower;
    int newPower;
    Tween? tweenerPower;

    protected override bool IsAlwaysTop => true;

    /// <summary>Starts afresh with these figures.</summary>
    public void UpdatePower(int oldPower, int newPower)
    {
        // A count still running on earlier figures would keep writing to the labels, so it is
        // stopped before the new ones are set.
        tweenerPower?.Kill();
        (this.oldPower, this.newPower) = (oldPower, newPower);
        ShowPower(oldPower);
        Enter(ShowState.Show);
    }

    public override void OnUpdate1S(float elapsed)
    {
        base.OnUpdate1S(elapsed);
        // While the count runs, the first test returns before showTime is added to, so only Show
        // and Wait use up HoldSeconds.
        if (curState == ShowState.Change || (showTime += elapsed) < HoldSeconds)
            return;

        if (curState == ShowState.Show)
            Count();
        else
            CloseSelf();
    }

    public void Reopen(object parameter)
    {
        var power = (Utils.UIParameter.UIPowerUpTips)parameter;
        UpdatePower(power.OldPower, power.NewPower);
    }

    public override void OnClickBackGround() => CloseSelf();

    public override bool IsNotice => true;

    protected override void OnInitDisplay() =>
        UpdatePower(DisplayData.powerData.OldPower, DisplayData.powerData.NewPower);

    protected override void OnRefreshView(object? customParam) { }

    void Count()
    {
        Enter(ShowState.Change);
        tweenerPower = Tween
            .Count(oldPower, newPower, CountSeconds, ShowPower)
            .OnComplete(() =>
            {
                UpLabel.Value = "";
                Enter(ShowState.Wait);
            });
        AutoKillTweener(tweenerPower);
    }

    /// <summary>
    /// Relies on newPower being set already. From 100 to 150 it shows 100 and +50, then 120 and
    /// +30, and ends on +0, which the completion callback blanks.
    /// </summary>
    void ShowPower(int power) => (PowerLabel.Value, UpLabel.Value) = ($"{power}", $"+{newPower - power}");

    void Enter(ShowState state) => (curState, showTime) = (state, 0);
}
