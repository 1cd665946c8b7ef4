namespace Emberband.Game.Combat.LevelObjects;

/// <summary>Passes who enters and leaves a child's trigger on to its mechanism.</summary>
public sealed class MechanismsCollisionEvent : Behaviour, ITriggerEnterListener, ITriggerExitListener
{
    [Bound]
    public BaseMechanisms? mechanisms;

    public void OnTriggerEnter(Collider other) => mechanisms?.EnterTrigger(other);

    public void OnTriggerExit(Collider other) => mechanisms?.ExitTrigger(other);

    protected override void OnWake() => mechanisms ??= Object.GetInParents<BaseMechanisms>();
}
