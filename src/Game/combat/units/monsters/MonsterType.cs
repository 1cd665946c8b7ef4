namespace Emberband.Game.Combat.Units;

/// <summary>A monster's rank.</summary>
public enum MonsterType
{
    Normal = 1,
    Elite = 2,
    Boss = 3,
}
