using Emberband.Game.Combat.Units;
using Emberband.Game.Core;

namespace Emberband.Game.Combat.Scene;

/// <summary>Lets the tips of gained items rise one after another.</summary>
public sealed class ShowGetSceneItem : Behaviour
{
    /// <summary>An inactive object to copy.</summary>
    [Bound]
    public required GetItemtips getItemtipsPerfab;

    /// <summary>The seconds between two tips.</summary>
    [Bound]
    public float TipTime = 0.5f;

    readonly Queue<ShowItemData> cacheItemList = [];
    float curTick;

    readonly record struct ShowItemData(int id, int count, Vector2 Pos, bool simpleTips);

    SceneObjectPoolComponent.Pool pool =>
        field ??= ClientEntry.SceneObjectPool.CreatePool(getItemtipsPerfab.Object, Object);

    /// <param name="simpleTips">Only shows the item. Otherwise the tip grants it as it appears.</param>
    public void AddTip(int itemID, int itemCount, Vector2 pos, bool simpleTips) =>
        cacheItemList.Enqueue(new(itemID, itemCount, pos, simpleTips));

    public void SlowUpdate(float time)
    {
        curTick += time;
        if (curTick < TipTime)
            return;

        curTick -= TipTime;
        if (cacheItemList.TryDequeue(out var item))
            Show(item);
    }

    void Show(ShowItemData item)
    {
        if (pool.Get(Object) is not { } tip)
            return;

        tip.Position = item.Pos.XYZ;
        tip.Require<GetItemtips>().ProcessItem(item.id, item.count, item.simpleTips, () => pool.Push(tip));
    }
}
