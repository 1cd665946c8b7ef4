using Emberband.Game.Combat.Scene;

namespace Emberband.Harness;

/// <summary>Walks onto something: a pick-up, a chest, a warp gate, the exit.</summary>
sealed class Touch(SceneObject subject, string purpose, Func<bool>? isTaken = null) : Errand(subject)
{
    const float Underfoot = 0.3f;
    const float StepBack = 3;

    /// <summary>A trigger that the leader already stood in did nothing: it must be left and entered again.</summary>
    Vector2? runUp;

    public override Vector2 Place => runUp ?? base.Place;

    public override bool IsDone => base.IsDone || isTaken?.Invoke() == true;

    protected override string Purpose => purpose;

    public override bool HasArrived(Vector2 here) => Vector2.Distance(here, Place) < Underfoot;

    public override void Work(TestGame game) =>
        runUp = runUp is null ? Battle.Instance.curMap?.NearestPoint(Place + Vector2.UnitX * StepBack) : null;
}
