namespace Emberband.Game.Tables;

/// <summary>One soul level that the soul box offers; the ids run from 1 in file order.</summary>
public sealed class DRPrayerBoxSouling : GameDataRowBase
{
    /// <summary>The first item is the lowest player level at which it is offered.</summary>
    [Filled]
    public List<int> Level { get; init; } = [];

    /// <summary>Soul-item level shown.</summary>
    public int SoulingLV { get; init; }

    /// <summary>One drop id for each profession, Knight to Shooter.</summary>
    [RefersTo<DRDrop>, Filled, ItemCount(6)]
    public List<int> SoulingDropId { get; init; } = [];
}
