namespace Emberband.Game.Tables;

/// <summary>One leader skill, which the player fires from the battle screen.</summary>
public sealed class DRMagicScrollSkill : GameDataRowBase
{
    /// <summary>Text key of the name.</summary>
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>Sprite of the icon.</summary>
    [SpriteName]
    public string Icon { get; init; } = "";

    /// <summary>Text key of the description.</summary>
    [TextKey]
    public string Desc { get; init; } = "";

    /// <summary>Group of the magic scroll the skill belongs to.</summary>
    public int Group { get; init; }

    /// <summary>Number of uses in one battle.</summary>
    public int LimitCount { get; init; }

    /// <summary>
    /// Damage 2, Treatment 3, Summon 4, Purify 7, Shield 100, Buff 101, Tombstone 102, Sneak 103, BrokenShield 104.
    /// </summary>
    [OneOf<Const.TableDefine.Skill.Type>]
    public int SkillType { get; init; }

    /// <summary>For Damage: MagicScrollDmgType, RangeDmg 1, MultistageDmg 2, TrajectoryDmg 3, BoomerangDmg 4.</summary>
    public int SkillShape { get; init; }

    /// <summary>
    /// The radius; for shapes 2, 3 and 4 the parameters of the MultistageRandom, Barrage and BoomerangSkill shapes.
    /// </summary>
    public List<float> SkillRange { get; init; } = [];

    /// <summary>Flat part of the damage, heal or shield; for BrokenShield the value given to each hero.</summary>
    public int DmgBase { get; init; }

    /// <summary>
    /// Factor of the leader's attribute named by DmgAttr; with DmgAttr SelfMaxHp, factor of the healed hero's own
    /// maximum hit points.
    /// </summary>
    public float DmgParam { get; init; }

    /// <summary>
    /// MagicScrollDmgAttr: SelfMaxHp -1, MaxHp 0, Hp 1, Attack 2, Magic 3, AttackAndMagic 4 (attack plus magic); any
    /// other value scales nothing.
    /// </summary>
    public int DmgAttr { get; init; }

    /// <summary>Number of buffs a Purify removes from each hero.</summary>
    public int ClearCount { get; init; }

    /// <summary>For Buff: Self 1 or Friendly 2 buff the team, any other value the enemies in the radius.</summary>
    public int Effective { get; init; }

    /// <summary>
    /// Duration in seconds: of the units raised by Tombstone, of Sneak, of BrokenShield and of the summon effect.
    /// </summary>
    public float ExistTime { get; init; }

    /// <summary>Effect played when the skill is used; empty: none.</summary>
    [TemplateName(TemplateFolder.Effect)]
    public string ReleaseEffect { get; init; } = "";

    /// <summary>Effect of the projectiles (TrajectoryDmg, BoomerangDmg) and of area hits; empty: none.</summary>
    [TemplateName(TemplateFolder.Effect)]
    public string ProcessEffect { get; init; } = "";

    /// <summary>
    /// Effect played on each unit hit, healed or shielded; for Summon and Tombstone the effect where units appear.
    /// </summary>
    [TemplateName(TemplateFolder.Effect)]
    public string HitEffect { get; init; } = "";

    /// <summary>Effect kept on each hero for ExistTime by BrokenShield.</summary>
    [TemplateName(TemplateFolder.Effect)]
    public string HitHoldEffect { get; init; } = "";

    /// <summary>Cooldown in milliseconds.</summary>
    public float CD { get; init; }

    /// <summary>Buff ids.</summary>
    [RefersTo<DRBuff>]
    public List<int> Buff { get; init; } = [];

    /// <summary>Chance in percent of each buff, paired by position with Buff up to the shorter list.</summary>
    public List<int> BuffChance { get; init; } = [];

    /// <summary>Hero id to number summoned.</summary>
    [RefersTo<DRRole>]
    public Dictionary<int, int> SummonMap { get; init; } = [];

    /// <summary>Audio id played when the skill is used.</summary>
    [RefersTo<DRAudio>]
    public int SoundEffect { get; init; }

    /// <summary>The camera shakes when the skill is used.</summary>
    public bool ShakeCamera { get; init; }

    /// <summary>Projectiles pass through the units they hit.</summary>
    public bool Penetrate { get; init; }

    /// <summary>Number of units a projectile passes through.</summary>
    public int PenetrateCount { get; init; }

    /// <summary>Projectile speed.</summary>
    public float BallisticSpeed { get; init; }

    /// <summary>Chance in percent of a follow-up cast of a Damage skill; below 1: none.</summary>
    public int ContinuityProbability { get; init; }

    /// <summary>Chance lost with each further follow-up.</summary>
    public int ContinuityAttenuation { get; init; }

    /// <summary>Largest number of follow-ups.</summary>
    public int ContinuityLimit { get; init; }

    /// <summary>Leader skill id of the follow-up; below 1: none.</summary>
    [RefersTo<DRMagicScrollSkill>]
    public int ContinuitySkilID { get; init; }

    /// <summary>Delay in seconds before this skill runs when it is cast as a follow-up.</summary>
    public float ContinuityDelayTime { get; init; }

    /// <summary>Knock-back distance of the skill's projectiles; 0 or less: none.</summary>
    public float RepelDistance { get; init; }

    /// <summary>Number of units raised from each tombstone.</summary>
    public int SummonNumber { get; init; }

    /// <summary>Buff ids given to those units.</summary>
    [RefersTo<DRBuff>]
    public List<int> SummonBuff { get; init; } = [];

    /// <summary>Group of the units raised from each tombstone.</summary>
    public int SummonGroup { get; init; }
}
