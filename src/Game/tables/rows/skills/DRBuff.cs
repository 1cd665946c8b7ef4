namespace Emberband.Game.Tables;

/// <summary>One status effect.</summary>
public sealed class DRBuff : GameDataRowBase
{
    /// <summary>Text key of the name.</summary>
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>Text key of the description.</summary>
    [TextKey]
    public string Desc { get; init; } = "";

    /// <summary>
    /// Bleeding 1, Poisoning 2, Burn 3, Vertigo 4, Silent 5, Disarm 6, Taunt 7, PowerUp 8, PowerDown 9, SlowDown 10,
    /// Frozen 11, Rebound 12, Recovery 13, BanRecovery 14, Electric 15, FeedbackBuff 16.
    /// </summary>
    [OneOf<Const.TableDefine.Skill.BuffType>]
    public int BuffType { get; init; }

    /// <summary>
    /// BuffResistanceType: Damage 0, Time 1; a harmful buff of kind Time lasts its Time divided by the target's buff
    /// resistance when that is above 0.
    /// </summary>
    [OneOf<Const.TableDefine.Skill.BuffResistanceType>]
    public int ResistanceType { get; init; }

    /// <summary>Harmful: it goes on the unit that is hit, where other buffs go on the caster's side.</summary>
    public bool Negative { get; init; }

    /// <summary>Sprite of the icon shown over the unit.</summary>
    [SpriteName]
    public string Icon { get; init; } = "";

    /// <summary>Size factor given to the unit while the buff lasts; 0 or 1: size unchanged.</summary>
    public float Size { get; init; }

    /// <summary>The buff can be dispelled or purified.</summary>
    public bool Disperse { get; init; }

    /// <summary>Duration in seconds.</summary>
    public float Time { get; init; }

    /// <summary>Interval in seconds between the ticks of damage-over-time and recovery buffs.</summary>
    public float TriggerTime { get; init; }

    /// <summary>Largest number of stacks.</summary>
    public int OverlayTimes { get; init; }

    /// <summary>
    /// Chance in percent of adding TriggerNewBuff when the stacks are full; for a FeedbackBuff the chance of the
    /// feedback.
    /// </summary>
    public int NewBuffProbable { get; init; }

    /// <summary>Buff id added when the stacks are full; 0 or less: none.</summary>
    [RefersTo<DRBuff>]
    public int TriggerNewBuff { get; init; }

    /// <summary>Damage at full stacks: ActorAttribute key (0 to 3) to a percentage of that attribute.</summary>
    public Dictionary<int, float> NewBuffDmg { get; init; } = [];

    /// <summary>
    /// Kind of damage, DmgType (PhysicalAttack 1, MagicAttack 2), whose hits set off a FeedbackBuff; 0 or less: any.
    /// </summary>
    public int FeedbackAtkType { get; init; }

    /// <summary>Buff ids a FeedbackBuff puts on the attacker.</summary>
    [RefersTo<DRBuff>]
    public List<int> FeedbackBuffs { get; init; } = [];

    /// <summary>Attribute change in percent of the base value, as ActorAttribute key_value; empty: none.</summary>
    [EntryForm("{attribute}_{value}")]
    public string PowerChange { get; init; } = "";

    /// <summary>Flat attribute change in the same form; empty: none.</summary>
    [EntryForm("{attribute}_{value}")]
    public string FixedPowerChange { get; init; } = "";

    /// <summary>Damage or heal value of a tick; each added stack adds it again.</summary>
    public int Damage { get; init; }

    /// <summary>Ratio used by Rebound and Recovery buffs and by stacking attribute buffs.</summary>
    public float DamageRatio { get; init; }

    /// <summary>Effect shown while an attribute buff (PowerUp or PowerDown) lasts; empty: none.</summary>
    [TemplateName(TemplateFolder.AnyEffect)]
    public string AttributeEffect { get; init; } = "";

    /// <summary>Effect shown on the unit while the buff lasts.</summary>
    [TemplateName(TemplateFolder.AnyEffect)]
    public string EffectRes { get; init; } = "";

    /// <summary>Effect played when the buff ends.</summary>
    [TemplateName(TemplateFolder.AnyEffect)]
    public string EndEffectRes { get; init; } = "";

    /// <summary>Effect played on the unit when it is hit while holding the buff.</summary>
    [TemplateName(TemplateFolder.AnyEffect)]
    public string HurtEffect { get; init; } = "";

    /// <summary>Effect played on an attacker that hits the unit.</summary>
    [TemplateName(TemplateFolder.AnyEffect)]
    public string AtkerEffect { get; init; } = "";

    /// <summary>Node of the unit at which the buff's effects are placed.</summary>
    public int NodeIndex { get; init; }

    /// <summary>Unused.</summary>
    public string sound { get; init; } = "";
}
