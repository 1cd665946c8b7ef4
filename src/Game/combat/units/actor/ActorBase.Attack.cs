using static Emberband.Game.Const.TableDefine;
using Skill = Emberband.Game.Combat.Skills.Skill;

namespace Emberband.Game.Combat.Units;

/// <summary>The normal attack: the unit starts the clip, and the clip's event deals the blow.</summary>
public abstract partial class ActorBase
{
    /// <summary>How long after the first blow the extra ones of a split or double attack follow.</summary>
    const float ExtraBlowDelay = 0.1f;

    /// <summary>A split attack prefers extra targets that stand this far from the first.</summary>
    const float SplitSpread = 2;

    readonly List<ActorBase> extraActors = [];
    Skill? _attackSkill;
    float NextAttackTime;
    Throttle treatmentEffTime = new(seconds: 1);

    public enum NormalAttackType
    {
        Melee = 0,
        Remote = 1,
        Skill = 2,
    }

    /// <summary>The attack that a state skill imposes while it lasts.</summary>
    public Skill? StateSkillAtk { get; set; }

    /// <summary>The normal attack in use: the unit's own, unless another skill has replaced it.</summary>
    public Skill? AttackSkill
    {
        get => SpAttackSkill ?? StateSkillAtk ?? SpAttackSkillForever ?? _attackSkill;
        set => _attackSkill = value;
    }

    public NormalAttackType normalAttackType =>
        AttackSkill?.Kind switch
        {
            null or SkillKind.Melee => NormalAttackType.Melee,
            SkillKind.Remote => NormalAttackType.Remote,
            _ => NormalAttackType.Skill,
        };

    /// <summary>Suspends the gain of energy and the skills that spend it.</summary>
    public bool NoEnergy { get; set; }

    public virtual void AddEnergy(int add, bool text) { }

    public virtual void AddAtkEnergy() { }

    public virtual void AddDefEnergy() { }

    public virtual void UpdateEnergy() { }

    public void AttackEnterCD() => NextAttackTime = Time.Now + AttackTime / 1000f;

    public bool AttackInCD() => Time.Now < NextAttackTime;

    /// <summary>Starts a normal attack of any kind.</summary>
    public void SetAttack()
    {
        AttackEnterCD();
        anim?.SetTrigger(nameof(ActionType.Attack));
    }

    /// <summary>The moment at which the attack's clip connects.</summary>
    public void AttackEvent()
    {
        if (isDead || TryHealingAttack())
            return;

        if (NormalAttack())
        {
            AttackEnterCD();
            AddAtkEnergy();
            SpSkillAttackCheck();
            if (SpAttackSkill is { useState: Skill.UseState.Use })
                SpAttackSkill = null;
        }

        if (GetSpSkillContinuityAttack())
            After(ExtraBlowDelay, () => NormalAttack());
    }

    /// <returns>False when there was nobody in reach to attack.</returns>
    public bool NormalAttack()
    {
        if (Target is not { } target || AttackSkill is not { } skill || !CheckTargetDistance(skillAtk: false))
            return false;

        PlaySound(skill.table.UseSound);
        PickExtraTargets(target);
        switch (normalAttackType)
        {
            case NormalAttackType.Melee:
                PlayAttackEffect();
                target.BeHurt(this, skill);
                return true;
            case NormalAttackType.Remote:
                FollowUpOnExtraTargets(extra => skillLaunch?.RemoteAttack(skill, extra));
                skillLaunch?.RemoteAttack(skill, target);
                return true;
            default:
                return CastAsAttack(skill);
        }
    }

    /// <summary>This unit has killed another.</summary>
    public void KillTargetEvent()
    {
        passiveSkill.AddKillCount();
        SpSkillKillTargetCheck();
    }

    protected static void PlaySound(int audioId) => ClientEntry.LogicSound.PlayOnce(audioId);

    void PlayAttackEffect() =>
        KnifeLight?.Play(AtkSpeed, Target is { } target ? (target.Position - Position).XY : default);

    void PickExtraTargets(ActorBase target)
    {
        extraActors.Clear();
        for (var left = GetSpSkillSplitAttack(); left > 0; left--)
            extraActors.Add(
                GetRandomActor(target, extraActors, SplitSpread) ?? GetRandomActor(target, extraActors, 0) ?? target
            );
    }

    void FollowUpOnExtraTargets(Action<ActorBase> strike)
    {
        foreach (var extra in extraActors)
            After(ExtraBlowDelay, () => strike(extra));
    }

    bool CastAsAttack(Skill skill)
    {
        if (skill.Kind is SkillKind.Treatment or SkillKind.Purify)
        {
            if (FindSupportTarget(skill))
                LaunchSkill(skill);
            return true;
        }

        FollowUpOnExtraTargets(extra => LaunchSkill(skill, target: extra));
        if (!AimSkill(skill))
            return false;

        LaunchSkill(skill);
        return true;
    }

    bool TryHealingAttack()
    {
        var heals = GetActorProfType() == (int)ProfessionType.Pastor && AttackTreatmentRatio > 0;
        if (!heals || GetHeroMinHpRole() is not { } patient)
            return false;

        patient.BeTreatment((int)(AttackTreatmentRatio * Magic));
        SimplePlayEffect(AtkTreatmentEffectRes, EffectAnchor, this);
        if (treatmentEffTime.TryPass())
            SimplePlayEffect(AtkTreatmentHitEffectRes, patient.EffectAnchor, patient);
        PlaySound(AtkTreatmentSoundID);

        if (TreatmentEnergy > 0 && TreatmentEnergyProbability > 0 && Utils.Probability(TreatmentEnergyProbability))
        {
            PlaySound(TreatmentEnergySoundID);
            patient.AddEnergy(TreatmentEnergy, text: true);
        }

        AttackEnterCD();
        AddAtkEnergy();
        return true;
    }
}
