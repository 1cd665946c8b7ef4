/*
 * Plays one mole's appearance and pays for a hit. ShowMole raises it and keeps the caller's
 * callback; it then leaves either by HideMole, unpaid, or by OnClickMole, which calls back, adds
 * gold and floats the gold object upwards.
 */
using Emberband.Game.Core;
using Emberband.Game.UI;
using static Emberband.Game.Screens.Combat.BattleScreens;

namespace Emberband.Game.Screens.Combat;

/// <summary>One mole, which pays gold when it is hit while up.</summary>
public sealed class MoleItem : ComponentBase
{
    const float GoldRise = 60;
    const float GoldSeconds = 0.7f;

    [Bound]
    public required UISpine moleAnim;

    [Bound]
    public required SceneObject GoldRoot;

    [Bound]
    public int GetGoldValue = 1;

    [Bound]
    public string idle = "daiji",
        appear = "appear",
        disappear = "disappear";

    /// <summary>
    /// True only while a hit counts.
    /// </summary>
    bool show;
    Action? onClickEvent;

    /// <param name="callBack">Called if the mole is hit.</param>
    public void ShowMole(Action? callBack)
    {
        moleAnim.Object.Active = show = true;
        onClickEvent = callBack;
        moleAnim.PlayOnce(appear, () => moleAnim.PlayLoop(idle));
    }

    /// <summary>
    /// Does not run the callback, so the caller must do its own follow-up.
    /// </summary>
    public void HideMole()
    {
        show = false;
        moleAnim.PlayOnce(disappear);
    }

    public void OnClickMole()
    {
        if (!show)
            return;

        // Cleared first, so further clicks during the disappear animation pay nothing.
        show = false;
        moleAnim.PlayOnce(disappear, () => moleAnim.Object.Active = false);
        onClickEvent?.Invoke();
        Hub.AddGold(GetGoldValue, "打鼹鼠");
        GoldRoot.Active = true;
        // Goes back to zero at the end, so that the next rise starts from the bottom.
        GoldRoot
            .TweenLocalY(GoldRise, GoldSeconds)
            .OnComplete(() => (GoldRoot.Active, GoldRoot.LocalPosition) = (false, Vector3.Zero));
    }
}
