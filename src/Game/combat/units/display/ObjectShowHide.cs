/*
 * Adds up frame time against the current phase's length and, once that is exceeded, flips the flag
 * and the target's active state together.
 */
namespace Emberband.Game.Combat.Units;

/// <summary>Makes an object blink. A phase of no length lasts for ever.</summary>
public sealed class ObjectShowHide : Behaviour
{
    [Bound]
    public required SceneObject TargetObject;

    [Bound]
    public float HideTime = 1;

    [Bound]
    public float ShowTime = 1;

    [Bound]
    public bool show;

    float tickTime;

    protected override void OnStart() => TargetObject.Active = show;

    protected override void OnUpdate()
    {
        var phase = show ? ShowTime : HideTime;
        if (phase == 0 || (tickTime += Time.Delta) <= phase)
            return;

        // The overshoot is dropped, not carried into the next phase.
        tickTime = 0;
        TargetObject.Active = show = !show;
    }
}
