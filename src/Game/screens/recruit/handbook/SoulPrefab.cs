/*
 * Draws one soul item in a handbook line, or hides the slot, and opens the item's details on a
 * click.
 */
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;

namespace Emberband.Game.Screens.Recruit;

/// <summary>A soul item in the handbook, shaded until obtained.</summary>
public sealed class SoulPrefab : ComponentBase
{
    [Bound]
    public required ItemTile Tile;

    [Bound]
    public required SceneObject shield;

    DRSouling? CurSoul;

    /// <summary>An empty slot hides.</summary>
    public void SetShowData(DRSouling? soul)
    {
        // Kept before the empty check, so a reused slot does not hold on to its former item.
        CurSoul = soul;
        Object.Active = soul is not null;
        if (soul is null)
            return;

        Tile.Show(soul);
        shield.Active = !ClientEntry.Global.saveHand.SoulData.Contains(soul.Id);
    }

    void OnClickSoulBtn() => new RewardRow(Equip: CurSoul).OpenDetails();
}
