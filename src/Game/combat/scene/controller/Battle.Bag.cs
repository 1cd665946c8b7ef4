using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Combat.Scene;

/// <summary>
/// What the team has picked up. Battle items exist only here; anything else is the player's at once, and is noted
/// here for the result screens.
/// </summary>
public sealed partial class Battle
{
    const float AutoPickSeconds = 0.75f;

    [Bound]
    public required ShowGetSceneItem showSceneItem;

    /// <summary>An item that unlocks a scroll was picked up.</summary>
    public Action? OnGetSkillScrollItem;

    /// <summary>Item ids, once for each unit.</summary>
    public List<int> items { get; } = [];
    public List<SoulingModel> equips { get; } = [];

    /// <summary>The ids of the boxes opened.</summary>
    public List<int> treasureBoxs { get; } = [];

    public void AddItem(int tableId)
    {
        items.Add(tableId);
        var type = (ItemType?)Utils.Table.Load<DRItems>(tableId)?.Type;
        if (type == ItemType.Gold)
            Log.Warning(" Gold 添加错误");
        else if (type == ItemType.MagicScrollActivate)
            OnGetSkillScrollItem?.Invoke();
    }

    public void AddEquip(SoulingModel equData) => equips.Add(equData);

    public void RemoveItem(int id) => items.Remove(id);

    public bool HasItem(int id, int count) => CountInBag(id) >= count;

    /// <summary>How many the team can spend: from the bag for a battle item, else from the player's own.</summary>
    public int GetAllTypeItemCount(DRItems? item) =>
        item is null ? 0
        : item.BattleItem ? CountInBag(item.Id)
        : Global.GetAllTypeItemCount(item);

    public int GetAllTypeItemCount(int id) => GetAllTypeItemCount(Utils.Table.Load<DRItems>(id));

    public bool CostItem(int id, int count) => CostItem(new SaveCommonPair(id, count));

    /// <returns>False, with nothing taken, when the team cannot pay.</returns>
    public bool CostItem(SaveCommonPair? pair)
    {
        if (pair is null || Utils.Table.Load<DRItems>(pair.id) is not { } row)
            return false;
        if (!row.BattleItem)
            return Global.CostItem(pair);
        if (!HasItem(pair.id, pair.value))
            return false;

        for (var i = 0; i < pair.value; i++)
            RemoveItem(pair.id);
        return true;
    }

    public bool CostItemListEnough(IEnumerable<SaveCommonPair> cost) =>
        cost.All(pair =>
            Utils.Table.Load<DRItems>(pair.id) is { } row
            && (row.BattleItem ? HasItem(pair.id, pair.value) : Global.ItemEnough(pair))
        );

    public bool CostItemList(IReadOnlyList<SaveCommonPair>? cost)
    {
        if (cost is null || !CostItemListEnough(cost))
            return false;
        if (cost.All(CostItem))
            return true;

        Log.Warning("逻辑错误，消耗失败");
        return false;
    }

    /// <summary>Takes an item that was picked up.</summary>
    /// <param name="place">Where diamonds came from, for the analytics.</param>
    public void PickItem(DRItems item, int count, string place = "漂流物")
    {
        if (LevelRow is { } level)
            ClientEntry.Achievement.CheckAchievement(AchievementType.OppointItemPick, 0, item.Id, level.Id, 1);
        ToastAchievements(AchievementType.OppointItemPick);

        switch ((ItemType)item.Type)
        {
            case ItemType.Buff:
                AddPowerUpItem(item.DropId);
                return;
            case ItemType.Diamond:
                AddDiamonds(count, place);
                break;
            case ItemType.Gold:
                AddGoldCoin(count);
                break;
            default:
                Stow(item, count);
                break;
        }
        PopBattleDropTips(item.Id, count);
    }

    /// <summary>Puts an ordinary item in the bag and, unless it is a battle item, gives it to the player.</summary>
    public void Stow(DRItems item, int count)
    {
        if (item.IsOnly)
            Global.AddOnlyItemID(item.Id);
        if (!item.BattleItem)
            Global.AddItemAllType(item.Id, count, "");
        for (var i = 0; i < Math.Max(count, 1); i++)
            AddItem(item.Id);
    }

    /// <summary>Opens a treasure box, which may be the level's goal.</summary>
    public void AddTreasureBoxs(DRTreasureBox box, Vector3 pos)
    {
        treasureBoxs.Add(box.Id);
        if (box.isOnly)
            Global.AddTreasureBoxID(box.Id);
        BattleDropList(box.DropGroupID, pos);
        if (PassType == PassType.ReachTargetByBox && box.Id == NeedOpenBox)
            ShowPassPoint(false);
    }

    /// <summary>Rolls drop rows and grants their items through floating tips, which can show nothing else.</summary>
    public void BattleGetDropItems(IEnumerable<int>? dropList, Vector3 pos)
    {
        foreach (var entry in Roll(dropList))
        {
            if (Utils.Table.Load<DRItems>(entry.type) is null)
                Log.Warning($"The reward {entry.type} is no item, and is skipped.");
            else
                ShowSceneItemTip(entry.type, entry.count, pos, simple: false);
        }
    }

    /// <param name="simple">Only shows the item. Otherwise the tip grants it as it appears.</param>
    public void ShowSceneItemTip(int itemId, int itemCount, Vector3 pos, bool simple) =>
        showSceneItem.AddTip(itemId, itemCount, pos.XY, simple);

    /// <summary>Draws the pick-ups in range to the leader.</summary>
    /// <returns>How many there are.</returns>
    public int AutoPickItem()
    {
        if (TeamLeader is not { } leader)
            return 0;

        Utils.Collections.ListRemoveNull(ActorSreach.TargetList);
        foreach (var pickUp in ActorSreach.TargetList.Where(pickUp => pickUp.Active))
            pickUp.TweenPosition(leader.Position, AutoPickSeconds);
        return ActorSreach.TargetList.Count;
    }

    /// <summary>Asked in every frame while a task of the level counts what the team carries, so it walks the bag itself.</summary>
    int CountInBag(int id)
    {
        var count = 0;
        foreach (var held in items)
        {
            if (held == id)
                count++;
        }
        return count;
    }
}
