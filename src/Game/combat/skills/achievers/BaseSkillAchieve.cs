using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;

namespace Emberband.Game.Combat.Skills;

/// <summary>
/// Carries out one shape of skill over time. An instance serves one caster's casts in turn, and always describes the
/// latest. Every way out of a cast must end its hold, or the caster would stand in it for good.
/// </summary>
public abstract class BaseSkillAchieve
{
    ActorBase? owner;
    Skill? skill;

    protected ActorBase Owner => owner ?? throw new InvalidOperationException("Nothing has been cast yet.");

    /// <summary>Null for a cast without a target, and once the target is gone.</summary>
    protected ActorBase? CurTarget
    {
        get => field.IfAlive();
        private set;
    }

    /// <summary>For the casts of units only.</summary>
    protected Skill CurSkill => skill ?? throw new InvalidOperationException("No unit's skill is being cast.");

    /// <summary>Set for the casts of leader skills only.</summary>
    protected DRMagicScrollSkill? leaderSkill { get; private set; }

    protected List<float> Params => leaderSkill?.SkillRange ?? CurSkill.SkillParams;

    protected string EffectRes => leaderSkill?.ProcessEffect ?? CurSkill.EffectRes;

    public void StartSkill(Skill useSkill, ActorBase caster, ActorBase? target)
    {
        Take(useSkill, caster, target);
        if (useSkill.SkillHoldon)
        {
            caster.Hold(useSkill, mayMove: useSkill.table.HoldOnMove);
            ClientEntry.LogicSound.PlayOnce(useSkill.table.HoldSound);
        }
        Achieve();
    }

    /// <summary>Casts a leader skill, which never holds its caster.</summary>
    public void StartMagicScrollSkill(DRMagicScrollSkill useSkill, ActorBase caster, ActorBase? target)
    {
        Take(null, caster, target);
        leaderSkill = useSkill;
        AchieveScrollSkill();
    }

    /// <summary>Lets go of the caster, if the cast holds it.</summary>
    public void EndSkill() => owner?.ReleaseHold(skill);

    public bool CheckOwnerVaild() => owner is { IsLiving: true };

    protected abstract void Achieve();

    protected virtual void AchieveScrollSkill() { }

    /// <summary>Winds up what a new cast must not find running. The fields still describe the old one.</summary>
    protected virtual void Interrupt() { }

    protected void Take(Skill? useSkill, ActorBase caster, ActorBase? target)
    {
        Interrupt();
        (skill, leaderSkill, owner, CurTarget) = (useSkill, null, caster, target);
    }

    /// <summary>Fetches the cast's effect, which goes straight back if the caster has gone meanwhile.</summary>
    /// <param name="rides">True for an effect that will hang on the caster, which must then be alive too.</param>
    protected void WithEffect<T>(Action<T> use, bool rides = false)
        where T : Effect
    {
        var caster = Owner;
        BattleEntityPool.Get<T>(
            EffectRes,
            effect =>
            {
                if (rides ? caster.IsLiving : caster.IsAlive())
                    use(effect);
                else
                    effect.ReturnToPool();
            },
            rides ? caster : null
        );
    }

    /// <summary>Shows a circle that fills in so many seconds, and calls back when it has.</summary>
    protected static void CircularWarning(float time, float range, Vector3 pos, Action callBack, ActorBase caster) =>
        BattleEntityPool.Get<CircleWarning>(
            CircleWarning.TemplateName,
            circle =>
            {
                circle.Cover(pos, 2 * range);
                circle.StartWarningAnim(time, callBack + circle.ReturnToPool, caster: caster);
            }
        );

    /// <summary>Plays the cast's effect at a point, and hurts a circle there when it hits. No effect, no hurt.</summary>
    /// <param name="from">A point that the effect faces away from, or zero.</param>
    protected void HurtRange(Vector3 pos, float range, Vector3 from = default)
    {
        var (caster, unitSkill, row) = (Owner, skill, leaderSkill);
        WithEffect<Effect>(effect =>
        {
            effect.PlayAt(pos, from);
            effect.SetHitEvent(Hurt);
        });

        void Hurt()
        {
            if (row is not null)
                caster.MagicScrollCircleRangeHurt(row, range, null, pos);
            else if (unitSkill is not null)
                caster.CircleRangeHurt(unitSkill, range, null, pos);
        }
    }
}
