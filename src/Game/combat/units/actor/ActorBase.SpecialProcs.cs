/*
 * Launches the special skills that an attack, a critical hit or a kill sets off. The three Check
 * methods walk spSkillDatas, let each skill's own data decide whether it fires, and pass those
 * that do to LaunchSpSkill, which picks the action by type. Knives and rings are hung on the unit
 * through Wear, while traps are laid on the ground straight from the pool. Effects reach their
 * callbacks after the request, so the InEffect flags and repeated checks keep procs in between
 * from doubling them.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Skills;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Const.TableDefine.Skill;
using Skill = Emberband.Game.Combat.Skills.Skill;

namespace Emberband.Game.Combat.Units;

/// <summary>The special skills that answer to attacks, critical hits and kills.</summary>
public abstract partial class ActorBase
{
    /// <summary>How long a trap that is laid near the target waits for a victim.</summary>
    const float TargetTrapSeconds = 30;

    /// <summary>
    /// Null until the ring's effect has arrived; later procs then update this one instead of asking
    /// for another.
    /// </summary>
    SpRotationKnife? rotationKnifeCtrl;

    void SpSkillAttackCheck()
    {
        if (isDead)
            return;

        foreach (var data in spSkillDatas)
        {
            // An attack that doesn't set off a counting area skill is still reported to its trap,
            // with trigger false, so that the trap's count keeps up.
            if (data.CheckAttack())
                LaunchSpSkill(data);
            else if (data is { SkillType: SpecialSkillType.AOEDmg, Forever: false })
                SpSkillRangeHurtUpdate(data, trigger: false);
        }
    }

    void SpSkillCritAttackCheck()
    {
        if (isDead)
            return;

        foreach (var data in spSkillDatas)
        {
            // A skill with a sub-effect doesn't answer to critical hits, except the invisibility
            // one, and that only while the unit is invisible.
            var counts =
                data.GetSkillEffect == SpecialSkillSubAttriEffect.None
                || (data.GetSkillEffect == SpecialSkillSubAttriEffect.DodgePhysicalAtk && DodgePhysicalAttack);
            if (counts && data.CheckCritAttack())
                LaunchSpSkill(data);
        }
    }

    void SpSkillKillTargetCheck()
    {
        if (isDead)
            return;

        foreach (var data in spSkillDatas)
            if (data.CheckKill())
                LaunchSpSkill(data);
    }

    /// <summary>
    /// Takes the first skill that splits attacks; several of them don't add up. The result is 0
    /// when there is none.
    /// </summary>
    int GetSpSkillSplitAttack() => spSkillDatas.Find(static data => data.AttackSpit > 0)?.AttackSpit ?? 0;

    bool GetSpSkillContinuityAttack() => spSkillDatas.Exists(static data => data.AttackContinuity());

    void LaunchSpSkill(SpecialSkillData data)
    {
        switch (data.SkillType)
        {
            case SpecialSkillType.AOEDmg:
                SpSkillRangeHurtUpdate(data, trigger: true);
                break;
            case SpecialSkillType.AtkSkill:
                // Only skills that aren't Forever matter here, since a lasting replacement is put
                // in place by UpdateStartSpecialSkill.
                SpAttackSkill = data.SpSkill;
                SpAttackSkill?.useState = Skill.UseState.NoUse;
                break;
            case SpecialSkillType.FlyKnife or SpecialSkillType.CritFlyKnife:
                SpSkillFlyKnife(data);
                break;
            case SpecialSkillType.RotateKnife:
                SpSkillRotationKnife(data);
                break;
            case SpecialSkillType.AtkTrap:
                SpSkillTrap(data);
                break;
        }
    }

    void SpSkillRangeHurtUpdate(SpecialSkillData data, bool trigger) =>
        SpAttackTrapCtrl?.UpdateAttackCount(data.AtkCount, trigger, data.TableData.SoundEffect);

    /// <summary>A proc that comes while a volley is still out is lost.</summary>
    void SpSkillFlyKnife(SpecialSkillData data)
    {
        if (data.InEffect)
            return;

        PlaySound(data.TableData.SoundEffect);
        // InEffect is set in Ready, not at the request. Two procs may therefore both ask before
        // the first volley arrives, and the second check in Wear sends the later one back to the
        // pool.
        Wear<SpFlyKnife>(data, () => !data.InEffect, Ready);

        void Ready(SpFlyKnife knives)
        {
            data.InEffect = true;
            knives.SetData(this, data);
        }
    }

    void SpSkillRotationKnife(SpecialSkillData data)
    {
        PlaySound(data.TableData.SoundEffect);
        if (rotationKnifeCtrl is { } ring)
            ring.SetData(this, data);
        else
            AskForRing(data, shown => (rotationKnifeCtrl = shown).SetData(this, data));
    }

    /// <summary>
    /// Marks the skill before asking, unlike the flying knives, so a proc or tick that comes while
    /// the ring is loading makes no second request. That is why Wear gets a condition that always
    /// holds.
    /// </summary>
    void AskForRing(SpecialSkillData data, Action<SpRotationKnife> keep)
    {
        if (data.InEffect)
            return;

        data.InEffect = true;
        Wear(data, static () => true, keep);
    }

    void SpSkillTrap(SpecialSkillData data)
    {
        if (Target is not { } target)
            return;

        var row = data.TableData;
        // Zero stands for no place: it comes from a show type that isn't handled here, and the
        // check below then drops the proc before any sound or effect.
        var (point, lifetime) = (SkillTrapShowType)row.TrapShowPos switch
        {
            SkillTrapShowType.Self => (Position, 0),
            SkillTrapShowType.TargetRange => (
                Utils.RandomVaildCirclePos(data.Param1, target.Position),
                TargetTrapSeconds
            ),
            _ => (Vector3.Zero, 0f),
        };
        if (point == Vector3.Zero)
            return;

        // Comes after the checks, so a trap that finds no place lengthens nothing.
        EffectSpSkillID(data);
        SimplePlayEffect(row.StartEffect, point);
        PlaySound(row.SoundEffect);
        BattleEntityPool.Get<SpTrap>(row.EffectRes, Lay);

        void Lay(SpTrap trap)
        {
            // The target may have gone since the request, and the trap is then handed back unused.
            // If a target remains, the trap still goes to the point chosen at the proc, even if
            // the target has moved.
            if (Target is null)
            {
                trap.ReturnToPool();
                return;
            }

            trap.autoDestory = lifetime;
            trap.SimpleSetPos(point);
            trap.SetData(this, data);
        }
    }

    /// <summary>A trap may lengthen the invisibility that another of the unit's special skills gives.</summary>
    void EffectSpSkillID(SpecialSkillData data)
    {
        if (data.Param3 > 0 && spSkillDatas.Exists(other => other.TableID == data.TableData.SpSkillID))
            Battle.Instance.SpSkillExistTimeEx += data.Param3;
    }
}
