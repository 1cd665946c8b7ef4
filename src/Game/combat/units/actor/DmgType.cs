namespace Emberband.Game.Combat.Units;

/// <summary>The kind of a hit, a heal or any other number that floats over a unit.</summary>
public enum DmgType
{
    Normal = 0,
    PhysicaAttack = 1,
    MagicAttack = 2,
    Crit = 3,
    Bleeding = 4,
    Burning = 5,
    Brozen = 6,
    Poisoning = 7,
    Treatment = 8,
    Dispel = 9,
    Dodge = 10,
    Hunger = 11,
    Energy = 12,
    Rebound = 13,
    LeaderSkill = 14,
    Shield = 15,
    HpPercentage = 16,
    RealDmg = 17,
    Durable = 18,
    DetonateBuff = 19,
}
