/*
 * Turns a cast into action. LaunchSkill plays the use effect, then Dispatch picks a method by the
 * skill's kind, and DamageSkill picks further by its shape. Single blows and support skills act
 * from the callback of WithEffect, projectiles go through RemoteEmitter, chains through
 * ChainEmitter, and the rest through achievers that are created on demand and kept for later
 * casts. The frame and second updates drive only the dash and state achievers, once they exist.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using static Emberband.Game.Const.TableDefine.Skill;

namespace Emberband.Game.Combat.Skills;

/// <summary>
/// Carries out its unit's casts. The simple kinds it does itself, when their effect arrives from the pool; the rest it
/// hands to an emitter or an achiever.
/// </summary>
public sealed partial class SkillLaunch : ComponentBase
{
    /// <summary>
    /// Holds at most one achiever of each requested type, as Achiever looks here before it makes
    /// one.
    /// </summary>
    readonly List<BaseSkillAchieve> achievers = [];

    // The two achievers that look at every frame, kept at hand once made.
    DisplacementSkill? displacement;
    StateSkill? state;

    ActorBase owner => field ??= Object.Require<ActorBase>();

    /// <summary>
    /// Inactive children are searched too. A failed search is not remembered, so it runs again at
    /// the next use.
    /// </summary>
    RemoteEmitter? remoteEmitter => field ??= Object.GetInChildren<RemoteEmitter>(includeInactive: true);

    public void UpdateFrame(float elapseSeconds)
    {
        displacement?.CheckSelfDamage();
        state?.CheckFrameUpdate();
    }

    public void Update1S(float elapseSeconds) => state?.CheckStateUpdate(elapseSeconds);

    /// <summary>
    /// A unit without an emitter logs an error and the shot is dropped; the rest of the cast goes
    /// on.
    /// </summary>
    public void RemoteAttack(Skill skill, ActorBase? target)
    {
        if (remoteEmitter is null)
            Log.Error($"{Object.Name} has no emitter from which to shoot skill {skill.table.Id}.");
        else
            remoteEmitter.Shoot(skill, target);
    }

    public void LaunchSkill(Skill skill, ActorBase? target)
    {
        // Counted before the dispatch, so whatever reads the count during this cast finds the cast
        // included.
        if (owner.GetActorType == ActorType.Monster)
            skill.UseCount++;

        // Filtered once here, so that the steps below get either a unit that was alive at the
        // start of the cast or null. Those that act later have to check again.
        target = target.IfAlive();
        UseEffect(skill, target);
        Dispatch(skill, target);
        // Reported as soon as the dispatch returns, which can be before the blow lands, because
        // hit events fire later.
        owner.CheckSkillWeak(skill, SkilWeakStep.Release);
    }

    /// <summary>
    /// The handler looks up the dash achiever when the event fires, so one that is made after this
    /// subscription still hears of walls.
    /// </summary>
    protected override void CpnAwake() => owner.HitWallEvent += OnHitWall;

    void OnHitWall() => displacement?.OnHitWallEvent();

    void UseEffect(Skill skill, ActorBase? target)
    {
        // The aim is copied now, so the effect points at where the target stood at the cast.
        // Without a target no use effect is shown.
        if (target?.Position is not { } aim || !owner.IsLiving)
            return;

        BattleEntityPool.Get<Effect>(
            skill.UseEffect,
            effect =>
            {
                if (!effect.CheckOwnerDead(owner))
                    effect.SetParent(owner.EffectAnchor, owner.Position, aim, autoDelete: true);
            },
            owner
        );
    }

    void Dispatch(Skill skill, ActorBase? target)
    {
        switch (skill.Kind)
        {
            case SkillKind.Damage:
                DamageSkill(skill, target);
                break;
            // Has to stand before the plain treatment case, which would otherwise match chains as
            // well.
            case SkillKind.Treatment when skill.Shape == SkillShape.Chain:
                ChainTreatmentSkill(skill, target);
                break;
            case SkillKind.Treatment:
                TreatmentSkill(skill, target);
                break;
            case SkillKind.Summon:
                // StartSkill sets up the achiever, and the second lookup returns that same
                // instance, whose Summon then runs as a routine.
                Achiever<SummonSkill>().StartSkill(skill, owner, null);
                StartRoutine(Achiever<SummonSkill>().Summon());
                break;
            case SkillKind.Dispel:
                DispelSkill(skill, target);
                break;
            case SkillKind.Taunt:
                TauntSkill(skill);
                break;
            case SkillKind.Purify:
                PurifySkill(skill, target);
                break;
            case SkillKind.SelfExplosion:
                SelfExplosionSkill(skill);
                // Called from here and not from the effect's callback, so the trap does not depend
                // on the effect being shown.
                owner.SkillTrap(skill, Vector3.Zero);
                break;
            case SkillKind.Flash:
                FlashSkill(skill);
                break;
            case SkillKind.Pull:
                Achiever<PullSkill>().StartSkill(skill, owner, target);
                break;
            case SkillKind.Devour:
                Achiever<DevourSkill>().StartSkill(skill, owner, target);
                break;
            case SkillKind.State:
                Achiever<StateSkill>().StartSkill(skill, owner, null);
                break;
            case SkillKind.Shield:
                ShieldSkill(skill);
                break;
        }
    }

    void DamageSkill(Skill skill, ActorBase? target)
    {
        switch (skill.Shape)
        {
            case SkillShape.Instant or SkillShape.Circular or SkillShape.Sector or SkillShape.Rect:
                Strike(skill, target);
                // Checked after Strike, which has already dealt the damage if an instant or
                // circular skill has no effect. With an effect the blow is still to come, and the
                // trap does not wait for it.
                if (target.IsAlive())
                    owner.SkillTrap(skill, target.Position);
                break;
            case SkillShape.Ballistic or SkillShape.GroupBallistic:
                RemoteAttack(skill, target);
                break;
            case SkillShape.Chain:
                ChainSkill(skill, target);
                break;
            case SkillShape.Displacement:
                Achiever<DisplacementSkill>().StartSkill(skill, owner, target);
                break;
            case SkillShape.DisplacementJump:
                DisplacementJumpSkill(skill, target);
                break;
            case SkillShape.MultistageFollow:
                MultistageFollowSkill(skill, target);
                break;
            case SkillShape.MultistageRandom:
                MultistageRandomSkill(skill, target);
                break;
            case SkillShape.Barrage:
                Achiever<BarrageSkill>().StartSkill(skill, owner, target);
                break;
            case SkillShape.Laser:
                Achiever<LaserSkill>().StartSkill(skill, owner, target);
                break;
            case SkillShape.BladeStorm:
                BladeStormSkill(skill, target);
                break;
            case SkillShape.PursueAttack:
                PursueAttackSkill(skill, target);
                break;
            case SkillShape.ArrowRain:
                ArrowRainSkill(skill, target);
                break;
            case SkillShape.ColliderSkill:
                Achiever<ColliderShape>().StartSkill(skill, owner, target);
                break;
            case SkillShape.ContinuedSkill:
                ContinuedColliderSkill(skill, target);
                break;
            case SkillShape.BoomerangSkill:
                Achiever<Boomerang>().StartSkill(skill, owner, target);
                break;
            case SkillShape.FlyKnife:
                Achiever<FlyKnifeSkill>().StartSkill(skill, owner, target);
                break;
        }
    }

    /// <summary>
    /// Chains need no achiever: the emitter is static, and what a cast has to remember lives in its
    /// callbacks.
    /// </summary>
    void ChainSkill(Skill skill, ActorBase? target) => ChainEmitter.Emitter(skill, owner, target);

    void ChainTreatmentSkill(Skill skill, ActorBase? target) => ChainEmitter.EmitterTreatment(skill, owner, target);

    /// <summary>The dash's achiever, entered without the plain start, which would take its hold.</summary>
    void DisplacementJumpSkill(Skill skill, ActorBase? target) =>
        Achiever<DisplacementSkill>().StartJumpSkill(skill, owner, target);

    void MultistageFollowSkill(Skill skill, ActorBase? target) =>
        Achiever<MultistageFollow>().StartSkill(skill, owner, target);

    void MultistageRandomSkill(Skill skill, ActorBase? target) =>
        Achiever<MultistageRandom>().StartSkill(skill, owner, target);

    void BladeStormSkill(Skill skill, ActorBase? target) => Achiever<BladeStorm>().StartSkill(skill, owner, target);

    void PursueAttackSkill(Skill skill, ActorBase? target) => Achiever<PursueAttack>().StartSkill(skill, owner, target);

    void ArrowRainSkill(Skill skill, ActorBase? target) => Achiever<ArrowRain>().StartSkill(skill, owner, target);

    /// <summary>The collider that stays with its caster; the same achiever serves the one that flies off.</summary>
    void ContinuedColliderSkill(Skill skill, ActorBase? target) =>
        Achiever<ColliderShape>().StartSkill(skill, owner, target);

    /// <summary>The unit's one achiever of a kind, made when it is first needed.</summary>
    T Achiever<T>()
        where T : BaseSkillAchieve, new()
    {
        // Later casts get the same object, so whatever an achiever keeps in its fields carries
        // over from one cast to the next.
        if (Existing<T>() is { } existing)
            return existing;

        var achiever = new T();
        achievers.Add(achiever);
        // The cast gives null for other kinds, which leaves the field as it was. Making a
        // DisplacementSkill sets displacement and the owner's flag; making a SummonSkill
        // afterwards changes neither.
        displacement ??= achiever as DisplacementSkill;
        state ??= achiever as StateSkill;
        if (achiever is DisplacementSkill or StateSkill)
            owner.LaunchWatchesFrames = true;
        return achiever;
    }

    T? Existing<T>()
        where T : BaseSkillAchieve
    {
        // The test also accepts derived types, so a request for a base type would get whichever
        // matching achiever was made first.
        foreach (var achiever in achievers)
            if (achiever is T found)
                return found;
        return null;
    }

    /// <summary>Fetches the skill's effect, which goes straight back if the caster or a needed unit has gone meanwhile.</summary>
    void WithEffect(Skill skill, ActorBase? needed, Action<Effect, ActorBase> use) =>
        BattleEntityPool.Get<Effect>(
            skill.EffectRes,
            effect =>
            {
                // Both are checked on arrival, not at the request. Since the callers do their
                // damage, healing or shielding from within the callback, an effect that is turned
                // back takes the whole action with it. A null unit counts as gone, so a skill that
                // needs a target does nothing without one.
                if (owner.IsAlive() && needed.IsAlive())
                    use(effect, needed);
                else
                    effect.ReturnToPool();
            }
        );
}
