using Emberband.Game.Tables;

namespace Emberband.Game.Player;

/// <summary>What one entry of a reward list turned out to be.</summary>
public sealed class RewardData
{
    // What a grant made.
    public HeroModel? hero;
    public SoulingModel? soul;
    public ItemModel? item;

    // The rows that a screen shows a reward by.
    public DRRole? Role;
    public DRSouling? Equip;
    public DRItems? Items;
}
