/*
 * Fills a tile and a name from an owned item or from its table row alone, the first building on
 * the second.
 */
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;

namespace Emberband.Game.Screens.Souls;

/// <summary>A soul item's picture and name.</summary>
public sealed class EquipInfoPrefab : ComponentBase
{
    [Bound]
    public required ItemTile Tile;

    [Bound]
    public required Text equipName;

    /// <summary>
    /// The owned item goes to the tile after its row, so it has the last word there.
    /// </summary>
    public void UpdateInfo(SoulingModel soul)
    {
        UpdateTableInfo(soul.Table);
        Tile.Show(soul);
    }

    public void UpdateTableInfo(DRSouling soul)
    {
        Tile.Show(soul);
        equipName.ShowName(soul.Name, soul.Quality);
    }
}
