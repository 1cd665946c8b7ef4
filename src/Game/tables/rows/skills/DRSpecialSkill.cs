namespace Emberband.Game.Tables;

/// <summary>
/// One effect that fires on a timer, after some attacks or by chance; with none of the three it is always on.
/// </summary>
public sealed class DRSpecialSkill : GameDataRowBase
{
    /// <summary>Unused.</summary>
    public int Level { get; init; }

    /// <summary>Its SpecialSkillGroup, by which passive skills raise it.</summary>
    public int Group { get; init; }

    /// <summary>Text key of the name.</summary>
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>Text key of the description.</summary>
    [TextKey]
    public string Desc { get; init; } = "";

    /// <summary>What it does, a member of SpecialSkillType (1 to 20).</summary>
    [OneOf<Const.TableDefine.SpecialSkillType>]
    public int Type { get; init; }

    /// <summary>DmgType of its damage, unless a passive replaces it.</summary>
    [OneOf<Const.TableDefine.Skill.DmgType>]
    public int DmgType { get; init; }

    /// <summary>Its hits can be critical.</summary>
    public bool Crit { get; init; }

    /// <summary>Effect played when it starts (full-screen damage, traps).</summary>
    [TemplateName(TemplateFolder.Effect)]
    public string StartEffect { get; init; } = "";

    /// <summary>Its main effect object (area, knives, trap, summon, halo, rebound, heal on attack).</summary>
    [TemplateName(TemplateFolder.Effect)]
    public string EffectRes { get; init; } = "";

    /// <summary>Unused.</summary>
    public string EndEffect { get; init; } = "";

    /// <summary>Effect on each unit hit, healed or shielded.</summary>
    [TemplateName(TemplateFolder.Effect)]
    public string HitEffect { get; init; } = "";

    /// <summary>Where its trap is placed: at the owner 0, or within Param1 of the target 3.</summary>
    public int TrapShowPos { get; init; }

    /// <summary>Interval in seconds between firings of a timed special skill.</summary>
    public float CDTime { get; init; }

    /// <summary>Number of attacks after which an attack-counted special skill fires.</summary>
    public int AtkCount { get; init; }

    /// <summary>Chance in percent of firing.</summary>
    public int Probability { get; init; }

    /// <summary>Duration in seconds of its effect.</summary>
    public float ExistTime { get; init; }

    /// <summary>
    /// SpecialSkillSubAttriEffect: None 0, IgnoreDefence 1, AtkSpeed 2, DefUp 3, InjuryReduction 4, DodgePhysicalAtk 5.
    /// </summary>
    [OneOf<Const.TableDefine.SpecialSkillSubAttriEffect>]
    public int Effect { get; init; }

    /// <summary>
    /// When above 0 and the owner also has the special skill of this id, Param3 (if above 0) is added to the battle's
    /// extra special-skill effect time.
    /// </summary>
    [RefersTo<DRSpecialSkill>]
    public int SpSkillID { get; init; }

    /// <summary>
    /// First parameter of the type (for example knock-back distance, heal ratio, energy, rebound value, trap range).
    /// </summary>
    public float Param1 { get; init; }

    /// <summary>Second parameter of the type.</summary>
    public float Param2 { get; init; }

    /// <summary>Third parameter of the type.</summary>
    public float Param3 { get; init; }

    /// <summary>Range of its effect.</summary>
    public float Range { get; init; }

    /// <summary>Flat damage.</summary>
    public int DmgBase { get; init; }

    /// <summary>Factor of the attribute named by Attrubite.</summary>
    public float DmgParam { get; init; }

    /// <summary>
    /// Owner attribute that scales the damage, as ActorAttribute: MaxHp 0, Hp 1, Magic 2, Attack 3, Defence 4,
    /// MagicDefence 5; any other value: DmgBase alone.
    /// </summary>
    public int Attrubite { get; init; }

    /// <summary>Active skill that the special skill casts; 0: none.</summary>
    [RefersTo<DRSkill>]
    public int SkillID { get; init; }

    /// <summary>Id to weight of the one that is summoned: of heroes in a bond, else of monsters.</summary>
    public Dictionary<int, int> SummonList { get; init; } = [];

    /// <summary>Buff ids it applies.</summary>
    [RefersTo<DRBuff>]
    public List<int> AddBuffs { get; init; } = [];

    /// <summary>Passive skill ids that the battle's video power-up offers for the owner's profession.</summary>
    [RefersTo<DRPassiveSkill>]
    public List<int> RandomPassiveSkills { get; init; } = [];

    /// <summary>Audio id played when it fires.</summary>
    [RefersTo<DRAudio>]
    public int SoundEffect { get; init; }
}
