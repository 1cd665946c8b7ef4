/*
 * Draws the stick's two plain discs as four-vertex squares that are shown and hidden through their
 * alpha. PowerController calls StartController at the press, passes the drag's length to the
 * light, and hides both with EndController or SetVisible. The light's pulse loops from OnStart on
 * and reads mFingerLightScale at each step, so a move only has to set that field.
 */
namespace Emberband.Game.Combat.Scene;

/// <summary>A disc of the stick, which fades in at a press and goes at once.</summary>
public abstract class StickDisc(float size) : StickMesh
{
    const string Fade = "color";
    const float FadeSeconds = 0.1f;

    public static Color ColorAlphaChange(Color color, float alpha) => color.WithAlpha(alpha);

    public void SetVisible(bool visible)
    {
        // A fade still running would overwrite the alpha set below.
        Tween.KillAll(Object, Fade);
        SetAlpha(visible ? 1 : 0);
    }

    public virtual void StartController()
    {
        Object.LocalPosition = Vector3.Zero;
        Animate(Fade, FadeSeconds, Ease.Linear, SetAlpha);
    }

    public void EndController() => SetVisible(false);

    protected override void OnStart()
    {
        BuildGrid(size, side: 2);
        SetVisible(false);
    }
}

/// <summary>The disc behind the jelly.</summary>
public sealed class SlimeBackground() : StickDisc(size: 200);

/// <summary>A pulsing light under the finger, which grows as the finger goes further.</summary>
public sealed class FingerLight() : StickDisc(size: 96)
{
    const float SmallestScale = 0.01f;
    const float LargestScale = 2;
    const float DistancePerScale = 150;
    const float PulseDepth = 0.25f;
    const float PulseSeconds = 0.6f;

    float mFingerLightScale = SmallestScale;

    public override void StartController()
    {
        mFingerLightScale = SmallestScale;
        base.StartController();
    }

    public void MoveController(float yPos)
    {
        SetAlpha(1);
        // A drag of 75 gives 0.5; from 300 on it stays at 2.
        mFingerLightScale = Math.Min(yPos / DistancePerScale, LargestScale);
        Object.LocalPosition = Vector3.UnitY * yPos;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Animate("scale", PulseSeconds, Ease.InOutQuad, Pulse).Looping(kind: LoopKind.Yoyo);
    }

    /// <summary>
    /// Phase runs between 0 and 1, so at a scale of 1 the size swings from 0.875 to 1.125.
    /// </summary>
    void Pulse(float phase) =>
        Object.LocalScale = new Vector3(mFingerLightScale + (phase - 0.5f) * PulseDepth).WithZ(1);
}
