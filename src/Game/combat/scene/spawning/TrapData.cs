using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Scene;

/// <summary>What a trap does to whoever stands in it.</summary>
public sealed class TrapData
{
    [Bound]
    public TrapType trapType;

    /// <summary><see cref="parameter"/> is a percentage of the victim's greatest health.</summary>
    [Bound]
    public bool ratio;

    /// <summary>The damage or, for a slowing trap, the share of speed that is left.</summary>
    [Bound]
    public float parameter;

    /// <summary>The seconds between two doses of damage.</summary>
    [Bound]
    public float Interval;
}
