using Emberband.Game.Tables;

namespace Emberband.Game.Guidance;

/// <summary>Darkens the screen but for a round hole, which closes in on a widget and then keeps to it.</summary>
[Needs<Image>]
public sealed class CircleGuideController : Behaviour
{
    const float WideOpen = 9999;

    Widget? target;
    float _shrinkTime = 0.5f;
    float _shrinkVelocity;

    Material _material => field ??= Object.Require<Image>().Material = new Material("mask");

    public void SetTarget(Widget widget, float seconds, bool penetrateAll, DRGuide row)
    {
        (target, _shrinkTime) = (widget, seconds);
        Object.Get<GuideEventPenetrate>()?.SetPenetrateTarget(widget, penetrateAll, row);
        RefreshMask();
    }

    /// <summary>Opens the hole just far enough to uncover the whole screen.</summary>
    public void RefreshMask()
    {
        if (target is null)
            return;

        _material.HoleCentre = target.WorldRect.Center;
        _material.HoleRadius = (Vector2.Abs(_material.HoleCentre) + Screen.Size / 2).Length();
    }

    public void HideMaskSlider() => _material.HoleRadius = WideOpen;

    protected override void OnLateUpdate()
    {
        if (target.IfAlive()?.WorldRect is not { } bounds)
            return;

        var radius = bounds.Size.Length() / 2;
        _material.HoleCentre = bounds.Center;
        _material.HoleRadius = Maths.SmoothDamp(
            _material.HoleRadius,
            radius,
            ref _shrinkVelocity,
            _shrinkTime,
            Time.RealDelta
        );
    }
}
