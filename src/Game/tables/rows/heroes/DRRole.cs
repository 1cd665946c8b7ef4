namespace Emberband.Game.Tables;

/// <summary>
/// One kind of hero. Row 1 is the starter; the others lie from 20001 to 29999, where rewards can name them.
/// </summary>
public sealed class DRRole : GameDataRowBase
{
    /// <summary>Text key of the name.</summary>
    [Filled, TextKey]
    public string Name { get; init; } = "";

    /// <summary>Sprite of the hero's portrait.</summary>
    [Filled, SpriteName]
    public string Icon { get; init; } = "";

    /// <summary>Template of the hero, both in battle and on screens.</summary>
    [Filled, TemplateName(TemplateFolder.Role), TemplateName(TemplateFolder.UISpine)]
    public string Model { get; init; } = "";

    /// <summary>Quality, 1 to 6.</summary>
    [OneOf<Const.TableDefine.HeroQuality>]
    public int Rarity { get; init; }

    /// <summary>Unused.</summary>
    public int Gender { get; init; }

    /// <summary>Unused.</summary>
    public int Racial { get; init; }

    /// <summary>Starting level of the hero records that the tavern and hero offers create from this row.</summary>
    public int Level { get; init; }

    /// <summary>Unused.</summary>
    public List<int> Equipment { get; init; } = [];

    /// <summary>Text key of the hero's profession title.</summary>
    [TextKey]
    public string ProfessionName { get; init; } = "";

    /// <summary>Sub-profession id.</summary>
    [RefersTo<DRProfession>]
    public int Profession { get; init; }

    /// <summary>Knight 1, Warrior 2, Assassin 3, Pastor 4, Master 5, Shooter 6.</summary>
    [Filled, RefersTo<DRProfessionBig>]
    public int ProfType { get; init; }

    /// <summary>Sprite of the profession badge.</summary>
    [SpriteName]
    public string ProfessionUI { get; init; } = "";

    /// <summary>Whom it attacks first: Default 0, NearMelee 1, NearRemote 2.</summary>
    [OneOf<Const.TableDefine.ActorSearchType>]
    public int SearchType { get; init; }

    /// <summary>The hero is not knocked back.</summary>
    public bool ResistBeatBack { get; init; }

    /// <summary>Energy the hero gains each second in battle (only when above 0).</summary>
    public int EnergyAddPerS { get; init; }

    /// <summary>Hit points at level 1.</summary>
    public float Hp { get; init; }

    /// <summary>Attack at level 1.</summary>
    public float Attack { get; init; }

    /// <summary>Magic at level 1.</summary>
    public float Magic { get; init; }

    /// <summary>Defence at level 1.</summary>
    public float Defence { get; init; }

    /// <summary>Magic defence at level 1.</summary>
    public float MagicDefence { get; init; }

    /// <summary>Dodge rating at level 1.</summary>
    public float Dodge { get; init; }

    /// <summary>Hit rating at level 1.</summary>
    public float Hit { get; init; }

    /// <summary>Critical rating at level 1.</summary>
    public float Cirt { get; init; }

    /// <summary>Critical resistance at level 1.</summary>
    public float ResistCirt { get; init; }

    /// <summary>Critical damage factor (the CritPower attribute), not a chance.</summary>
    public float CritRate { get; init; }

    /// <summary>Damage amplification.</summary>
    public float AmplifyDamage { get; init; }

    /// <summary>Damage reduction.</summary>
    public float DamageReduction { get; init; }

    /// <summary>Energy gained per attack, truncated, plus the unit's attack-energy bonus.</summary>
    public float AtkEnergy { get; init; }

    /// <summary>Energy gained when hit, truncated, plus the unit's defence-energy bonus.</summary>
    public float DefEnergy { get; init; }

    /// <summary>Skill id of the normal attack.</summary>
    [Filled, RefersTo<DRSkill>]
    public int Skill { get; init; }

    /// <summary>Active skills; an AwakenSkill replaces the whole list.</summary>
    [RefersTo<DRSkill>]
    public List<int> SkillList { get; init; } = [];

    /// <summary>
    /// Number of passive skills drawn from RandomPassiveSkillList when a hero record is created or its passives are re-
    /// rolled.
    /// </summary>
    public int PassiveSkillCount { get; init; }

    /// <summary>Passive skills to draw from; at least PassiveSkillCount of them.</summary>
    [RefersTo<DRPassiveSkill>]
    public List<int> RandomPassiveSkillList { get; init; } = [];

    /// <summary>Radius within which the hero looks for targets.</summary>
    public float SearchRange { get; init; }

    /// <summary>Food cost of the hero; the battle sums it over all heroes of the team.</summary>
    public int Food { get; init; }

    /// <summary>Hit points gained per level, cut to a whole number before use.</summary>
    public float AddHp { get; init; }

    /// <summary>Attack gained per level.</summary>
    public float AddAttack { get; init; }

    /// <summary>Magic gained per level.</summary>
    public float AddMagic { get; init; }

    /// <summary>Defence gained per level.</summary>
    public float AddDefence { get; init; }

    /// <summary>Magic defence gained per level.</summary>
    public float AddMagicDefence { get; init; }

    /// <summary>Dodge gained per level.</summary>
    public float AddDodge { get; init; }

    /// <summary>Hit gained per level.</summary>
    public float AddHit { get; init; }

    /// <summary>Critical rating gained per level.</summary>
    public float AddCrit { get; init; }

    /// <summary>Critical resistance gained per level.</summary>
    public float AddResistCrit { get; init; }

    /// <summary>Movement speed.</summary>
    public float MoveSpeed { get; init; }

    /// <summary>Milliseconds between normal attacks.</summary>
    [Filled]
    public float AttackTime { get; init; }

    /// <summary>Attack speed.</summary>
    public float AttackSpeed { get; init; }

    /// <summary>Possible numbers of extra attributes; a new roll picks one entry uniformly.</summary>
    [Filled]
    public List<int> AttributeEXCount { get; init; } = [];

    /// <summary>"AttributeEx" ids; each extra attribute rolls on one of them picked uniformly.</summary>
    [Filled, RefersTo<DRAttributeEx>]
    public List<int> AttributeEXList { get; init; } = [];

    /// <summary>Unused.</summary>
    public List<int> UnLock { get; init; } = [];

    /// <summary>
    /// A hero of this kind that falls in a level (and is not resurrected) is removed from the roster when the level
    /// ends.
    /// </summary>
    public bool Death { get; init; }

    /// <summary>Text key of the line a stray hero shows while it waits to be rescued in a level.</summary>
    [TextKey]
    public string HelpWord { get; init; } = "";

    /// <summary>Text key of the line shown when a stray hero joins the team.</summary>
    [TextKey]
    public string JoinWord { get; init; } = "";

    /// <summary>Id of the hero's first "Awaken" row; awaken star s uses row AwakenID + s - 1.</summary>
    [RefersTo<DRAwaken>]
    public int AwakenID { get; init; }

    /// <summary>Items returned when the hero is decomposed, each id_count.</summary>
    [EntryForm("{Items}_{count}")]
    public List<string> BaseResolveMaterial { get; init; } = [];

    /// <summary>Star to skill id: the skill of the highest star reached replaces SkillList.</summary>
    [RefersTo<DRSkill>(InValues = true)]
    public Dictionary<int, int> AwakenSkill { get; init; } = [];

    /// <summary>Unused.</summary>
    public Dictionary<int, float> OneStarAdd { get; init; } = [];

    /// <summary>Unused.</summary>
    public Dictionary<int, float> TwoStarAdd { get; init; } = [];

    /// <summary>Unused.</summary>
    public Dictionary<int, float> ThreeStarAdd { get; init; } = [];

    /// <summary>Unused.</summary>
    public Dictionary<int, float> FourStarAdd { get; init; } = [];

    /// <summary>Unused.</summary>
    public Dictionary<int, float> FiveStarAdd { get; init; } = [];

    /// <summary>Audio id played when the hero dies.</summary>
    [RefersTo<DRAudio>]
    public int DeathAudio { get; init; }

    /// <summary>Audio id played when the newly gained hero is presented.</summary>
    [RefersTo<DRAudio>]
    public int GetAudio { get; init; }

    /// <summary>Text key of the hero's description in the handbook.</summary>
    [TextKey]
    public string Des { get; init; } = "";

    /// <summary>Text key that tells where the hero is found.</summary>
    [TextKey]
    public string Pathway { get; init; } = "";

    /// <summary>Npc 0, or Player 1 for the collectable heroes of the handbook.</summary>
    [OneOf<Const.TableDefine.RoleType>]
    public int Type { get; init; }

    /// <summary>Diamonds granted once for the hero's handbook entry.</summary>
    public int Award { get; init; }
}
