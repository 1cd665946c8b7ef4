using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.UI;

/// <summary>An item, a soul item or a hero, and how many: exactly one of the three rows is set.</summary>
public sealed class CommonItemIconModel : ListItemModel
{
    public const int NoBagCount = -1;

    public CommonItemIconModel(DRItems item, int count, int bagCount = NoBagCount, RewardData? reward = null) =>
        (Data, Count, BagCount, this.reward) = (item, count, bagCount, reward);

    public CommonItemIconModel(DRSouling soul, int count, RewardData? reward = null) =>
        (soulingTable, Count, this.reward) = (soul, count, reward);

    public CommonItemIconModel(DRRole hero, int count, RewardData? reward = null) =>
        (roleTable, Count, this.reward) = (hero, count, reward);

    public DRItems? Data { get; }

    public DRSouling? soulingTable { get; }

    public DRRole? roleTable { get; }

    /// <summary>What granting it produced, once it has been granted.</summary>
    public RewardData? reward { get; }

    public int Count { get; }

    /// <summary>The amount held, shown as "held/needed" unless negative.</summary>
    public int BagCount { get; } = NoBagCount;

    /// <summary>The models for a reward list and what it became. Entries that name nothing are left out.</summary>
    public static IEnumerable<CommonItemIconModel> ForGranted(
        IEnumerable<SaveCommonPair> entries,
        IEnumerable<RewardData> granted
    ) =>
        entries.Zip(granted, (entry, result) => ForReward(entry.id, entry.value, result)).OfType<CommonItemIconModel>();

    /// <summary>The model for a reward id of any kind; null when the id names nothing.</summary>
    public static CommonItemIconModel? ForReward(int rewardId, int count, RewardData? reward = null) =>
        (TableType)Utils.GetItemType(rewardId) switch
        {
            TableType.Equip => Utils.Table.Load<DRSouling>(rewardId) is { } soul ? new(soul, count, reward) : null,
            TableType.Hero => Utils.Table.Load<DRRole>(rewardId) is { } hero ? new(hero, count, reward) : null,
            _ => Utils.Table.Load<DRItems>(rewardId) is { } item ? new(item, count, NoBagCount, reward) : null,
        };
}
