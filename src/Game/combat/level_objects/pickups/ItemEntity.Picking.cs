using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Const.TableDefine.Audio;
using ItemKind = Emberband.Game.Const.TableDefine.ItemType;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>What each kind gives at a hero's touch.</summary>
public sealed partial class ItemEntity : ITriggerEnterListener, ITriggerExitListener
{
    const float GoldSpeed = 20;
    const float LongestGoldFlight = 3;
    const float GoldArrivalDistance = 1;

    bool toUINode;
    float goldtickTime;

    /// <summary>Whether the band, waiting at a guarded box, has been told to clear its monsters first.</summary>
    bool toldToClear;

    /// <summary>
    /// Seconds after the band was told to clear a box's monsters before it is told again on coming back: a band that
    /// fights beside the box steps on and off it without being asked anything.
    /// </summary>
    const float RetellAfter = 20;

    float toldToClearAt = float.NegativeInfinity;

    /// <summary>
    /// The heroes who stand at a box that its monsters still guard: it goes on saying why to whoever is still there,
    /// however the band comes and goes round it, and opens to him once they have fallen.
    /// </summary>
    readonly List<Collider> waitingHeroes = [];

    public enum BoxOpenCondition
    {
        None,
        ClearMonster,
        CostItem,
    }

    static Battle Battle => Battle.Instance;

    public void OnTriggerExit(Collider other)
    {
        waitingHeroes.Remove(other);
        if (waitingHeroes.Count == 0)
            toldToClear = false;
    }

    /// <summary>
    /// Says, at the top of the screen as the battle's other notices do, that the box's monsters must fall first: the
    /// box stands in their fight, and words over it would lie across the fight. Said once while the band waits at it, and
    /// not again for a band that comes back soon after.
    /// </summary>
    void TellToClearFirst()
    {
        if (toldToClear || Time.Now - toldToClearAt < RetellAfter)
            return;
        (toldToClear, toldToClearAt) = (true, Time.Now);
        Utils.UI.OpenUItips("请清理区域内的怪物");
    }

    public void OnTriggerEnter(Collider other)
    {
        if (isPick || poolState || !other.IsTeamHero())
            return;

        switch (ItemType)
        {
            case ItemEntityType.TreasureBox when boxtable is { } box:
                if (Unlock(box))
                    PickBox(box);
                else if (
                    (BoxOpenCondition)box.Condition == BoxOpenCondition.ClearMonster
                    && !waitingHeroes.Contains(other)
                )
                    waitingHeroes.Add(other);
                break;
            case ItemEntityType.Key when itemTable is { } key:
                Battle.AddItem(key.Id);
                Finish(Battle.BattleGetItemTip(key, 1));
                break;
            case ItemEntityType.Potion:
                PickPotion();
                break;
            case ItemEntityType.EnergyPotion when other.Object.Get<Role>() is { } hero:
                PickEnergyPotion(hero);
                break;
            case ItemEntityType.GoldCoin:
                Battle.AddGoldCoin(getGold);
                Finish(Battle.BattleGetGoldTip(getGold));
                break;
            case ItemEntityType.Star:
                ClientEntry.LogicSound.Play(AudioIDType.GetStar);
                Battle.AddStar(param, Position);
                Finish();
                break;
            case ItemEntityType.Item:
                PickItem();
                break;
            case ItemEntityType.Equip:
                ProcessEquipItem();
                break;
        }
    }

    public void PickItem()
    {
        if (itemTable is not { } item)
        {
            Log.Error("ItemTable Error!");
            Finish();
        }
        else if ((ItemKind)item.Type == ItemKind.Gold && Battle.ToUIGoldRoot is not null)
        {
            ClientEntry.LogicSound.PlayOnce((int)AudioIDType.GetGold);
            isPick = toUINode = true;
            headCtrl.Clear();
        }
        else
            Grant(item);
    }

    public void ProcessEquipItem()
    {
        if (SoulingTable is not { } row)
        {
            Log.Error("SoulingTable Error!");
            Finish();
            return;
        }

        var soul = ClientEntry.Global.AddSouling(row.Id);
        Battle.AddEquip(soul);
        var worn = ClientEntry.Global.GetEquipSouling((ProfessionType)row.Type, (SoulingPartType)row.PartType);
        if (worn is null || worn.IsBetter(soul))
            Battle.PushNewEquipment(soul);
        Finish(Battle.BattleGetEquipTip(row, 1));
    }

    /// <summary>Pays for the box if it asks for that, or says why it stays shut.</summary>
    bool Unlock(DRTreasureBox box)
    {
        switch ((BoxOpenCondition)box.Condition)
        {
            case BoxOpenCondition.None:
                return true;
            case BoxOpenCondition.ClearMonster:
                if (belongPoint?.monsterPoints.TrueForAll(point => point.CheckMonsterAllClear()) != false)
                    return true;
                TellToClearFirst();
                return false;
            case BoxOpenCondition.CostItem:
                if (Battle.HasItem(box.NeedItem, box.NeedItemCount))
                    return Battle.CostItem(box.NeedItem, box.NeedItemCount);
                var key = Utils.Text.GetLanguageText(TableRows.Expect<DRItems>(box.NeedItem).Name);
                ShowTip(PlayerFormat.Fill(Utils.Text.GetLanguageText("需要{0}×{1}开启宝箱"), key, box.NeedItemCount));
                return false;
            default:
                return false;
        }
    }

    void PickBox(DRTreasureBox box)
    {
        SimplePlayEffect(box.OpenEffect, Position);
        ClientEntry.LogicSound.Play(AudioIDType.OpenBox);
        ClientEntry.Global.DailyTaskData.OpenBoxNum++;
        ClientEntry.Achievement.OpenAchievementTip(AchievementType.OpenBoxNum);
        Battle.AddTreasureBoxs(box, Position);
        Finish();
    }

    /// <summary>Tries the box again for a hero who waits at it, as though he had just come.</summary>
    void TryAgainForWaitingHero()
    {
        // One who is no longer of the band, fallen at the box, drops out, and the next is asked.
        while (waitingHeroes.Count > 0 && !isPick)
        {
            var hero = waitingHeroes[0];
            waitingHeroes.RemoveAt(0);
            OnTriggerEnter(hero);
            if (waitingHeroes.Contains(hero))
                break;
        }
    }

    void FlyToGoldCounter()
    {
        if (Battle.ToUIGoldRoot is not { } counter || itemTable is not { } gold)
            return;

        var goal = Utils.CameraHelp.UGUIToWorld(counter.Position);
        Position = Maths.MoveTowards(Position.XY, goal.XY, GoldSpeed * Time.Delta).XYZ;
        goldtickTime += Time.Delta;
        if (DistanceTo(goal) < GoldArrivalDistance || goldtickTime >= LongestGoldFlight)
            Grant(gold);
    }

    void Grant(DRItems item)
    {
        Battle.PickItem(item, itemCount, "宝箱");
        Finish();
    }

    void Finish(string? tip = null)
    {
        (isPick, toUINode) = (true, false);
        if (tip is not null)
            Battle.PopBattleTips(tip);
        DestorySelf();
    }
}
