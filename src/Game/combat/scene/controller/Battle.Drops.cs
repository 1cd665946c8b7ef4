using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Combat.Scene;

/// <summary>Rolling the drop table and scattering the result on the ground.</summary>
public sealed partial class Battle
{
    const float BoxDropFlightTime = 0.3f;

    static readonly Vector4 BoxDropScatter = new(1, 3, 0, 0.8f);

    /// <summary>How far, in units, loot keeps off the sides and the front of an exit's lit ground.</summary>
    const float ExitMargin = 1;

    /// <summary>
    /// How high over an exit's middle, in units, its light is drawn: loot that lay in it would be taken for the exit's, and
    /// going for it would walk the leader onto the ground that asks him to leave.
    /// </summary>
    const float ExitLightHeight = 7.5f;

    /// <summary>How far from where it was thrown, in units, loot that may land nowhere near is set down at the most.</summary>
    const float MostSetBack = 6;

    const float SetBackStep = 0.5f;
    const int SetBackBearings = 12;

    /// <summary>
    /// Whether loot thrown from a place may land at a point: on ground that a hero may stand on, not in water, a wall or
    /// a wood, that the band can walk to straight from where it was thrown, and clear of every exit's ground and light,
    /// open or not yet.
    /// </summary>
    public bool LootMayLandAt(Vector2 from, Vector2 at) =>
        MayStandAt(at) && curMap!.IsClear(from, at) && !PassPoints.Exists(exit => NearTheExit(exit, at));

    /// <summary>
    /// The nearest point to where loot was thrown that it may land on; where none lies within reach, where it was
    /// thrown: that is where the band reached the chest or felled the foe.
    /// </summary>
    public Vector2 NearestLanding(Vector2 from)
    {
        if (LootMayLandAt(from, from))
            return from;
        for (var reach = SetBackStep; reach <= MostSetBack; reach += SetBackStep)
        {
            for (var bearing = 0; bearing < SetBackBearings; bearing++)
            {
                var angle = MathF.Tau * bearing / SetBackBearings;
                var at = from + reach * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                if (LootMayLandAt(from, at))
                    return at;
            }
        }
        return from;
    }

    static bool NearTheExit(SceneObject exit, Vector2 at)
    {
        if (exit.Get<PassPoint>() is not { } passPoint)
            return false;
        var (middle, halfSize) = passPoint.Ground;
        var off = at - middle;
        return MathF.Abs(off.X) <= halfSize.X + ExitMargin
            && off.Y >= -halfSize.Y - ExitMargin
            && off.Y <= ExitLightHeight;
    }

    /// <summary>A soul item has joined the queue of <see cref="GetNewEquipTipCache"/>.</summary>
    public Action? OnGetNewEquipTipEvent;

    readonly Queue<SoulingModel> newEquipList = [];

    /// <param name="type">The id of an item, a hero or a soul item.</param>
    /// <remarks>A class, since the first drop comes mid-fight: <see cref="CompiledAheadAttribute"/>.</remarks>
    public sealed record DropInfo(int type, int count);

    /// <summary>Rolls a drop row as many times as it says. A missing row is an error, and drops nothing.</summary>
    [CompiledAhead]
    public List<DropInfo> ProcessBattleDropData(int dropID)
    {
        List<DropInfo> drops = [];
        if (Utils.Table.Load<DRDrop>(dropID) is not { } row)
        {
            Log.Error($"There is no drop {dropID}.");
            return drops;
        }

        foreach (var drop in row.Roll())
            if (drop is { id: > 0, value: > 0 })
                drops.Add(new DropInfo(drop.id, drop.value));
        return drops;
    }

    /// <summary>Puts one entry on the ground.</summary>
    /// <param name="range">How far it is thrown: from and to sideways, then from and to up or down.</param>
    /// <param name="time">The seconds that it flies.</param>
    [CompiledAhead]
    public void BattleDrop(int type, int count, Vector3 dropPos, Vector4 range, float time)
    {
        switch ((TableType)Utils.GetItemType(type))
        {
            case TableType.Item:
                ProcessDropItem(TableRows.Expect<DRItems>(type), count, dropPos, range, time);
                break;
            case TableType.Equip:
                ProcessDropEquip(TableRows.Expect<DRSouling>(type), count, dropPos, range, time);
                break;
            case TableType.Hero:
                ProcessDropHero();
                break;
        }
    }

    /// <summary>Rolls drop rows and lets the entries spill out one by one.</summary>
    [CompiledAhead]
    public void BattleDropList(IEnumerable<int>? dropList, Vector3 pos) =>
        StartRoutine(DropBoxItem(Roll(dropList), pos));

    /// <summary>Sets a prayer box that holds these drop rows beside the leader.</summary>
    [CompiledAhead]
    public void DropPrayBox(List<int> dropList)
    {
        var place = TeamLeader?.Position ?? TeamLeaderCacheWorldPos;
        Utils.Actor.LoadSceneItem(
            nameof(PrayBox),
            Arrival.Of<PrayBox>(nameof(PrayBox), box => box.SetData(place.X, place.Y, dropList))
        );
    }

    public void PushNewEquipment(SoulingModel newEqu)
    {
        newEquipList.Enqueue(newEqu);
        OnGetNewEquipTipEvent?.Invoke();
    }

    /// <summary>Takes the oldest soul item that the player has not been told about.</summary>
    public SoulingModel? GetNewEquipTipCache() => newEquipList.TryDequeue(out var oldest) ? oldest : null;

    /// <summary>Gives the whole team a buff, good or bad.</summary>
    public void AddPowerUpItem(int buffID)
    {
        foreach (var hero in RoleList)
        {
            hero.AddBuff(buffID);
            hero.AddPowerUpBuff(buffID);
        }
    }

    [CompiledAhead]
    List<DropInfo> Roll(IEnumerable<int>? dropIds)
    {
        List<DropInfo> rolled = [];
        foreach (var dropId in dropIds ?? [])
            rolled.AddRange(ProcessBattleDropData(dropId));
        return rolled;
    }

    [CompiledAhead]
    IEnumerable<Wait> DropBoxItem(List<DropInfo> entries, Vector3 pos)
    {
        foreach (var entry in entries)
        {
            BattleDrop(entry.type, entry.count, pos, BoxDropScatter, BoxDropFlightTime);
            yield return Const.Wait01;
        }
    }

    static void ProcessDropItem(DRItems row, int count, Vector3 pos, Vector4 range, float time) =>
        BattleEntityPool.PlaceItem<ItemEntity>(
            row.Res,
            pos,
            item =>
            {
                item.DropItem(row, count, range, time);
                item.ItemType = ItemEntity.ItemEntityType.Item;
            }
        );

    /// <summary>A hero cannot lie on the ground.</summary>
    static void ProcessDropHero() => Log.Warning("暂未实现英雄掉落");

    static void ProcessDropEquip(DRSouling row, int count, Vector3 pos, Vector4 range, float time) =>
        BattleEntityPool.PlaceItem<ItemEntity>(
            row.Res,
            pos,
            item =>
            {
                item.DropEquip(row, count, range, time);
                item.ItemType = ItemEntity.ItemEntityType.Equip;
            }
        );
}
