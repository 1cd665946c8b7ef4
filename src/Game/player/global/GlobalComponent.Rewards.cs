using System.Diagnostics.CodeAnalysis;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

public sealed partial class GlobalComponent
{
    const string GiftedHeroReason = "礼包道具";

    /// <summary>Grants a reward of any kind. A hero or a soul item comes once, whatever the count.</summary>
    /// <param name="place">Where the reward came from, for the records.</param>
    public RewardData AddItemAllType(int type, int count, string? place = null)
    {
        var reward = new RewardData();
        switch ((TableType)Utils.GetItemType(type))
        {
            case TableType.Item:
                AddItem(type, count, place);
                break;
            case TableType.Hero:
                reward.hero = AddNewHero(type, GiftedHeroReason);
                break;
            case TableType.Equip:
                reward.soul = AddEquipType(type, count);
                break;
        }

        return reward;
    }

    /// <summary>
    /// Grants a reward pop-up's list and saves, unless that has been done. Granting before the pop-up has loaded
    /// means that no quit or scene change can come between a payment and its goods.
    /// </summary>
    /// <returns>What each entry became, in order.</returns>
    public IReadOnlyList<RewardData> GrantRewards(Utils.UIParameter.UIReward claim)
    {
        if (claim.Granted is { } earlier)
            return earlier;

        List<RewardData> granted = claim.Granted = [];
        SaveAfter(() =>
            granted.AddRange(claim.rewardList.Select(pair => AddItemAllType(pair.id, pair.value, claim.place)))
        );
        return granted;
    }

    /// <summary>Grants a list now, saves, and shows it in the reward pop-up.</summary>
    public void GiveRewards(IEnumerable<SaveCommonPair> rewards, string place = "")
    {
        var claim = new Utils.UIParameter.UIReward { rewardList = [.. rewards], place = place };
        if (claim.rewardList.Count == 0)
            return;

        GrantRewards(claim);
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIReward, claim);
    }

    /// <summary>Grants rewards written as "id,count", and saves.</summary>
    public void BattleVictoryRewards(IEnumerable<string> rewards) =>
        SaveAfter(() =>
        {
            foreach (var reward in rewards.Select(TableRows.ParseReward))
                AddItemAllType(reward.id, reward.value, "");
        });

    /// <summary>Grants an item as what it stands for: money, stamina, experience, a scroll, or a stack in the bag.</summary>
    public void AddItem(int tableId, int Count, string? place = null)
    {
        if (!CanGrant<DRItems>(tableId, out var row))
            return;

        switch ((ItemType)row.Type)
        {
            case ItemType.Gold:
                AddGold(Count, "道具获取");
                break;
            case ItemType.Diamond:
                AddDiamond(Count, string.IsNullOrEmpty(place) ? "道具使用" : place);
                break;
            case ItemType.Cost:
                AddPhysicalPower(Count, limit: false);
                break;
            case ItemType.PlayerExp:
                AddPlayerExp(Count);
                break;
            case ItemType.MagicScrollActivate when row.DropId > 0:
                MagicScrollActivate(row.DropId);
                break;
            case ItemType.MagicScrollActivate:
                Log.Warning($"卷轴激活道具错误: {row.Name}_{row.Id}");
                break;
            case ItemType.Buff:
                break;
            default:
                UpdateItem(tableId, Count);
                break;
        }
    }

    public SoulingModel? AddEquipType(int type, int count)
    {
        if ((TableType)Utils.GetItemType(type) == TableType.Equip)
            return CanGrant<DRSouling>(type, out _) ? AddSouling(type) : null;

        Log.Error("当前添加物品方法仅限添加装备类型");
        return null;
    }

    public HeroModel? AddRoleType(int type, int count)
    {
        if ((TableType)Utils.GetItemType(type) == TableType.Hero)
            return AddNewHero(type, GiftedHeroReason);

        Log.Warning("当前添加物品方法仅限添加角色类型");
        return null;
    }

    // One bad id must not cost the player the rest of a reward list.
    static bool CanGrant<T>(int id, [NotNullWhen(true)] out T? row)
        where T : GameDataRowBase, new()
    {
        row = Utils.Table.Load<T>(id);
        if (row is null)
            Log.Error($"Cannot grant {id}: {typeof(T).Name} has no such row.");
        return row is not null;
    }
}
