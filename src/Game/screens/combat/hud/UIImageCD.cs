/*
 * Runs a timed cooldown over an image. EnterCD resets the clock and shows the fill, label and
 * mask; the frame update advances them and calls End when time is up, which hides them and runs
 * the callback. Entering again while one runs starts over and drops the earlier callback uncalled.
 */
using Emberband.Game.Core;

namespace Emberband.Game.Screens.Combat;

/// <summary>A cooldown drawn over a picture, with the seconds that are left.</summary>
public sealed class UIImageCD : ComponentBase
{
    [Bound]
    public required Image FillImage;

    [Bound]
    public SceneObject? MaskObj;

    [Bound]
    public Text? CDLabel;

    /// <summary>Whether the fill grows as time passes, or shrinks.</summary>
    [Bound]
    public bool zeroToOne = true;

    float tick,
        curTime,
        cdTime;
    Action? CallOkEvent;

    public bool IsCD { get; private set; }

    public override bool IsEnableUpdateEveryFrame => true;

    public void EnterCD(float seconds, Action? callback = null)
    {
        (tick, curTime, cdTime, CallOkEvent) = (0, 0, seconds, callback);
        SetCooling(true);
        CDLabel?.Value = $"{seconds}";
        FillImage.Fill = zeroToOne ? 0 : 1;
    }

    /// <summary>
    /// May also be called before the time is up; the callback runs then too.
    /// </summary>
    public void End()
    {
        // Cleared before the callback, so that a callback which calls EnterCD again keeps its new
        // cooldown on show.
        SetCooling(false);
        CallOkEvent?.Invoke();
    }

    public void ShowMask(bool show) => MaskObj?.Active = show;

    public override void OnUpdateEveryFrame(float elapseSeconds)
    {
        if (!IsCD)
            return;

        curTime += elapseSeconds;
        // Tested before the division below, so a cooldown of zero seconds ends here and never
        // divides by zero.
        if (curTime >= cdTime)
        {
            End();
            return;
        }

        FillImage.Fill = zeroToOne ? curTime / cdTime : 1 - curTime / cdTime;
        tick += elapseSeconds;
        if (tick >= 1)
        {
            // Keeps the fraction over a second: with 3 seconds and frames of 0.4, tick reaches
            // 1.2, 0.2 stays, and the label shows 1.8 rounded up to 2.
            tick--;
            CDLabel?.Value = $"{MathF.Ceiling(cdTime - curTime)}";
        }
    }

    void SetCooling(bool cooling)
    {
        IsCD = FillImage.Object.Active = cooling;
        CDLabel?.Object.Active = cooling;
        ShowMask(cooling);
    }
}
