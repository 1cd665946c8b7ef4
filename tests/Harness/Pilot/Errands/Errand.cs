namespace Emberband.Harness;

/// <summary>One thing to do in a level: somewhere to go, and what happens there.</summary>
abstract class Errand(SceneObject subject)
{
    public SceneObject Subject => subject;

    public virtual Vector2 Place => subject.Position.XY;

    /// <summary>How far from the ground its place may lie.</summary>
    public virtual float Slack => 1;

    /// <summary>It counts as this much nearer than it is.</summary>
    public virtual float Urgency => 0;

    /// <summary>Any figure that falls while the errand is getting on, once the team has arrived.</summary>
    public virtual float WorkLeft => 0;

    /// <summary>The seconds without headway after which it is given up.</summary>
    public virtual float Patience => 5;

    /// <summary>It is meant to bring up a question, which is then answered with yes.</summary>
    public bool Confirms { get; init; }

    public virtual bool IsDone => !subject.IsAlive() || !subject.ActiveInHierarchy;

    protected abstract string Purpose { get; }

    public virtual bool HasArrived(Vector2 here) => false;

    /// <summary>Called in every frame in which the team stands at its place.</summary>
    public virtual void Work(TestGame game) { }

    public override string ToString() => $"{Purpose} at {Place.X:0.#} {Place.Y:0.#}";
}
