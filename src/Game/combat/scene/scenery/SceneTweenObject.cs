/*
 * The object's local position is noted as its origin one second after CpnStart, and until then
 * nothing moves. Each late update then sets it to that origin plus the offset from Advance, so
 * steps never add up to drift.
 */
using Emberband.Game.Core;

namespace Emberband.Game.Combat.Scene;

/// <summary>Swings or slides its object along one axis for ever, beginning after a second.</summary>
public sealed class SceneTweenObject : ComponentBase
{
    const float StartDelay = 1;
    const float SwingPeriod = 2;

    [Bound]
    public TweenType tweenType;

    [Bound]
    public TweenDir Dir;

    [Bound]
    public float speed = 1;

    [Bound]
    public float range = 1;

    float tweenValue;
    Vector3? originalPos;

    public enum TweenType
    {
        PingPong,

        /// <summary>Slides to the end of its range and jumps back.</summary>
        Loop,
    }

    public enum TweenDir
    {
        horizontal,
        vertical,
    }

    protected override void CpnStart()
    {
        if (tweenType == TweenType.PingPong)
            tweenValue = Flourish.Range(0, SwingPeriod);
        After(StartDelay, () => originalPos = Object.LocalPosition);
    }

    protected override void OnLateUpdate()
    {
        if (originalPos is { } origin)
            Object.LocalPosition = origin + (Dir == TweenDir.horizontal ? Vector3.UnitX : Vector3.UnitY) * Advance();
    }

    float Advance()
    {
        tweenValue += Time.Delta * speed;
        // With range 1, a step from 0.99 to 1.01 returns 0; Abs lets a negative speed slide the
        // other way.
        if (tweenType == TweenType.Loop)
            return tweenValue = Math.Abs(tweenValue) > range ? 0 : tweenValue;

        // The sine repeats every 2, so this wrap does not show; 0.5 gives the full range.
        tweenValue %= SwingPeriod;
        return MathF.Sin(tweenValue * MathF.PI) * range;
    }
}
