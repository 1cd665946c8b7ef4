using Emberband.Game.Combat.Skills;

namespace Emberband.Game.Combat.Units;

/// <summary>What special skills give a unit, for attacks, damage and attributes to read.</summary>
public abstract partial class ActorBase
{
    public List<SpecialSkillData> spSkillDatas { get; } = [];

    /// <summary>Stands in for the next normal attack.</summary>
    public Skill? SpAttackSkill { get; set; }

    /// <summary>Stands in for every normal attack.</summary>
    public Skill? SpAttackSkillForever { get; set; }

    /// <summary>Percentage points added to the chance of a critical hit.</summary>
    public float SpAddCrit { get; set; }

    public bool DodgePhysicalAttack { get; set; }

    protected float ignoreDeffenceValue { get; set; }

    /// <summary>Multiplies the pace of attacks, unless it is 0.</summary>
    protected float AttackSpeedUp { get; set; }

    protected float PartnerDefence { get; set; } = 1;
    protected float CurPartnerAttackAddRange { get; set; }

    /// <summary>Above 0, a pastor's attack heals the weakest hero by this share of its magic.</summary>
    protected float AttackTreatmentRatio { get; set; }
    protected string? AtkTreatmentEffectRes { get; set; }
    protected string? AtkTreatmentHitEffectRes { get; set; }
    protected int AtkTreatmentSoundID { get; set; }
    protected int TreatmentEnergyProbability { get; set; }
    protected int TreatmentEnergy { get; set; }
    protected int TreatmentEnergySoundID { get; set; }

    /// <summary>The share of each physical hit that is dealt back.</summary>
    protected float ReboundValue { get; set; }
    protected float ReboundHpFixedValue { get; set; }
    protected string? ReboundHitEffect { get; set; }
}
