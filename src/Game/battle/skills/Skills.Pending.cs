/*
 * Models skills, their effects, and the buffs and passives that modify them. A Skill wraps its
 * table row: most properties read the row directly, while energy and cooldown are the state that
 * changes in play. EnterCD, CancelSkill and AddEnergy change that state, and inCD and EnergyFull
 * report on it. Buff, PassiveSkill and SpecialSkillData each belong to the actor given at
 * construction and answer that actor's queries.
 */
using static Emberband.Game.Const.TableDefine.Skill;

namespace Emberband.Game;

public partial class Skill(DRSkill table, bool followUpSkill = false)
{
    public enum UseState
    {
        /// <summary>
        /// The zero value, and so the state of a new skill.
        /// </summary>
        NoUse,
        Use,
        Forever,
    }

    /// <summary>
    /// The initialiser reads the constructor parameter, while the members below read this property.
    /// </summary>
    public DRSkill table { get; } = table;
    public bool followUpSkill { get; } = followUpSkill;
    public UseState useState { get; set; }
    public bool NormalAttackSkill { get; set; }
    public bool forceUse { get; set; }
    public int CurEnergy { get; set; }
    public float UseTime { get; set; }
    public int UseSortTimes { get; set; }
    public Vector3 SkillAtkPosition { get; set; }
    /// <summary>
    /// The casts here and below do not check the range: a table value outside the enum matches none
    /// of its names.
    /// </summary>
    public SkillKind Kind => (SkillKind)table.SkillType;
    public SkillShape Shape => (SkillShape)table.SkillShape;
    public EffectiveCamp Camp => (EffectiveCamp)table.Effective;
    public DamageKind DmgType => (DamageKind)table.DmgType;
    public bool IsNormalAttack => NormalAttackSkill;
    public bool IsMeleeAttack => Kind == SkillKind.Melee;
    /// <summary>
    /// Counts skills aimed at the caster as well as those aimed at allies.
    /// </summary>
    public bool FriendSkill => Camp is EffectiveCamp.Self or EffectiveCamp.Friendly;
    public bool DisplacementSkill => false;
    public bool WarningSkill => false;
    public bool SelfPos => table.IsCenter;
    public bool CanUse => true;
    /// <summary>
    /// UseTime is the moment the cooldown ends, not the last use. At exactly that moment the skill
    /// is ready again.
    /// </summary>
    public bool inCD => Time.Now < UseTime;
    public int UseEnergy => table.ReleaseEnergy;
    public float SkillRange => table.Range;
    public float TargetSearchRange => table.SkillSearchRange;
    public float DmgBase => table.DmgBase;
    public float DmgParam => table.DmgParam;
    public int RealDmg => table.DmgBase;
    public float HitRecoveryRate => table.HitRecoveryRate;
    public float BeatBack => table.BeatBack;
    public float BeatBackChance => table.BeatBackChance;
    public string HitEffectRes => table.HitEffect;
    public string HoldonEffect => table.HoldEffect;
    public float ContinutiyChance => table.ContinuitySkillProbability;
    public int ContinuitySkilID => table.ContinuitySkilID;
    public float ContinuitySkillAttenuation => table.ContinuitySkillAttenuation;
    public float ContinuitySkillLimit => table.ContinuitySkillLimit;
    public int EffectCount => 0;
    public int BulletCount => 1;
    public float EffectRange => 0;
    public float ChainAttenuation => 0;
    public float RectLength => 0;
    public float RectWidth => 0;
    public float SectorRadius => 0;
    public float SectorAngle => 0;
    public float PartnerDmgRange => 0;
    public float PartnerDmgParam => 0;

    /// <summary>
    /// Empties the energy and starts the full cooldown. The table's CD is divided by 1000, so a CD
    /// of 3000 at time 20 sets UseTime to 23.
    /// </summary>
    public void EnterCD() => (CurEnergy, UseTime) = (0, Time.Now + table.CD / 1000);

    /// <summary>
    /// Costs 10 energy and blocks the skill for 2, whatever the table's CD. There is no floor, so
    /// an energy of 4 becomes -6.
    /// </summary>
    public void CancelSkill() => (CurEnergy, UseTime) = (CurEnergy - 10, Time.Now + 2);

    /// <summary>
    /// Does not cap at UseEnergy, so energy can build up beyond the cost; a negative value lowers
    /// it.
    /// </summary>
    public void AddEnergy(int val) => CurEnergy += val;

    /// <summary>
    /// Energy above the cost also counts as full, and a skill whose cost is 0 is full from the
    /// start.
    /// </summary>
    public bool EnergyFull(int reduce) => CurEnergy >= UseEnergy;
}

public partial class SkillLaunch : ComponentBase
{
    public void UpdateFrame(float elapseSeconds) { }

    public void Update1S(float elapseSeconds) { }

    public void RemoteAttack(Skill skill, ActorBase target) { }

    public void LaunchSkill(Skill skill, ActorBase? target) { }
}

public partial class RemoteEmitter : Behaviour;

public partial class RangeDetect : ComponentBase
{
    /// <summary>
    /// Measures in the XY plane, so depth does not matter, and the edge counts as a hit: a target
    /// at (3, 4) is within radius 5 of the origin.
    /// </summary>
    public bool CircleAttack(Vector3 target, Vector3 center, float radius) =>
        Vector2.Distance(target.XY, center.XY) <= radius;

    public bool RectAttack(Vector3 start, Vector3 end, SceneObject checkTarget, float forwardDistance, float width) =>
        false;

    public bool SectorAttack(Vector3 start, Vector3 end, SceneObject checkTarget, float radius, float angle) => false;

    public void ClearCircle(float delay) { }
}

public partial class Effect : ActorEntity
{
    /// <summary>
    /// Empty, not null, until it is set.
    /// </summary>
    public string url { get; set; } = "";
    public bool HitRotation { get; set; }

    public float SetEffect(Vector3 start, Vector3 target, bool isTargetPos, bool autoReturn) => 0;

    public void SetParent(SceneObject parent, Vector3 start, Vector3 target, bool autoDelete) { }

    public float AutoReturnPool() => 0;
}

public partial class SkillTrapEffect : Effect
{
    public void UpdateData(Skill useSkill, ActorType actorType) { }
}

public partial class SpEffectAnim : Effect
{
    public void PlaySpineTrigger() { }
}

public partial class BuffData(DRBuff row)
{
    /// <summary>
    /// The row is kept and read at each call, so Value and RatioValue follow any change made to it.
    /// </summary>
    public DRBuff buffTable => row;
    public int CurOverlayTimes => 1;
    public int Value => row.Damage;
    public float RatioValue => row.DamageRatio;
}

public partial class Buff(ActorBase owner)
{
    public ActorBase Owner => owner;
    public bool IsSilent => false;
    public bool IsDisarm => false;
    public bool IsTaunt => false;
    public bool IsBanRecovery => false;
    /// <summary>
    /// Gives 1 where its neighbours give 0: multiplying by 1 leaves a speed unchanged, as adding 0
    /// leaves a sum.
    /// </summary>
    public float SpeedSlowDown => 1;
    public float ReboundBuff => 0;
    public int NegativeDispelCount => 0;

    public bool IsLimitBuff() => false;

    public float GetBuffData(ActorAttribute type) => 0;

    public void Tick(float interval) { }

    public void Clear() { }

    public void RemoveBuffByID(int id) { }

    public int ClearBuffByType(BuffType type) => 0;

    /// <summary>
    /// The chained assignment fills both out parameters with the same empty string, so callers need
    /// no null check.
    /// </summary>
    public void GetHitEffectRes(out string attackerEffect, out string selfEffect) => attackerEffect = selfEffect = "";

    public List<int>? FeedbackBuff(out int chance, out int attackKind)
    {
        // Both out parameters must be assigned before the return. The null list tells the caller
        // that there is no feedback, so it must be checked before use.
        chance = attackKind = 0;
        return null;
    }
}

public partial class PassiveSkill(ActorBase owner)
{
    public ActorBase Owner => owner;
    /// <summary>
    /// The zeros and falses in this group change nothing when added to a skill's own figures.
    /// </summary>
    public int SkillEnergyReduce => 0;
    public bool SkillCirt => false;
    public bool SkillRandomTarget => false;
    public float SkillSearchRange => 0;
    public float SkillDamageAdd => 0;
    public float SkillContinutiyProbability => 0;
    public float SkillEffectRange => 0;
    public int SkillEffectCount => 0;
    public int SkillDoubleHit => 0;
    public float SkillDelayTime => 0;

    public float GetFixedData(ActorAttribute type) => 0;

    public float GetPercentageData(ActorAttribute type) => 0;

    public void AddPassive(int id) { }

    public void CheckFixedAttribute() { }

    public void AddKillCount() { }

    public int GetKillCount() => 0;

    public void Tick(float elapsed) { }

    public void Clear() { }
}

public partial class SpecialSkillData(int id, ActorBase owner)
{
    public ActorBase Owner => owner;
    /// <summary>
    /// Returns the id given at construction; UpdateNewData leaves it unchanged.
    /// </summary>
    public int TableID => id;
    public int SkillGroup => 0;

    public void UpdateNewData(DRSpecialSkill row) { }
}
