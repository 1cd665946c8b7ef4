namespace Emberband.Game.Screens.Heroes;

static class LevelUpPulse
{
    const float HalfSeconds = 0.5f;

    /// <summary>Swells to a scale, and settles back.</summary>
    public static void Pulse(this SceneObject target, float scale) =>
        target.TweenScale(scale, HalfSeconds).OnComplete(() => target.TweenScale(1, HalfSeconds));
}
