using Emberband.Game.Tables;

namespace Emberband.Game.Player;

/// <summary>A piece of plain equipment. The player's gear is all soul items, so the game builds none.</summary>
public sealed class EquipModel(SaveEquipInfo info) : BaseModel
{
    public SaveEquipInfo info = info;

    public DREquipment? Table { get; } = Utils.Table.Load<DREquipment>(info.tableId);
}
