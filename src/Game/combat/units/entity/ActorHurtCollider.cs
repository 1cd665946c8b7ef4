namespace Emberband.Game.Combat.Units;

/// <summary>The box by which projectiles, beams and areas hit the unit above it. It tags itself for that unit's side.</summary>
public sealed class ActorHurtCollider : Behaviour
{
    /// <summary>The layers that the unit templates give to hurt boxes and to bodies.</summary>
    public const string Layer = "HurtBox",
        UnitLayer = "Unit";

    CircleCollider? Circlecollider;

    /// <summary>Null before the start and once the unit is gone.</summary>
    public ActorBase? ownerActor
    {
        get => field.IfAlive();
        private set;
    }

    protected override void OnWake() => CollisionLayer.Named(Layer).Ignore(Layer, UnitLayer);

    protected override void OnStart()
    {
        Circlecollider = Object.Get<CircleCollider>();
        ownerActor = Object.GetInParents<ActorBase>();
        if (ownerActor is not { } owner)
            return;

        owner.OnDeadEvent = OnActorDead;
        Object.Tag = owner.GetActorType switch
        {
            ActorType.Monster or ActorType.Egg => Const.MonsterBallisticHurtTag,
            ActorType.Role => Const.RoleBallisticHurtTag,
            _ => Object.Tag,
        };
    }

    void OnActorDead() => Circlecollider?.Enabled = false;
}
