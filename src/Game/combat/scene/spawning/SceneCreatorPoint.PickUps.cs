using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Tables;
using static Emberband.Game.Combat.Scene.CreatorPointInfo;
using static Emberband.Game.Const.TableDefine;
using Kind = Emberband.Game.Combat.LevelObjects.ItemEntity.ItemEntityType;

namespace Emberband.Game.Combat.Scene;

/// <summary>The kinds that make things to pick up.</summary>
public sealed partial class SceneCreatorPoint
{
    const int GoldPileSizes = 3;
    const int Percent = 100;

    ItemEntity? madeChest;
    ItemEntity? madeItem;

    int ItemCount => param == 0 ? 1 : param;

    /// <summary>A star of the level is here, or will be, that the band has not taken.</summary>
    public bool HoldsAStar => pointType == PointType.Star && !ClientEntry.Global.GetStar(index);

    /// <summary>A chest is here, or will be, that the band has not opened.</summary>
    public bool HoldsAChest =>
        pointType == PointType.TreasureBox
        && (madeChest is null ? ChestRow() is { } row && WillPlace(row) : StillHere(madeChest));

    /// <summary>The chest that is here, or will be, unopened; null for none.</summary>
    public DRTreasureBox? ChestHeld => HoldsAChest ? madeChest?.boxtable ?? ChestRow() : null;

    /// <summary>The id of the item that lies here, or will, and that nobody has picked up; null for none.</summary>
    public int? ItemHeld
    {
        get
        {
            if (pointType != PointType.Item)
                return null;
            if (madeItem is not null)
                return StillHere(madeItem) ? madeItem.itemTable?.Id : null;
            return Battle.LevelRow is { } level && ItemIdOf(level, quiet: true) is { } id && WillPlace(id) ? id : null;
        }
    }

    /// <summary>
    /// What was made here is not yet taken: a pick-up keeps its point while it waits in the pool after it is taken,
    /// until it is made again elsewhere.
    /// </summary>
    bool StillHere(ItemEntity made) => made.belongPoint == this && !made.isPick;

    static bool WillPlace(int itemId) =>
        Utils.Table.Load<DRItems>(itemId) is { } row && !(row.IsOnly && ClientEntry.Global.OnlyItemIsReward(itemId));

    DRTreasureBox? ChestRow() =>
        Battle.LevelRow is { } level && IndexIsWithin(level.TreasureBoxGroup)
            ? Utils.Table.Load<DRTreasureBox>(level.TreasureBoxGroup[index])
            : null;

    static bool WillPlace(DRTreasureBox box) => !box.isOnly || !ClientEntry.Global.TreasureBoxIsReward(box.Id);

    /// <summary>
    /// How far inside the edges of the view, in world units, a pick-up must lie to be seen there: nearer the edge, the
    /// controls along it cover it.
    /// </summary>
    const float WellInView = 1.5f;

    void PlacePickUp(string template, Action<ItemEntity> setUp, Vector3? at = null) =>
        BattleEntityPool.PlaceItem<ItemEntity>(
            template,
            at ?? Position,
            pickUp =>
            {
                pickUp.belongPoint = this;
                setUp(pickUp);
            }
        );

    int? ItemIdOf(DRLevel level, bool quiet = false)
    {
        if (IndexIsWithin(level.ItemGroup))
            return level.ItemGroup[index];

        if (!quiet)
            Log.Error($"物品索引 错误 {index} 长度 {level.ItemGroup.Count}");
        return null;
    }

    void CreateItem(DRLevel level)
    {
        if (ItemIdOf(level) is not { } id || Utils.Table.Load<DRItems>(id) is not { } row || !WillPlace(id))
            return;

        PlacePickUp(
            row.Res,
            item =>
            {
                madeItem = item;
                item.itemTable = row;
                item.ItemType = (ItemType)row.Type == ItemType.Key ? Kind.Key : Kind.Item;
                item.SetItemCount(ItemCount);
                item.ShowItemInfo(row, true);
            },
            WhereTheLinkedPackFell()
        );
    }

    /// <summary>
    /// An item that its pack leaves, as a key that a boss guards, lies at this place; but where the band fought the
    /// pack away from it, so that the place lies out of view as the last of them falls, it drops where that one fell:
    /// a player who has just won it would otherwise see nothing come and take the level for stuck.
    /// </summary>
    /// <returns>Null where it lies at this place.</returns>
    Vector3? WhereTheLinkedPackFell()
    {
        if (monsterPoints.Count == 0 || Camera.Main is not { } camera)
            return null;
        var view = camera.View.Grow(-WellInView);
        if (view.IsEmpty || view.Contains(Position.XY))
            return null;

        var (fell, latest) = ((Vector2?)null, float.NegativeInfinity);
        foreach (var linked in monsterPoints)
        {
            if (linked.LastFallenAt is { } at && linked.lastFallenTime > latest)
                (fell, latest) = (at, linked.lastFallenTime);
        }
        return fell is { } spot ? new Vector3(Battle.NearestLanding(spot), 0) : null;
    }

    void CreateDrifts(DRLevel level)
    {
        if (ItemIdOf(level) is { } id)
            BattleEntityPool.PlaceItem<Drifts>(tipsPrefabName, Position, drift => drift.SetItemInfo(id, ItemCount));
    }

    void CreateTreasureBox(DRLevel level)
    {
        if (!IndexIsWithin(level.TreasureBoxGroup))
        {
            Log.Error($"{Object.Name} -  宝箱索引 错误 {index} 长度 {level.TreasureBoxGroup.Count}");
            return;
        }

        if (Utils.Table.Load<DRTreasureBox>(level.TreasureBoxGroup[index]) is not { } row)
            return;
        if (WillPlace(row))
            PlacePickUp(row.Model, box => (box.boxtable, box.ItemType, madeChest) = (row, Kind.TreasureBox, box));
    }

    void CreateGoldCoin(DRLevel level)
    {
        if (Battle.CurGoldCoinCount >= Battle.GoldCoinCount || level.GoldCount is not [var min, var max, ..])
            return;

        Battle.CurGoldCoinCount++;
        var gold = Utils.RandomInt(min, max);
        var size = Enumerable
            .Range(1, GoldPileSizes - 1)
            .Count(step => gold >= min + step * (max - min) / GoldPileSizes);
        PlacePickUp(
            "GoldCoin",
            pile =>
            {
                pile.ItemType = Kind.GoldCoin;
                pile.SetGoldCoin(gold, size);
            }
        );
    }

    void CreatePotion() =>
        PlacePickUp(
            "Potion",
            potion =>
            {
                potion.ItemType = Kind.Potion;
                potion.SetPotion(index);
            }
        );

    void CreateStar()
    {
        if (!ClientEntry.Global.GetStar(index))
            PlacePickUp("Star", star => (star.param, star.ItemType) = (index, Kind.Star));
    }

    void CreateFood(DRLevel level)
    {
        var amount = RollFood(level.FoodPointWeight);
        Utils.Actor.LoadFood(nameof(Food), PlacedHere<Food>(nameof(Food), food => food.SetLevel(amount)));
    }

    /// <summary>A roll on the border between two entries goes to the earlier.</summary>
    static int RollFood(Dictionary<int, int> weights)
    {
        var roll = Utils.RandomInt(0, Percent);
        foreach (var (amount, weight) in weights)
        {
            if (roll <= weight)
                return amount;
            roll -= weight;
        }
        return 0;
    }
}
