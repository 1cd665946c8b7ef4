namespace Emberband.Game.Tables;

/// <summary>The shapes of a leader skill that deals damage.</summary>
public enum MagicScrollDmgType
{
    RangeDmg = 1,
    MultistageDmg,
    TrajectoryDmg,
    BoomerangDmg,
}

/// <summary>The leader's attribute that scales a leader skill; SelfMaxHp is the healed hero's own.</summary>
public enum MagicScrollDmgAttr
{
    SelfMaxHp = -1,
    MaxHp,
    Hp,
    Attack,
    Magic,
    AttackAndMagic,
}
