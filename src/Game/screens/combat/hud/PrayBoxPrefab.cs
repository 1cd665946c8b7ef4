/*
 * Shows the prayer boxes held and the progress towards the next. UpdatePanel reads the totals from
 * Hub, refreshes texts and slider, lights the box and saves up the points gained; CustomUpdate,
 * called from the battle screen's one-second tick, later puts the light out and announces those
 * points in one pop. The box's animation runs in a cycle, Standby, on, Onstatus, off and back to
 * Standby, which Play drives and boxState tracks.
 */
using Emberband.Game.UI;
using static Emberband.Game.Const.Path;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Screens.Combat.BattleScreens;

namespace Emberband.Game.Screens.Combat;

/// <summary>The prayer boxes that the player holds, and the points towards the next.</summary>
public sealed class PrayBoxPrefab : Behaviour
{
    const float LitSeconds = 3;
    const float PunchSeconds = 0.3f;
    const float PopSeconds = 0.5f;
    const float PopHeight = 60;

    static readonly Vector3 scaleVal = new(1.5f, 1.5f, 1);

    [Bound]
    public required Text CountLabel,
        TipsLabel;

    /// <summary>Floats up with the points of the last second.</summary>
    [Bound]
    public required Text TipsPrefab;

    [Bound]
    public required Slider CountSlider;

    [Bound]
    public UISpine? BoxSpineAnim;

    BoxAnimState boxState;
    Tween? scaleTween;
    /// <summary>
    /// Seconds of light left, counted down only in Onstatus. SpineBox refills it, so further points
    /// keep a lit box lit.
    /// </summary>
    float time;
    int unannouncedPoints;

    /// <summary>Each is also the name of a clip.</summary>
    enum BoxAnimState
    {
        Standby,
        Onstatus,
        off,
        on,
    }

    public void UpdatePanel(int addedPoints, bool updateCount, bool animate)
    {
        if (updateCount)
            ShowCount(animate);

        // At either limit the method ends here, so the bar stands empty and the points added are
        // not announced.
        if (Hub.PrayBoxTodayGetMax || Hub.PrayBoxMax)
        {
            TipsLabel.SetText(
                Hub.PrayBoxTodayGetMax ? Utils.StringKey.PrayerBox.GetMax : Utils.StringKey.PrayerBox.HasMax
            );
            CountSlider.Value = 0;
            return;
        }

        var needPoint = Const.GetTableConst(ConstType.PrayerPointsPerBox);
        TipsLabel.Value = $"{Hub.PrayBoxProcess}/{needPoint}";
        // The cast avoids integer division and the Max a division by zero: 30 of 100 points give
        // 0.3.
        CountSlider.Value = Hub.PrayBoxProcess / (float)Math.Max(needPoint, 1);
        if (animate)
            SpineBox();
        unannouncedPoints += Math.Max(addedPoints, 0);
    }

    public void CustomUpdate(float elapsed)
    {
        if (boxState == BoxAnimState.Onstatus && (time -= elapsed) <= 0)
            Play(BoxAnimState.off, then: BoxAnimState.Standby);
        PopTips();
    }

    public void OnClickPrayBox()
    {
        if (Hub.HasOpenPrayBox || Hub.PrayBoxCount > 0)
            Utils.UI.OpenUI(PrefabUI.UIPrayBox);
        else
            Utils.UI.OpenUItips("PrayerBox_tips");
    }

    void ShowCount(bool animate)
    {
        CountLabel.Value = $"{Hub.PrayBoxCount}";
        if (!animate)
            return;

        // A punch cut short would leave the label at an odd scale, and the next would start from
        // there.
        scaleTween?.Kill();
        CountLabel.Object.LocalScale = Vector3.One;
        scaleTween = CountLabel.Object.PunchScale(scaleVal, PunchSeconds);
    }

    void SpineBox()
    {
        time = LitSeconds;
        if (boxState == BoxAnimState.Standby)
            Play(BoxAnimState.on, then: BoxAnimState.Onstatus);
    }

    void Play(BoxAnimState change, BoxAnimState then)
    {
        if (BoxSpineAnim is not { } box)
            return;

        boxState = change;
        // Named by the enum's own text rather than formatted into one, which is compiled at the first kill of a fight.
        box.PlayOnce(
            change.ToString(),
            () =>
            {
                // A clip that ends after another Play has changed the state must not overwrite it.
                if (boxState != change)
                    return;

                boxState = then;
                box.PlayLoop(then.ToString());
            }
        );
    }

    void PopTips()
    {
        if (unannouncedPoints == 0)
            return;

        // Gains of 3 and 4 between two ticks show as a single +7.
        TipsPrefab.Value = $"+{unannouncedPoints}";
        unannouncedPoints = 0;
        TipsPrefab.Object.LocalPosition = Vector3.Zero;
        TipsPrefab.Object.TweenLocalY(PopHeight, PopSeconds).OnComplete(() => TipsPrefab.Value = "");
    }
}
