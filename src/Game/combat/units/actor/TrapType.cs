namespace Emberband.Game.Combat.Units;

/// <summary>What a trap area does. The last two dim the view and never reach a unit.</summary>
public enum TrapType
{
    None = 0,
    SlowDown = 1,
    Burn = 2,
    Bleeding = 3,
    Poisoning = 4,
    Blinding = 5,
    Sandstorm = 6,
}
