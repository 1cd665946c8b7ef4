namespace Emberband.Game.Tables;

/// <summary>One kind of monster.</summary>
public sealed class DRMonster : GameDataRowBase
{
    /// <summary>Text key of the name.</summary>
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>Race number; kill achievements with a race condition count every monster of that race.</summary>
    public int Race { get; init; }

    /// <summary>Sprite of the monster's portrait.</summary>
    [SpriteName]
    public string Icon { get; init; } = "";

    /// <summary>Template of the monster; a boss needs one for screens as well.</summary>
    [Filled, TemplateName(TemplateFolder.Monster)]
    public string Model { get; init; } = "";

    /// <summary>The monster never moves.</summary>
    public bool Tower { get; init; }

    /// <summary>The monster cannot be targeted or attacked.</summary>
    public bool Eternal { get; init; }

    /// <summary>Unused.</summary>
    public float Size { get; init; }

    /// <summary>Rank: Normal 1, Elite 2, Boss 3.</summary>
    [Filled]
    public int Type { get; init; }

    /// <summary>Whom it attacks first: Default 0, NearMelee 1, NearRemote 2.</summary>
    [OneOf<Const.TableDefine.ActorSearchType>]
    public int SearchTyp { get; init; }

    /// <summary>The name is shown over the monster's head.</summary>
    public bool ShowName { get; init; }

    /// <summary>
    /// Movement kind, MonsterSpecialType: Normal 0, Fly 1, Ghost 2; a Ghost monster is shown without shadow.
    /// </summary>
    [OneOf<Const.TableDefine.MonsterSpecialType>]
    public int MonsterType { get; init; }

    /// <summary>When the special state starts, ActorSpecialStateCondition: None 0, HpLess 1, AttackCount 2.</summary>
    [OneOf<Const.TableDefine.ActorSpecialStateCondition>]
    public int SpecialStateCondition { get; init; }

    /// <summary>
    /// The percentage of hit points, or the number of attacks, past which the special state starts; 0: never.
    /// </summary>
    public int SpecialStateParam { get; init; }

    /// <summary>The monster that takes its place when the special state starts; 0: none.</summary>
    [RefersTo<DRMonster>]
    public int ChangeModelID { get; init; }

    /// <summary>Effect played at the monster's position when it is replaced; empty: none.</summary>
    [TemplateName(TemplateFolder.Effect)]
    public string ChangeModelEffect { get; init; } = "";

    /// <summary>Skill id of the normal attack.</summary>
    [RefersTo<DRSkill>]
    public int Skill { get; init; }

    /// <summary>Unused.</summary>
    public List<int> SkillConditions { get; init; } = [];

    /// <summary>Skill ids of the monster's other skills; listed on the monster-information screen.</summary>
    [RefersTo<DRSkill>]
    public List<int> SkillList { get; init; } = [];

    /// <summary>Unused.</summary>
    public List<int> PassiveSkills { get; init; } = [];

    /// <summary>
    /// Skill ids cast, in order, when the monster is killed (a monster that removes itself casts none); listed on the
    /// monster-information screen.
    /// </summary>
    [RefersTo<DRSkill>]
    public List<int> DeadSkills { get; init; } = [];

    /// <summary>Special-skill ids the monster carries from its spawn.</summary>
    [RefersTo<DRSpecialSkill>]
    public List<int> SpecialSkills { get; init; } = [];

    /// <summary>Radius within which it looks for targets; twenty times that in survival and guard levels.</summary>
    public float SearchRange { get; init; }

    /// <summary>Hit points, scaled by the wave's factor.</summary>
    [Filled]
    public float Hp { get; init; }

    /// <summary>Attack, scaled by the wave's factor.</summary>
    public float Attack { get; init; }

    /// <summary>Magic, scaled by the wave's factor.</summary>
    public float Magic { get; init; }

    /// <summary>Defence, scaled by the wave's factor.</summary>
    public float Defence { get; init; }

    /// <summary>Magic defence, scaled by the wave's factor.</summary>
    public float MagicDefence { get; init; }

    /// <summary>Dodge rating.</summary>
    public float Dodge { get; init; }

    /// <summary>Hit rating.</summary>
    public float Hit { get; init; }

    /// <summary>Critical rating.</summary>
    public float Crit { get; init; }

    /// <summary>Critical resistance.</summary>
    public float ResistCrit { get; init; }

    /// <summary>Critical damage factor (the CritPower attribute), not a chance.</summary>
    public float CritRate { get; init; }

    /// <summary>Damage amplification.</summary>
    public float AmplifyDamage { get; init; }

    /// <summary>Damage reduction.</summary>
    public float DamageReduction { get; init; }

    /// <summary>Movement speed.</summary>
    public float MoveSpeed { get; init; }

    /// <summary>Milliseconds between normal attacks.</summary>
    public float AttackTime { get; init; }

    /// <summary>Attack speed.</summary>
    public float AttackSpeed { get; init; }

    /// <summary>The monster is not knocked back.</summary>
    public bool ResistBeatBack { get; init; }

    /// <summary>Unused.</summary>
    public int Exp { get; init; }

    /// <summary>Unused.</summary>
    public List<int> NgithBuffs { get; init; } = [];

    /// <summary>Its hit points are cut into this many steps, and each step lost tries a potion drop; 0: none.</summary>
    public int DropPotionHp { get; init; }

    /// <summary>Chance in percent that a try drops a potion.</summary>
    public int DropPotionChance { get; init; }

    /// <summary>The potions that can drop, each (type,count,weight).</summary>
    [EntryForm("({type},{count},{weight})")]
    public List<string> DropPotionWeight { get; init; } = [];

    /// <summary>Drops rolled when it is killed, unless it was summoned or hatched.</summary>
    [RefersTo<DRDrop>]
    public List<int> DeadDrops { get; init; } = [];

    /// <summary>
    /// Drop ids rolled instead of DeadDrops when an Elite monster dies in the endless tower (empty: that monster drops
    /// nothing).
    /// </summary>
    [RefersTo<DRDrop>]
    public List<int> EliteDeadDrops { get; init; } = [];

    /// <summary>The monster's buff resistance.</summary>
    public float BuffResistance { get; init; }

    /// <summary>Buff types that cannot be put on the monster (outside the weakened state).</summary>
    [OneOf<Const.TableDefine.Skill.BuffType>]
    public List<int> InvalidBuffTypeList { get; init; } = [];

    /// <summary>Trap types (TrapType) that do not affect the monster.</summary>
    public List<int> InvalidTraps { get; init; } = [];

    /// <summary>Armour points; above 0 it starts armoured.</summary>
    public int Durable { get; init; }

    /// <summary>Effect played when its armour breaks.</summary>
    [TemplateName(TemplateFolder.Effect)]
    public string DurableBreakEffect { get; init; } = "";

    /// <summary>Effect played at the monster's position when its armour comes back.</summary>
    [TemplateName(TemplateFolder.Effect)]
    public string DurableRecoveryEffect { get; init; } = "";

    /// <summary>
    /// Seconds the monster stays weakened after its armour breaks, before the armour is restored in full.
    /// </summary>
    public float WeakTime { get; init; }

    /// <summary>Buff types that cannot be put on the monster while it is weakened.</summary>
    [OneOf<Const.TableDefine.Skill.BuffType>]
    public List<int> WeakingInvalidBuffTypes { get; init; } = [];

    /// <summary>Buff ids put on the monster when it becomes weakened.</summary>
    [RefersTo<DRBuff>]
    public List<int> WeakingAddBuffs { get; init; } = [];

    /// <summary>
    /// Permanent power-up buff ids put on the monster at its spawn and again when its armour comes back; removed while
    /// it is weakened.
    /// </summary>
    [RefersTo<DRBuff>]
    public List<int> InitialBuff { get; init; } = [];

    /// <summary>Text key of the monster's feature text in the monster-information and boss-warning screens.</summary>
    [TextKey]
    public string Features { get; init; } = "";

    /// <summary>Text key of the weakness text in the monster-information screen.</summary>
    [TextKey]
    public string Weakness { get; init; } = "";

    /// <summary>Shortest and longest pause between two wanders, in seconds; empty: none.</summary>
    [ItemCount(2)]
    public List<float> MoveThinkTime { get; init; } = [];

    /// <summary>Radius within which it wanders around its spawn point.</summary>
    public float MoveRange { get; init; }

    /// <summary>Audio id played when the monster dies.</summary>
    [RefersTo<DRAudio>]
    public int DeathAudio { get; init; }

    /// <summary>Soul-trait ids that give the monster its elements and element bonuses; empty: none.</summary>
    [RefersTo<DRSoulingTrait>]
    public List<int> Trait { get; init; } = [];

    /// <summary>It sleeps while far from the camera.</summary>
    public bool ViewCull { get; init; }

    /// <summary>
    /// Text key of the line a boss says when the camera turns to it; a boss with an empty line raises no boss warning.
    /// </summary>
    [TextKey]
    public string ActorLine { get; init; } = "";

    /// <summary>Chance in percent that it leaves a tombstone.</summary>
    public int TombstoneDrops { get; init; }

    /// <summary>The heroes that can be raised from its tombstone, by summon group.</summary>
    [RefersTo<DRRole>]
    public List<int> TombstoneRole { get; init; } = [];
}
