namespace Emberband.Game.Combat.Units;

/// <summary>Marks a collider as one that <see cref="Utils.RayHit"/> can pick.</summary>
public sealed class ObjectColider : Behaviour
{
    [Bound]
    public ColiderType ObjectColiderType { get; set; }

    [Bound]
    public string Param { get; set; } = "";
}

public enum ColiderType
{
    BattleSceneTransparent,
    BattleActorHit,
    ActorHitInUI,
}
