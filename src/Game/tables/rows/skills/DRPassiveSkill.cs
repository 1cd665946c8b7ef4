namespace Emberband.Game.Tables;

/// <summary>One passive skill: up to four parts that apply while its condition holds.</summary>
public sealed class DRPassiveSkill : GameDataRowBase
{
    /// <summary>Text key of the name.</summary>
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>Text key of the description.</summary>
    [TextKey]
    public string Desc { get; init; } = "";

    /// <summary>Level of the skill, for display.</summary>
    public int Level { get; init; }

    /// <summary>Quality, 1 to 6.</summary>
    public int Quality { get; init; }

    /// <summary>Sprite of the icon.</summary>
    [SpriteName]
    public string Icon { get; init; } = "";

    /// <summary>
    /// The parts it has: Skill 1, SkillBuff 2, SelfAttribute 3, SpecialSkill 4. Columns of other parts are ignored.
    /// </summary>
    [OneOf<Const.TableDefine.Skill.PassiveSkillRelationType>]
    public List<int> RelationType { get; init; } = [];

    /// <summary>
    /// Forever 1, target count equal 2, less 3, greater 4, RangeTargetHPUnder 5, TargetHPLess 6, TargetDistanceGreater
    /// 7, KillTarget 8, SelfHPLess 9, SelfHPLose 10.
    /// </summary>
    [OneOf<Const.TableDefine.Skill.PassiveSkillCondition>]
    public int SkillContition { get; init; }

    /// <summary>Range used by conditions 2, 3, 4, 5 and 7.</summary>
    public float ContitionRange { get; init; }

    /// <summary>Count or percentage used by conditions 2 to 6, 9 and 10.</summary>
    public int ContiionParam { get; init; }

    /// <summary>Added to the chance in percent of follow-up casts.</summary>
    public int ContinuitySkillProbability { get; init; }

    /// <summary>Follow-up casts pick random targets.</summary>
    public bool SkillRandomTarget { get; init; }

    /// <summary>Added to the range in which targets are searched.</summary>
    public float SkillSearchRange { get; init; }

    /// <summary>Added to the effect range of the owner's skills.</summary>
    public float SkillRange { get; init; }

    /// <summary>Added in the owner's physical and magic damage computation.</summary>
    public float SkillDamage { get; init; }

    /// <summary>The owner's magic damage can be critical.</summary>
    public bool SkillCirt { get; init; }

    /// <summary>Added to the delay in seconds before each follow-up cast.</summary>
    public float SkillDelayTime { get; init; }

    /// <summary>Lowers the energy the owner's skills need.</summary>
    public int SkillEnergyReduce { get; init; }

    /// <summary>Added to effect counts, penetrate counts and projectile line counts.</summary>
    public int SkillEffectCount { get; init; }

    /// <summary>Added to the largest number of follow-up casts.</summary>
    public int SkillDoubleHit { get; init; }

    /// <summary>
    /// PassiveSkillBuffEffectType, which hits carry the buffs: Attack 1 (normal attacks), Skill 2 (skills), Both 3.
    /// </summary>
    public int BuffEffectType { get; init; }

    /// <summary>Buff ids put on hits.</summary>
    [RefersTo<DRBuff>]
    public List<int> SkillBuffIDs { get; init; } = [];

    /// <summary>Chance in percent of each buff.</summary>
    public List<int> SkillBuffChances { get; init; } = [];

    /// <summary>
    /// Radius around the owner within which units of its side also get each positive buff; the three lists are paired
    /// by position up to the shortest.
    /// </summary>
    public List<float> SkillBuffRanges { get; init; } = [];

    /// <summary>Duration in seconds of the own attribute change; 0 or less: no end.</summary>
    public float SelfAttributeTime { get; init; }

    /// <summary>Seconds before the change can start again; 0 or less: no wait.</summary>
    public float SelfAttributeCD { get; init; }

    /// <summary>Attribute key (ActorAttribute) to flat change.</summary>
    public Dictionary<int, float> SelfAttributeFixedChange { get; init; } = [];

    /// <summary>Attribute key to change in percent.</summary>
    public Dictionary<int, float> SelfAttributeChange { get; init; } = [];

    /// <summary>The SpecialSkillGroup of the owner's special skills that the remaining columns modify.</summary>
    public int SpSkillGroup { get; init; }

    /// <summary>Added to their CDTime.</summary>
    public float SpSkillCD { get; init; }

    /// <summary>Added to their ExistTime.</summary>
    public float SpSkillTime { get; init; }

    /// <summary>Added to their Probability.</summary>
    public int SpSkillProbability { get; init; }

    /// <summary>Added to their AtkCount.</summary>
    public int SpSkillAtkCount { get; init; }

    /// <summary>Added to their DmgBase.</summary>
    public int DmgBase { get; init; }

    /// <summary>Added to their DmgParam.</summary>
    public float DmgParam { get; init; }

    /// <summary>Added to their Param1.</summary>
    public float SpSkillParam1 { get; init; }

    /// <summary>Added to their Param2.</summary>
    public float SpSkillParam2 { get; init; }

    /// <summary>Added to their Param3.</summary>
    public float SpSkillParam3 { get; init; }

    /// <summary>Hero id to weight, merged into their SummonList.</summary>
    [RefersTo<DRRole>]
    public Dictionary<int, int> SpSkillSummon { get; init; } = [];

    /// <summary>Buff ids added to their AddBuffs.</summary>
    [RefersTo<DRBuff>]
    public List<int> SpSkillAddBuffs { get; init; } = [];

    /// <summary>1 or more: replaces their DmgType.</summary>
    public int SpSkillDmgType { get; init; }

    /// <summary>Their hits can be critical.</summary>
    public bool SpSkillCrit { get; init; }
}
