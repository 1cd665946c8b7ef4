using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Skills;

/// <summary>Flying to a unit, and hopping on from unit to unit.</summary>
public partial class Effect
{
    const float ArrivalDistance = 0.35f;

    /// <summary>World units in each frame.</summary>
    [Bound]
    public float speed = 0.1f;

    readonly List<ActorBase> CacheActors = [];
    ActorBase? target;
    Action? onMoveComplete;
    Chain? chain;

    public enum EffectType
    {
        Normal = 0,
        Move = 1,
        Chain = 2,

        /// <summary>Moved by its body.</summary>
        Ballistic = 3,
    }

    public EffectType effectType { get; protected set; }

    /// <summary>Flies to a unit and returns to the pool. It also calls back if the unit goes first.</summary>
    public void MoveToTarget(ActorBase unit, Action? onComplete) =>
        (effectType, target, onMoveComplete) = (EffectType.Move, unit, onComplete);

    /// <summary>Flies to a unit and then hops among those of its side, never to the one that it has just reached.</summary>
    /// <param name="ChainCount">The hops after the first unit.</param>
    /// <param name="onHitTarget">Told of each unit reached, and of the hops made before it.</param>
    public void ChainEmitter(ActorBase first, Skill useSkill, int ChainCount, Action<ActorBase, int> onHitTarget)
    {
        (effectType, target, speed) = (EffectType.Chain, first, useSkill.table.BallisticSpeed);
        chain = new Chain(ChainCount, useSkill.ChainRange, TargetisMonster: first is not Role, onHitTarget);
    }

    void StopFlight() => (effectType, target, onMoveComplete, chain) = (EffectType.Normal, null, null, null);

    void UpdateFlight()
    {
        if (effectType is not (EffectType.Move or EffectType.Chain))
            return;

        if (target.IsAlive())
        {
            PointAt(target.Position);
            Position = Maths.MoveTowards(Position, target.Position, speed);
            if (DistanceTo(target) >= ArrivalDistance)
                return;
        }

        if (chain is not null)
        {
            NextChain(chain);
            return;
        }

        onMoveComplete?.Invoke();
        ReturnToPool();
    }

    void NextChain(Chain hops)
    {
        if (target.IsAlive())
            hops.OnHitTarget(target, hops.CurChainCount);

        var side = hops.TargetisMonster ? Battle.Instance.monsterSearch : Battle.Instance.RoleSearch;
        target = hops.CurChainCount++ < hops.TotalChainCount ? GetNewTarget(hops.ChainRange, side.TargetList) : null;
        if (target is null)
            ReturnToPool();
    }

    ActorBase? GetNewTarget(float range, List<SceneObject> actorList)
    {
        CacheActors.Clear();
        foreach (var obj in actorList)
            if (obj.IfAlive()?.Get<ActorBase>() is { } unit && unit != target && DistanceTo(unit) < range)
                CacheActors.Add(unit);
        return CacheActors.Count == 0 ? null : Utils.RandomList(CacheActors);
    }

    sealed record Chain(int TotalChainCount, float ChainRange, bool TargetisMonster, Action<ActorBase, int> OnHitTarget)
    {
        public int CurChainCount;
    }
}
