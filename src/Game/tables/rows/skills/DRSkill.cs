namespace Emberband.Game.Tables;

/// <summary>One active skill or normal attack of a hero, monster or summon.</summary>
public sealed class DRSkill : GameDataRowBase
{
    /// <summary>Level of the skill, for display.</summary>
    public int Level { get; init; }

    /// <summary>Text key of the skill's name.</summary>
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>Sprite of the skill's icon.</summary>
    [SpriteName]
    public string Icon { get; init; } = "";

    /// <summary>Text key of the description.</summary>
    [TextKey]
    public string Desc { get; init; } = "";

    /// <summary>DmgType: None 0, PhysicalAttack 1, MagicAttack 2, HpPercentage 3, RealDmg 4.</summary>
    [OneOf<Const.TableDefine.Skill.DmgType>]
    public int DmgType { get; init; }

    /// <summary>
    /// Melee 0, Remote 1, Damage 2, Treatment 3, Summon 4, Dispel 5, Taunt 6, Purify 7, SelfExplosion 8, Flash 9, Pull
    /// 10, Devour 11, State 12, Shield 100.
    /// </summary>
    [OneOf<Const.TableDefine.Skill.Type>]
    public int SkillType { get; init; }

    /// <summary>Number of buffs removed from each target by a Dispel or Purify skill.</summary>
    public int ClearCount { get; init; }

    /// <summary>The area or launcher of a Damage skill, a member of SkillShape (0 to 19).</summary>
    [OneOf<Const.TableDefine.Skill.SkillShape>]
    public int SkillShape { get; init; }

    /// <summary>Cast range; a skill of type Melee, or with Range of 1.8 or less, counts as a melee attack.</summary>
    public float Range { get; init; }

    /// <summary>
    /// Radius around the caster within which other units of its side also receive the skill's positive buffs; 0 or
    /// less: none.
    /// </summary>
    public float BuffRange { get; init; }

    /// <summary>Parameters by position; each member of SkillShape and of the skill Type lists its own.</summary>
    public List<float> SkillRange { get; init; } = [];

    /// <summary>Projectiles pass through the units they hit.</summary>
    public bool Penetrate { get; init; }

    /// <summary>Number of units a projectile passes through.</summary>
    public int PenetrateCount { get; init; }

    /// <summary>The skill is held after launch, keeping the caster in the holding state.</summary>
    public bool HoldOn { get; init; }

    /// <summary>The caster may move while it holds the skill.</summary>
    public bool HoldOnMove { get; init; }

    /// <summary>
    /// A warning marker shows the aimed position before the hit, and the cast needs no target-distance check.
    /// </summary>
    public bool Warning { get; init; }

    /// <summary>
    /// Charge time in seconds between launch and release; above 0 a charge effect and a warning are shown.
    /// </summary>
    public float SingTime { get; init; }

    /// <summary>Projectile speed.</summary>
    public float BallisticSpeed { get; init; }

    /// <summary>
    /// Whom it aims at: Self 1, Friendly 2, Enemy 3, EnemyMinHp 4, EnemyRandom 5, EnemyFar 6, EnemyRandomRemote 7,
    /// EnemyRandomMelee 8.
    /// </summary>
    [OneOf<Const.TableDefine.Skill.EffectiveCamp>]
    public int Effective { get; init; }

    /// <summary>Unused.</summary>
    public string LaunchEffect { get; init; } = "";

    /// <summary>Template of the egg the skill lays; empty: no egg.</summary>
    [TemplateName(TemplateFolder.Effect)]
    public string EggRes { get; init; } = "";

    /// <summary>Monster id that hatches from the egg.</summary>
    [RefersTo<DRMonster>]
    public int EggMonsterID { get; init; }

    /// <summary>Hit points of the egg.</summary>
    public int EggHp { get; init; }

    /// <summary>Template of the trap the skill leaves; empty: no trap.</summary>
    [TemplateName(TemplateFolder.Effect)]
    public string TrapRes { get; init; } = "";

    /// <summary>SkillTrapShowType, where the trap is placed: Self 0, Target 1, SelfAngle 2, TargetRange 3.</summary>
    [OneOf<Const.TableDefine.Skill.SkillTrapShowType>]
    public int TrapShowType { get; init; }

    /// <summary>Lifetime of the trap in seconds; 0 or less: no time limit.</summary>
    public float TrapTime { get; init; }

    /// <summary>
    /// Interval between the hits of a standing trap (the trap template's own kind decides between a standing and an
    /// exploding trap).
    /// </summary>
    public float TrapTriggerTime { get; init; }

    /// <summary>Explosion radius of an exploding trap.</summary>
    public float TrapExplodeRange { get; init; }

    /// <summary>Buff applied by an exploding trap.</summary>
    [RefersTo<DRBuff>]
    public int TrapBuffID { get; init; }

    /// <summary>
    /// True: TrapDmg is a percentage of the hit unit's maximum hit points, false: a flat amount; either is rounded up
    /// to a whole number.
    /// </summary>
    public bool TrapRatioDmg { get; init; }

    /// <summary>Trap damage.</summary>
    public float TrapDmg { get; init; }

    /// <summary>Effect played at the target's position when the skill is used; empty: none.</summary>
    [TemplateName(TemplateFolder.Effect)]
    public string ReleaseEffect { get; init; } = "";

    /// <summary>Effect shown while the skill is held.</summary>
    [TemplateName(TemplateFolder.Effect)]
    public string HoldEffect { get; init; } = "";

    /// <summary>Projectile or area effect object of the cast.</summary>
    [TemplateName(TemplateFolder.Effect)]
    public string BallisticEft { get; init; } = "";

    /// <summary>Effect played on each unit hit or healed; for summons the summon effect.</summary>
    [TemplateName(TemplateFolder.Effect)]
    public string HitEffect { get; init; } = "";

    /// <summary>Audio id played when the skill or normal attack is released.</summary>
    [RefersTo<DRAudio>]
    public int UseSound { get; init; }

    /// <summary>Audio id played when holding or a jump starts.</summary>
    [RefersTo<DRAudio>]
    public int HoldSound { get; init; }

    /// <summary>Audio id played on each hit.</summary>
    [RefersTo<DRAudio>]
    public int HitSound { get; init; }

    /// <summary>Flat part of the damage or heal.</summary>
    public int DmgBase { get; init; }

    /// <summary>Attribute factor of the damage or heal.</summary>
    public float DmgParam { get; init; }

    /// <summary>Cooldown in milliseconds.</summary>
    public float CD { get; init; }

    /// <summary>Energy a hero needs to release the skill.</summary>
    public int ReleaseEnergy { get; init; }

    /// <summary>
    /// HitRecoveryType, attribute of the attacker from which it heals itself on each hit: None 0, MaxHp 1, Attack 2,
    /// Magic 3.
    /// </summary>
    [OneOf<Const.TableDefine.Skill.HitRecoveryType>]
    public int HitRecoveryType { get; init; }

    /// <summary>Factor of that attribute healed per hit, rounded up; 0 or less: no heal.</summary>
    public float HitRecoveryRate { get; init; }

    /// <summary>Chance in percent of knocking the hit unit back.</summary>
    public int BeatBackChance { get; init; }

    /// <summary>Knock-back distance.</summary>
    public float BeatBack { get; init; }

    /// <summary>Buff ids applied to hit units.</summary>
    [RefersTo<DRBuff>]
    public List<int> Buff { get; init; } = [];

    /// <summary>
    /// Chance in percent of each buff, paired by position with Buff; items beyond the shorter list are ignored.
    /// </summary>
    public List<int> BuffChance { get; init; } = [];

    /// <summary>Id to number summoned: of heroes when a hero casts it, else of monsters.</summary>
    public Dictionary<int, int> SummonMap { get; init; } = [];

    /// <summary>
    /// SkilWeakStep, step of a monster's cast at which it receives WeakBuffs: None 0, Launch 1, Release 2.
    /// </summary>
    [OneOf<Const.TableDefine.Skill.SkilWeakStep>]
    public int WeakStep { get; init; }

    /// <summary>Buff ids the casting monster gives itself at that step.</summary>
    [RefersTo<DRBuff>]
    public List<int> WeakBuffs { get; init; } = [];

    /// <summary>Chance in percent of a follow-up cast.</summary>
    public int ContinuitySkillProbability { get; init; }

    /// <summary>Chance lost with each follow-up.</summary>
    public int ContinuitySkillAttenuation { get; init; }

    /// <summary>Largest number of follow-ups.</summary>
    public int ContinuitySkillLimit { get; init; }

    /// <summary>Skill id of the follow-up.</summary>
    [RefersTo<DRSkill>]
    public int ContinuitySkilID { get; init; }

    /// <summary>Delay in seconds before this skill runs when another skill casts it as its follow-up.</summary>
    public float ContinuityDelayTime { get; init; }

    /// <summary>When cast as a follow-up, this skill picks a random target.</summary>
    public bool SkillRandomTarget { get; init; }

    /// <summary>Range within which the skill searches targets.</summary>
    public float SkillSearchRange { get; init; }

    /// <summary>Value given at launch to the caster's integer animation parameter "AnimationType".</summary>
    public int AnimationType { get; init; }

    /// <summary>A circular area is centred on the caster instead of the target.</summary>
    public bool IsCenter { get; init; }

    /// <summary>The camera shakes on the hit.</summary>
    public bool ShakeCamera { get; init; }

    /// <summary>Start point of collider effects: 0 the caster's position, n the caster's skill node n - 1.</summary>
    public int ParentNode { get; init; }

    /// <summary>Number of times the skill can be used; 0: unlimited.</summary>
    public int CountLimit { get; init; }

    /// <summary>A hit detonates the hit unit's buffs of type DetonateType.</summary>
    public bool DetonateBuff { get; init; }

    /// <summary>BuffType of the detonated buffs.</summary>
    [OneOf<Const.TableDefine.Skill.BuffType>]
    public int DetonateType { get; init; }

    /// <summary>Damage per detonated buff.</summary>
    public int DetonateDmg { get; init; }

    /// <summary>Magic damage of this skill can be critical.</summary>
    public bool MagicCrit { get; init; }

    /// <summary>Energy given to each unit the skill heals.</summary>
    public int TreatmentAddEnergy { get; init; }

    /// <summary>Energy given to the attacker on each hit.</summary>
    public int HitAddEnergy { get; init; }

    /// <summary>
    /// Skill ids queued, in order, as combo skills when this skill is released; a queued combo skill does not queue
    /// further combos.
    /// </summary>
    [RefersTo<DRSkill>]
    public List<int> SkillCombos { get; init; } = [];
}
