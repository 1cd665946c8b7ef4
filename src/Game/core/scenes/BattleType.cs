namespace Emberband.Game.Core;

public enum BattleType
{
    /// <summary>A level of the level table.</summary>
    Normal,

    /// <summary>A floor of the endless tower.</summary>
    EndlessTower,
}
