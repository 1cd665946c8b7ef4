using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine.Skill;

namespace Emberband.Game.Combat.Skills;

/// <summary>One active skill as a unit holds it: its row, and what changes about it during a battle.</summary>
public sealed partial class Skill
{
    const float MeleeReach = 1.8f;
    const int CancelEnergyCost = 10;
    const float CancelCooldown = 2;

    readonly HashSet<ActorBase> HasHitActors = [];
    SpecialSkillData? spSkillData;

    /// <param name="followUpSkill">True for a step of a combo, which starts no combo of its own.</param>
    public Skill(DRSkill table, bool followUpSkill = false)
    {
        this.table = table;
        this.followUpSkill = followUpSkill;
        LoadBuffs(table.Buff);
    }

    public enum UseState
    {
        NoUse = 0,
        Use = 1,

        /// <summary>Replaces the normal attack for good.</summary>
        Forever = 2,
    }

    public DRSkill table { get; }
    public bool followUpSkill { get; }

    /// <summary>The buffs that a hit may give, each at the chance in the same place of the row's list.</summary>
    public List<DRBuff> buffs { get; } = [];

    public UseState useState { get; set; }
    public bool NormalAttackSkill { get; set; }

    /// <summary>Casts whether or not a target is in reach.</summary>
    public bool forceUse { get; set; }

    /// <summary>Has neither a floor nor a cap.</summary>
    public int CurEnergy { get; set; }

    /// <summary>The game time at which the cooldown ends.</summary>
    public float UseTime { get; set; }

    /// <summary>How often it has been cast. Only monsters count.</summary>
    public int UseCount { get; set; }

    /// <summary>How often it has been chosen.</summary>
    public int UseSortTimes { get; set; }

    /// <summary>Where the present cast's warning points; zero for nowhere.</summary>
    public Vector3 SkillAtkPosition { get; set; }

    public float ModifyBeatBackChance { get; set; }
    public float ModifyBeatBack { get; set; }

    /// <summary>While both are above 0, a splash of this range deals the caster's magic times the parameter.</summary>
    public float PartnerDmgRange { get; set; }

    /// <inheritdoc cref="PartnerDmgRange"/>
    public float PartnerDmgParam { get; set; }

    public SkillKind Kind => (SkillKind)table.SkillType;
    public SkillShape Shape => (SkillShape)table.SkillShape;
    public EffectiveCamp Camp => (EffectiveCamp)table.Effective;
    public bool IsNormalAttack => NormalAttackSkill;
    public bool IsMeleeAttack => Kind == SkillKind.Melee || table.Range <= MeleeReach;
    public bool FriendSkill => Camp is EffectiveCamp.Self or EffectiveCamp.Friendly;
    public bool DisplacementSkill => Shape is SkillShape.Displacement or SkillShape.DisplacementJump;
    public bool WarningSkill => table.Warning && SkillAtkPosition != Vector3.Zero;

    /// <summary>Whether its area lies around the caster.</summary>
    public bool SelfPos => table.IsCenter;

    /// <summary>Whether the caster is held for as long as the cast runs.</summary>
    public bool SkillHoldon => table.HoldOn;

    public bool CanUse => CountLimit == 0 || UseCount < CountLimit;
    public bool inCD => Time.Now < UseTime;

    /// <summary>In milliseconds.</summary>
    public float CD => table.CD;

    public int CountLimit => table.CountLimit;
    public int Energy => CurEnergy;
    public int UseEnergy => table.ReleaseEnergy;

    /// <summary>How near the target must be.</summary>
    public float SkillRange => table.Range;

    public float TargetSearchRange => table.SkillSearchRange;
    public int ParentNode => table.ParentNode;
    public float BeatBack => table.BeatBack + ModifyBeatBack;
    public float BeatBackChance => table.BeatBackChance + ModifyBeatBackChance;

    public string LaunchEffectRes => table.LaunchEffect;
    public string UseEffect => table.ReleaseEffect;
    public string HoldonEffect => table.HoldEffect;
    public string EffectRes => table.BallisticEft;
    public string HitEffectRes => table.HitEffect;

    public float ContinutiyChance => table.ContinuitySkillProbability;
    public int ContinuitySkilID => table.ContinuitySkilID;
    public float ContinuitySkillAttenuation => table.ContinuitySkillAttenuation;
    public float ContinuitySkillLimit => table.ContinuitySkillLimit;

    public DamageKind DmgType => spSkillData?.DmgType ?? (DamageKind)table.DmgType;
    public float DmgBase => table.DmgBase + (spSkillData?.DmgBase ?? 0);
    public float DmgParam => table.DmgParam + (spSkillData?.DmgParam ?? 0);
    public int RealDmg => table.DmgBase + (spSkillData?.GetDmg(out _, useParam: true) ?? 0);
    public int PenetrateCount => table.PenetrateCount + (int)(spSkillData?.Param1 ?? 0);
    public float BallisticSpeed => table.BallisticSpeed + (spSkillData?.Param2 ?? 0);
    public float HitRecoveryRate => table.HitRecoveryRate + (spSkillData?.Param3 ?? 0);

    /// <summary>Makes it the skill of a special skill, which adds its numbers and its buffs.</summary>
    public void SetSpSkillData(SpecialSkillData? data)
    {
        spSkillData = data;
        LoadBuffs(data?.AddBuffs ?? []);
    }

    public void EnterCD()
    {
        EnergyRelease();
        UseTime = Time.Now + CD / 1000;
    }

    /// <summary>The price of a cast that was broken off.</summary>
    public void CancelSkill()
    {
        CurEnergy -= CancelEnergyCost;
        UseTime = Time.Now + CancelCooldown;
    }

    public void AddEnergy(int val) => CurEnergy += val;

    public void EnergyRelease() => CurEnergy = 0;

    /// <param name="reduce">A discount in percent, which counts from 1 to 99.</param>
    public bool EnergyFull(int reduce) =>
        CurEnergy >= (reduce is > 0 and < 100 ? UseEnergy * (100 - reduce) / 100 : UseEnergy);

    /// <summary>The point that the warning has shown, or else where the target stands now.</summary>
    public Vector3? AimPoint(ActorBase? target) => WarningSkill ? SkillAtkPosition : target.IfAlive()?.Position;

    public void AddHitActor(ActorBase unit) => HasHitActors.Add(unit);

    public bool HitActor(ActorBase unit) => HasHitActors.Contains(unit);

    public void ClearHitActor() => HasHitActors.Clear();

    void LoadBuffs(List<int> ids) => buffs.AddRange(ids.Select(Buff.RowOf).OfType<DRBuff>());
}
