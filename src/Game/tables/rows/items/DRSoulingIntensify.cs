namespace Emberband.Game.Tables;

/// <summary>One intensify step; an item goes from level n to n + 1 by the row InitIntensifyId + n.</summary>
public sealed class DRSoulingIntensify : GameDataRowBase
{
    /// <summary>Unused.</summary>
    public int IntensifyLV { get; init; }

    /// <summary>Item id of the material an attempt costs.</summary>
    [RefersTo<DRItems>]
    public int MaterialID { get; init; }

    /// <summary>Number of material items per attempt.</summary>
    public int MalNum { get; init; }

    /// <summary>Gold per attempt.</summary>
    public int CostGold { get; init; }

    /// <summary>Chance in percent that an attempt succeeds.</summary>
    public int SuccessPro { get; init; }

    /// <summary>Items returned when an item that has taken this step last is decomposed.</summary>
    [RefersTo<DRItems>]
    public Dictionary<int, int> ResolveNum { get; init; } = [];
}
