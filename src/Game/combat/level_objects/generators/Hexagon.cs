namespace Emberband.Game.Combat.LevelObjects;

/// <summary>A cell of a hexagon map, with what the last search noted on it.</summary>
public sealed class Hexagon : Behaviour
{
    const float Unreached = 999;

    /// <summary>Up to six.</summary>
    [Bound]
    public List<Hexagon> neighbors = [];

    /// <summary>It can be walked on.</summary>
    [Bound]
    public bool passFlag = true;

    /// <summary>The cell before it on the route.</summary>
    public Hexagon? father { get; set; }

    /// <summary>The steps from the start.</summary>
    public float gValue { get; set; } = Unreached;

    /// <summary>The distance to the target.</summary>
    public float hValue { get; set; } = Unreached;

    public float computeHValue(Hexagon target) => Vector3.Distance(Object.Position, target.Object.Position);
}
