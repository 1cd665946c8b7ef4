using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Game.Combat.Scene;

/// <summary>What an exchange point sells, and has sold in this battle.</summary>
public sealed class ExchangeData : LevelModelData
{
    public DRLevelExchangePoint? tableData { get; set; }

    /// <summary>The purchases of each entry of the row, by its index.</summary>
    public Dictionary<int, int> buyMap { get; } = [];

    public void AddBuyList(int index) => buyMap.Accumulate(index, 1);
}
