namespace Emberband.Game.Tables;

/// <summary>The keys of every attribute map. Tables and saves hold these numbers.</summary>
public enum ActorAttribute
{
    Level = -1,
    MaxHp = 0,
    Hp = 1,
    Magic = 2,
    Attack = 3,
    Defence = 4,
    MagicDefence = 5,
    Hit = 6,
    Dodge = 7,
    Crit = 8,

    /// <summary>What a critical hit multiplies its damage by.</summary>
    CritPower = 9,
    ResistCrit = 10,
    AmplifyDamage = 11,
    ReductionDamage = 12,

    /// <summary>Milliseconds between normal attacks.</summary>
    AttackTime = 13,
    MoveSpeed = 14,

    /// <summary>Extra chance to hit, in percent.</summary>
    HitRate = 15,

    /// <summary>Extra chance of a critical hit, in percent.</summary>
    CritRate = 16,
    Treatment = 17,

    /// <summary>Life steal in percent: of normal attacks, of skills and of critical hits.</summary>
    AtkSuckBlood = 18,
    SkillSuckBlook = 19,
    CirtSuckBlook = 20,
    AtkEnergyAdd = 21,
    DefEnergyAdd = 22,
    AttackSpeed = 23,
    Keep1 = 24,
    Keep2 = 25,
    Keep3 = 26,
    Keep4 = 27,
    Keep5 = 28,
    Keep6 = 29,
    Keep7 = 30,

    /// <summary>Percent added to the damage of the unit's own element.</summary>
    WindIncreased = 31,
    FireIncreased = 32,
    LandIncreased = 33,
    IceIncreased = 34,
    PoisonIncreased = 35,
    ThunderIncreased = 36,
    LightIncreased = 37,
    DarkIncreased = 38,

    /// <summary>Percent added against targets of the element.</summary>
    ToWindIncreased = 39,
    ToFireIncreased = 40,
    ToLandIncreased = 41,
    ToIceIncreased = 42,
    ToPoisonIncreased = 43,
    ToThunderIncreased = 44,
    ToLightIncreased = 45,
    ToDarkIncreased = 46,

    /// <summary>Percent taken off damage of the element.</summary>
    WindReduce = 47,
    FireReduce = 48,
    LandReduce = 49,
    IceReduce = 50,
    PoisonReduce = 51,
    ThunderReduce = 52,
    LightReduce = 53,
    DarkReduce = 54,
    Count = 55,
    Exp = 200,
}
