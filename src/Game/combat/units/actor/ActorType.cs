namespace Emberband.Game.Combat.Units;

/// <summary>The kind of a unit, which also decides its side.</summary>
public enum ActorType
{
    Model = 0,
    Monster = 1,
    Role = 2,
    Egg = 3,
    Turret = 4,
}
