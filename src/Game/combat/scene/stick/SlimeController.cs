using System.Runtime.InteropServices;

namespace Emberband.Game.Combat.Scene;

/// <summary>The stick's jelly: it squashes at a press, stretches after the finger and wobbles back.</summary>
public sealed class SlimeController : StickMesh
{
    public const float Radius = 64;

    const int Side = 9;
    const float DEFAULT_SCALE = 1;
    const float MAX_SCALE = 1.33f;
    const float MIN_SCALE = 0.78f;
    const float ShownAlpha = 150 / 255f;
    const float RelaxStep = 0.075f;
    const int RippleLobes = 6;
    const string ScaleTween = "controllerScale";
    const string ColorTween = "colorAnim";

    /// <summary>Its shape at rest.</summary>
    Vector2[] mFirstVectors = [];

    /// <summary>The share of the way back to rest that the next step covers.</summary>
    float dt;

    /// <summary>Its top is pulled to this height; zero lets it go.</summary>
    public Vector3 TargetVector { get; set; }

    Span<Vertex> mNowVectors => CollectionsMarshal.AsSpan(Renderer.Mesh.Vertices);

    public static int GetIndex(int y, int x) => Side * y + x;

    public void Setup()
    {
        BuildGrid(2 * Radius, Side);
        mFirstVectors = [.. Renderer.Mesh.Vertices.Select(vertex => vertex.Position)];
        SetVisible(false);
    }

    public void SetVisible(bool visible) => SetAlpha(visible ? ShownAlpha : 0);

    public void FadeInAnim()
    {
        SetVisible(true);
        Recentre(ColorTween);
        Scale(DEFAULT_SCALE, MIN_SCALE, 0.09f, Ease.OutQuad)
            .OnComplete(() => Scale(MIN_SCALE, DEFAULT_SCALE, 0.51f, Ease.OutElastic));
    }

    public void CrushAnim()
    {
        Recentre(ScaleTween);
        var (depth, phase) = (Flourish.Range(8f, 12f), Flourish.Range(0f, 314f));
        Bulge(angle => depth * MathF.Sin(phase + RippleLobes * angle));
        Scale(MAX_SCALE, DEFAULT_SCALE, 0.5f, Ease.OutElastic);
    }

    public void FadeOutAnim()
    {
        Recentre(ColorTween);
        Animate(ColorTween, 0.3f, Ease.Linear, t => SetAlpha(Renderer.Color.A * (1 - t))).Delayed(0.2f);
    }

    /// <summary>Puffs out its upper right half.</summary>
    public void ButtonAnim(float rate)
    {
        Recentre(ScaleTween);
        Recentre(ColorTween);
        Object.LocalAngle = 0;
        Bulge(angle =>
            angle is > -MathF.PI / 4 and < MathF.PI * 3 / 4 ? rate * (MathF.Sin(45 + 4 * angle) + 1) / 4 : null
        );
        OnFixedUpdate();
    }

    public void OnFadeOutAnim(Vector3 toPos, Vector3 fromPos) =>
        Animate("controllerMove", 0.4f, Ease.OutElastic, t => Object.LocalPosition = Vector3.Lerp(toPos, fromPos, t));

    protected override void OnFixedUpdate()
    {
        var isPulled = TargetVector.Y != 0;
        var now = mNowVectors;
        for (var i = 0; i < mFirstVectors.Length; i++)
            now[i].Position = isPulled ? Pulled(i) : Vector2.Lerp(now[i].Position, mFirstVectors[i], dt);

        if (isPulled)
            dt = 0;
        if (dt < 1)
            dt += RelaxStep;
    }

    protected override void OnDisable() => Tween.KillAll(Object);

    /// <summary>The middle of the top row reaches the target, and the rest follow the less the further they lie from it.</summary>
    Vector2 Pulled(int vertex)
    {
        var fromTop = new Vector2(vertex % Side - Side / 2, vertex / Side).Length();
        return mFirstVectors[vertex] + Vector2.UnitY * ((TargetVector.Y - Radius) / Math.Max(fromTop, 1));
    }

    /// <summary>Sets each vertex out from its rest by an amount that depends on its bearing, in radians; null leaves it.</summary>
    void Bulge(Func<float, float?> amountAt)
    {
        dt = 0;
        var now = mNowVectors;
        for (var i = 0; i < mFirstVectors.Length; i++)
        {
            var bearing = now[i].Position.Heading;
            if (amountAt(float.DegreesToRadians(bearing)) is { } amount)
                now[i].Position = mFirstVectors[i] + Maths.Direction(bearing) * amount;
        }
    }

    void Recentre(string tweenToStop)
    {
        Tween.KillAll(Object, tweenToStop);
        Object.LocalPosition = Vector3.Zero;
    }

    Tween Scale(float from, float to, float seconds, Ease ease) =>
        Animate(ScaleTween, seconds, ease, t => Object.LocalScale = new Vector3(float.Lerp(from, to, t)));
}
