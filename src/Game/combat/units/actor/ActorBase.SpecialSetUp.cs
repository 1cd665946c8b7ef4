/*
 * Applies the lasting side of special skills and takes it away again. Gaining a skill lists its
 * data and runs UpdateStartSpecialSkill, which writes the values that attacks and damage read and
 * hangs up effects; losing it runs ClearOneSpeicalSkill and then unlists it. ClearSpecialSkill
 * takes down the visible effects at death. Effects come through Wear, which asks the pool and
 * checks again on arrival, so a skill must be in spSkillDatas before its effect is requested. Each
 * shown effect is kept in a field, which is how it is later found for release.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Skills;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using Skill = Emberband.Game.Combat.Skills.Skill;

namespace Emberband.Game.Combat.Units;

/// <summary>Gaining and losing special skills.</summary>
public abstract partial class ActorBase
{
    /// <summary>
    /// Holds the aura of a Forever area skill, while SpAttackTrapCtrl holds the trap that counts
    /// attacks. TrapSlot chooses between them, so a unit can have one of each.
    /// </summary>
    SpTrap? SpTrapCtrl;
    SpTrap? SpAttackTrapCtrl;
    SpEffectAnim? ReboundEffectCtrl;
    Effect? HaloEffectCtrl;

    public virtual void InitSpecialSkill() => spSkillDatas.ForEach(UpdateStartSpecialSkill);

    public SpecialSkillData GainSpecialSkill(int id)
    {
        var data = new SpecialSkillData(id, this);
        // Must come before the skill is applied: Wear throws away an effect whose data isn't in
        // the list when it arrives.
        spSkillDatas.Add(data);
        UpdateStartSpecialSkill(data);
        return data;
    }

    public void LoseSpecialSkill(SpecialSkillData data)
    {
        // Clearing needs the data's current state, such as InEffect. Once the data is also off the
        // list, an effect still on its way is returned to the pool by Wear.
        ClearOneSpeicalSkill(data);
        spSkillDatas.Remove(data);
    }

    /// <param name="effect">None for any.</param>
    public SpecialSkillData? GetSpSkillByType(SpecialSkillType type, SpecialSkillSubAttriEffect effect = default) =>
        spSkillDatas.Find(data => data.SkillType == type && (effect == default || data.GetSkillEffect == effect));

    /// <summary>Applies what lasts of a special skill, when it is gained and again when its level changes.</summary>
    protected void UpdateStartSpecialSkill(SpecialSkillData data)
    {
        var row = data.TableData;
        switch (data.SkillType)
        {
            case SpecialSkillType.AOEDmg:
                SpSkillRangeHurt(data, once: !data.Forever);
                break;
            // An attack skill that isn't Forever has nothing lasting to apply; LaunchSpSkill sets
            // it when it procs.
            case SpecialSkillType.AtkSkill when data.Forever:
                ReplaceAttack(data.SpSkill, row.Range);
                break;
            case SpecialSkillType.AtkRepel:
                SetRepel(data.Probability, data.Param1);
                break;
            case SpecialSkillType.AtkTreatment:
                SetHealingAttack(data.Param1, row);
                break;
            case SpecialSkillType.AddTargetEnergy:
                SetTreatmentEnergy(data.Probability, (int)data.Param1, row.SoundEffect);
                break;
            case SpecialSkillType.Rebound:
                StartRebound(data);
                break;
            case SpecialSkillType.Halo:
                StartHalo(data);
                break;
            // The limit is fixed from the full health of this moment: Param1 0.25 with MaxHp 1000
            // gives 250. A later change of MaxHp doesn't move it until the skill is applied again.
            case SpecialSkillType.God:
                (HasGodSkill, GodHp) = (true, (int)(data.Param1 * MaxHp));
                break;
        }
    }

    /// <summary>Undoes a special skill that the unit is about to lose.</summary>
    void ClearOneSpeicalSkill(SpecialSkillData data)
    {
        switch (data.SkillType)
        {
            case SpecialSkillType.IntervalDoting:
                // The timer may have the skill between two effects, and then there is nothing to
                // undo.
                if (data.InEffect)
                    ProcessSpSkillAttriEffect(data, enter: false);
                if (data.GetSkillEffect == SpecialSkillSubAttriEffect.DodgePhysicalAtk)
                    EnterDodgePhyAtk(false);
                break;
            case SpecialSkillType.AOEDmg:
                Release(ref TrapSlot(once: !data.Forever));
                break;
            case SpecialSkillType.AtkSkill when data.Forever:
                // With no replacement left, the unit falls back to its ordinary attack, and a
                // knock-back that the replacement carried moves there.
                ReplaceAttack(null, 0);
                break;
            case SpecialSkillType.RotateKnife:
                Release(ref rotationKnifeCtrl);
                break;
            case SpecialSkillType.CritRotateKnife:
                Release(ref critRotationKnifeCtrl);
                SpAddCrit = 0;
                break;
            case SpecialSkillType.AtkRepel:
                SetRepel(0, 0);
                break;
            case SpecialSkillType.Rebound:
                Release(ref ReboundEffectCtrl);
                (ReboundValue, ReboundHpFixedValue, ReboundHitEffect) = (0, 0, null);
                break;
            case SpecialSkillType.Halo:
                Release(ref HaloEffectCtrl);
                if (data.GetSkillEffect == SpecialSkillSubAttriEffect.InjuryReduction)
                    Battle.Instance.SpInjuryReduction = 0;
                break;
            case SpecialSkillType.God:
                (HasGodSkill, GodHp) = (false, 0);
                LeaveGod();
                break;
            case SpecialSkillType.AtkTreatment:
                SetHealingAttack(0, null);
                break;
            case SpecialSkillType.AddTargetEnergy:
                SetTreatmentEnergy(0, 0, 0);
                break;
            case SpecialSkillType.FullCritEnterState:
                Battle.Instance.ResetpSkillAverageCritProf(0);
                HasDodgePhysicalAtkSkill = false;
                EnterDodgePhyAtk(false);
                Release(ref PreExistEffect);
                break;
        }
    }

    /// <summary>Takes down all that the special skills of a dying unit show.</summary>
    void ClearSpecialSkill()
    {
        // A monster answers with its rank, which the battle would take for a profession of the heroes.
        if (actorType == ActorType.Role)
            Battle.Instance.ResetpSkillAverageCritProf(GetActorProfType());

        // Only what is shown comes down here. The skills stay listed, and values such as
        // ReboundValue are left as they are.
        Release(ref rotationKnifeCtrl);
        Release(ref critRotationKnifeCtrl);
        Release(ref SpTrapCtrl);
        Release(ref SpAttackTrapCtrl);
        Release(ref stateEffectInstance);
        Release(ref ReboundEffectCtrl);
        Release(ref HaloEffectCtrl);
        Release(ref PreExistEffect);
        // Does nothing unless the unit is invisible; otherwise it also gives back the shadow and
        // the opaque look.
        EnterDodgePhyAtk(false);
    }

    /// <summary>
    /// Swaps the lasting attack, where null means none. The old skill is remembered before the
    /// field is overwritten, because SetRepel writes to whatever the field holds by then: the new
    /// skill or, after null, the ordinary attack.
    /// </summary>
    void ReplaceAttack(Skill? skill, float extraRange)
    {
        // The knock-back that another special skill gave the last level's attack goes with the change of level.
        var last = SpAttackSkillForever;
        (SpAttackSkillForever, CurPartnerAttackAddRange) = (skill, extraRange);
        skill?.useState = Skill.UseState.Forever;
        if (last is { ModifyBeatBackChance: > 0 })
            SetRepel(last.ModifyBeatBackChance, last.ModifyBeatBack);
    }

    /// <summary>
    /// The knock-back lives on the attack skill itself, the lasting replacement if there is one.
    /// Without either attack the call has no effect. Zeros take the knock-back off.
    /// </summary>
    void SetRepel(float chance, float distance)
    {
        if ((SpAttackSkillForever ?? _attackSkill) is { } attack)
            (attack.ModifyBeatBackChance, attack.ModifyBeatBack) = (chance, distance);
    }

    /// <summary>
    /// A null row clears the effects and the sound, and a ratio of 0 switches the healing off.
    /// </summary>
    void SetHealingAttack(float ratio, DRSpecialSkill? row)
    {
        AttackTreatmentRatio = ratio;
        AtkTreatmentEffectRes = row?.EffectRes;
        AtkTreatmentHitEffectRes = row?.HitEffect;
        AtkTreatmentSoundID = row?.SoundEffect ?? 0;
    }

    void SetTreatmentEnergy(int chance, int energy, int audioId) =>
        (TreatmentEnergyProbability, TreatmentEnergy, TreatmentEnergySoundID) = (chance, energy, audioId);

    void StartRebound(SpecialSkillData data)
    {
        (ReboundValue, ReboundHitEffect) = (data.Param1, data.TableData.HitEffect);
        // A share of full health, fixed when the skill is applied: Param2 0.5 with MaxHp 1000 adds
        // 500 to each rebound. A negative Param2 counts as 0.
        ReboundHpFixedValue = Math.Max(data.Param2, 0) * MaxHp;
        // A change of level renews the values above, but an effect already worn stays and no
        // second one is asked for.
        Wear<SpEffectAnim>(
            data,
            () => ReboundEffectCtrl is null,
            shown => (ReboundEffectCtrl = shown).SetData(this, data)
        );
    }

    void StartHalo(SpecialSkillData data)
    {
        Wear<Effect>(data, () => HaloEffectCtrl is null, halo => HaloEffectCtrl = halo);
        // The reduction belongs to the battle, so the stronger halo wins and they don't add up:
        // 0.1 gained beside 0.2 leaves 0.2.
        if (data.GetSkillEffect == SpecialSkillSubAttriEffect.InjuryReduction)
            Battle.Instance.SpInjuryReduction = Math.Max(Battle.Instance.SpInjuryReduction, data.Param1);
    }

    /// <param name="once">True for the trap that counts attacks, false for the aura.</param>
    ref SpTrap? TrapSlot(bool once) => ref once ? ref SpAttackTrapCtrl : ref SpTrapCtrl;

    void SpSkillRangeHurt(SpecialSkillData data, bool once)
    {
        data.InEffect = true;
        // On a change of level the trap is already out and only takes the new data. Otherwise this
        // does nothing and the request below brings one.
        TrapSlot(once)?.UpdateData(data);
        // The slot is looked up anew on arrival, so if two requests overlap, the first trap fills
        // it and the second goes back.
        Wear<SpTrap>(data, () => TrapSlot(once) is null, Keep);

        void Keep(SpTrap trap)
        {
            TrapSlot(once) = trap;
            trap.OnceDmg = once;
            trap.SetData(this, data);
        }
    }

    /// <summary>Hangs a special skill's effect on the unit, if it is wanted now and still is when it has loaded.</summary>
    void Wear<T>(SpecialSkillData data, Func<bool> isWanted, Action<T> keep)
        where T : Effect
    {
        if (isWanted())
            BattleEntityPool.Get<T>(data.TableData.EffectRes, Arrive, this);

        void Arrive(T effect)
        {
            // Much can change while the effect loads: the unit may have died, the skill may be
            // lost, or another effect may have taken the place. Keeping it then would leave an
            // effect that nobody releases or overwrite one still in use.
            if (!IsLiving || !spSkillDatas.Contains(data) || !isWanted())
            {
                effect.ReturnToPool();
                return;
            }

            // Hanging comes before keep, so the callbacks set up an effect that is already on the
            // unit.
            effect.HangOn(this);
            keep(effect);
        }
    }
}
