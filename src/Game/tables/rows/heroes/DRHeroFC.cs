namespace Emberband.Game.Tables;

/// <summary>The weight of one attribute in a hero's fight power.</summary>
public sealed class DRHeroFC : GameDataRowBase
{
    /// <summary>The ActorAttribute key that is weighed.</summary>
    public int Type { get; init; }

    /// <summary>Unused.</summary>
    public string Name { get; init; } = "";

    /// <summary>Fight-power weight of one point of that attribute.</summary>
    public float Fc { get; init; }

    /// <summary>Unused.</summary>
    public string Icon { get; init; } = "";
}
