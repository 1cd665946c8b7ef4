using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>Tells a turret of the monsters that enter and leave the trigger of its range.</summary>
public sealed class PassTurretCollisionEvent : Behaviour, ITriggerEnterListener, ITriggerExitListener
{
    [Bound]
    public Turret? process;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == Const.Zombie)
            process?.MonsterEnter(other);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Object.Tag == Const.Zombie)
            process?.MonsterExit(other);
    }

    protected override void OnWake() => process ??= Object.GetInParents<Turret>();
}
