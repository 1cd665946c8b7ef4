/*
 * Adds up the time for which the team stands at the place, and runs the callback when that
 * completes the stay.
 */
namespace Emberband.Harness;

/// <summary>Goes to a place and stays a while, perhaps pressing a key.</summary>
sealed class Visit(SceneObject subject, Vector2 place, float seconds, Action visited) : Errand(subject)
{
    const float Near = 0.6f;

    float stayed;

    public Key? Presses { get; init; }

    public override Vector2 Place => place;

    public override float Slack => 2;

    /// <summary>
    /// Falls as the stay grows, which the pilot counts as headway; otherwise a stay longer than the
    /// patience would be given up.
    /// </summary>
    public override float WorkLeft => -stayed;

    public override bool IsDone => stayed > seconds || base.IsDone;

    protected override string Purpose => "stand";

    public override bool HasArrived(Vector2 here) =>
        Vector2.Distance(here, Whereabouts.Ground.NearestPoint(place)) < Near;

    public override void Work(TestGame game)
    {
        if (stayed == 0 && Presses is { } key)
            game.Tap(key);
        stayed += Time.Delta;
        if (IsDone)
            visited();
    }
}
