using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Skills;

/// <summary>What the effects that hurt by touch have in common.</summary>
public partial class Effect
{
    readonly HashSet<SceneObject> BeHitActors = [];
    float stayTime;

    public static bool isHitMonster(Collider coll) => coll.Object.Tag == Const.MonsterBallisticHurtTag;

    public static bool isHitRole(Collider coll) => coll.Object.Tag == Const.RoleBallisticHurtTag;

    public static bool isHitMechanisms(Collider coll) => coll.Object.Tag == Const.BallisticObstacle;

    /// <summary>Whether a collider is the hurt box of a unit that the owner fights.</summary>
    protected static bool IsEnemyBox(Collider coll, ActorBase owner) =>
        owner.GetActorType == ActorType.Monster ? isHitRole(coll) : isHitMonster(coll);

    /// <summary>The enemy whose hurt box a collider is, if any.</summary>
    protected static ActorBase? GetHitActor(Collider coll, ActorBase owner) =>
        IsEnemyBox(coll, owner) ? coll.Object.Get<ActorHurtCollider>()?.ownerActor : null;

    protected static BaseMechanisms? GetSceneMechanismsActor(Collider coll) =>
        isHitMechanisms(coll) ? coll.Object.Get<BaseMechanisms>() : null;

    /// <summary>
    /// Counts one physics step of a victim standing in the effect. All victims feed one clock, and the hurt goes to
    /// whichever makes it strike.
    /// </summary>
    /// <param name="interval">0 to hurt each victim once in a use.</param>
    protected bool IsStayHurtDue(Collider victim, float interval)
    {
        if (interval == 0)
            return BeHitActors.Add(victim.Object);
        if ((stayTime += Time.FixedDelta) < interval)
            return false;

        stayTime -= interval;
        return true;
    }

    void ForgetVisitors()
    {
        BeHitActors.Clear();
        stayTime = 0;
    }
}
