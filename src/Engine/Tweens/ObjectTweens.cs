using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Tweens;

/// <summary>Tweens of an object's placement. Each starts from where the object is when it begins, and ends with it.</summary>
public static class ObjectTweens
{
    public static Tween TweenPosition(this SceneObject obj, Vector3 to, float seconds) =>
        Tween.Value(() => obj.Position, to, seconds, p => obj.Position = p).OwnedBy(obj);

    public static Tween TweenX(this SceneObject obj, float to, float seconds) =>
        Tween.Value(() => obj.Position.X, to, seconds, x => obj.Position = obj.Position with { X = x }).OwnedBy(obj);

    public static Tween TweenY(this SceneObject obj, float to, float seconds) =>
        Tween.Value(() => obj.Position.Y, to, seconds, y => obj.Position = obj.Position with { Y = y }).OwnedBy(obj);

    public static Tween TweenLocalPosition(this SceneObject obj, Vector3 to, float seconds) =>
        Tween.Value(() => obj.LocalPosition, to, seconds, p => obj.LocalPosition = p).OwnedBy(obj);

    public static Tween TweenLocalY(this SceneObject obj, float to, float seconds) =>
        Tween
            .Value(() => obj.LocalPosition.Y, to, seconds, y => obj.LocalPosition = obj.LocalPosition with { Y = y })
            .OwnedBy(obj);

    public static Tween TweenScale(this SceneObject obj, Vector3 to, float seconds) =>
        Tween.Value(() => obj.LocalScale, to, seconds, s => obj.LocalScale = s).OwnedBy(obj);

    public static Tween TweenScale(this SceneObject obj, float to, float seconds) =>
        obj.TweenScale(new Vector3(to), seconds);

    /// <summary>Turns the shortest way to a local angle in degrees.</summary>
    public static Tween TweenAngle(this SceneObject obj, float to, float seconds) =>
        new ValueTween<float>(
            () => obj.LocalAngle,
            seconds,
            (from, t) => obj.LocalAngle = from + Maths.DeltaAngle(from, to) * t
        ).OwnedBy(obj);

    /// <summary>Turns by any number of degrees, whole turns included.</summary>
    public static Tween TweenTurn(this SceneObject obj, float degrees, float seconds) =>
        new ValueTween<float>(() => obj.LocalAngle, seconds, (from, t) => obj.LocalAngle = from + degrees * t).OwnedBy(
            obj
        );

    /// <summary>Moves along a smooth curve from where the object is through the world points.</summary>
    public static Tween TweenPath(this SceneObject obj, Vector3[] points, float seconds) =>
        new ValueTween<Spline>(
            () => new Spline(obj.Position, points),
            seconds,
            (curve, t) => obj.Position = curve.PointAt(t)
        ).OwnedBy(obj);

    /// <summary>Swells by <paramref name="punch"/> and swings back to the scale it had.</summary>
    /// <param name="elasticity">How far it may swing to the other side, from 0 (not at all) to 1.</param>
    public static Tween PunchScale(
        this SceneObject obj,
        Vector3 punch,
        float seconds,
        int swings = 1,
        float elasticity = 0
    ) =>
        new ValueTween<Vector3>(
            () => obj.LocalScale,
            seconds,
            (rest, t) => obj.LocalScale = rest + punch * Swing(t, swings, elasticity)
        )
            .Eased(Ease.Linear)
            .OwnedBy(obj);

    /// <summary>Jolts about its local position, ever less, and comes to rest there.</summary>
    public static Tween Shake(this SceneObject obj, Vector2 strength, float seconds, int jolts = 10)
    {
        var offsets = new Vector2[jolts + 2];
        for (var i = 1; i <= jolts; i++)
            offsets[i] = Chance.InsideUnitCircle.Normalized * strength * (1 - (i - 1f) / jolts);

        return new ValueTween<Vector3>(() => obj.LocalPosition, seconds, Jolt).Eased(Ease.Linear).OwnedBy(obj);

        void Jolt(Vector3 rest, float t)
        {
            var place = Math.Clamp(t, 0, 1) * (jolts + 1);
            var i = Math.Min((int)place, jolts);
            obj.LocalPosition = rest + Vector2.Lerp(offsets[i], offsets[i + 1], place - i).XYZ;
        }
    }

    static float Swing(float t, int swings, float elasticity)
    {
        var halfWaves = 2 * Math.Max(swings, 1) - 1;
        var fade = Math.Min((1 - t) / (1 - 0.5f / halfWaves), 1);
        var wave = MathF.Sin(t * halfWaves * MathF.PI) * fade;
        return wave < 0 ? wave * elasticity : wave;
    }
}
