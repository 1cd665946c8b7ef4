namespace Emberband.Game.Tables;

/// <summary>One reward step for money spent, diamonds spent or days signed in.</summary>
public sealed class DRCumulative : GameDataRowBase
{
    /// <summary>Description key.</summary>
    [TextKey]
    public string Desc { get; init; } = "";

    /// <summary>CumulativeType: Recharge 1, Diamond 2, SevenDay 3.</summary>
    [OneOf<Const.TableDefine.CumulativeType>]
    public int Type { get; init; }

    /// <summary>Rewards, item id to count.</summary>
    [RefersToReward, Filled, ItemCount(1, 3)]
    public Dictionary<int, int> Award { get; init; } = [];

    /// <summary>Amount to reach: money recharged, diamonds spent, or sign-in days.</summary>
    public float TargerNum { get; init; }
}
