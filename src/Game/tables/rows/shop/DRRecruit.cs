namespace Emberband.Game.Tables;

/// <summary>One tier of the tavern's hero pools; the rows of one refresh type stand in rising player level.</summary>
public sealed class DRRecruit : GameDataRowBase
{
    /// <summary>Player level from which the tier applies.</summary>
    public int PlayerLevel { get; init; }

    /// <summary>Weights of the white, green, blue, purple and orange ponds, in that order (five items).</summary>
    [Filled, ItemCount(5)]
    public List<int> PondRate { get; init; } = [];

    /// <summary>The refresh it serves: common 0, advanced 1, targeted at a profession 2 to 7.</summary>
    public int RefreshType { get; init; }

    /// <summary>Hero ids of the white pond.</summary>
    [RefersTo<DRRole>]
    public List<int> WhitePond { get; init; } = [];

    /// <summary>Hero ids of the green pond.</summary>
    [RefersTo<DRRole>]
    public List<int> GreenPond { get; init; } = [];

    /// <summary>Hero ids of the blue pond.</summary>
    [RefersTo<DRRole>]
    public List<int> BluePond { get; init; } = [];

    /// <summary>Hero ids of the purple pond.</summary>
    [RefersTo<DRRole>]
    public List<int> PurplePond { get; init; } = [];

    /// <summary>Hero ids of the orange pond.</summary>
    [RefersTo<DRRole>]
    public List<int> OrangePond { get; init; } = [];

    /// <summary>Hero shown as the next tier's reward.</summary>
    [RefersTo<DRRole>]
    public int NextRoleId { get; init; }
}
