namespace Emberband.Game.Tables;

/// <summary>One drop rule.</summary>
public sealed class DRDrop : GameDataRowBase
{
    /// <summary>
    /// Every entry 1, one entry by weight 2, each entry by its weight in percent 3, stock of the endless shop 4.
    /// </summary>
    [OneOf<Const.TableDefine.DropType>]
    public int DropType { get; init; }

    /// <summary>Number of repetitions of a roll.</summary>
    [Filled]
    public int Count { get; init; }

    /// <summary>The entries, each [id,count,weight]; in the pool of a blood-stone box, [id,weight,count].</summary>
    [Filled, EntryForm("[{Reward},{count},{weight}]")]
    public List<string> DropWeight { get; init; } = [];
}
