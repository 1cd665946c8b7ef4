/*
 * Each fill returns the cells held in cache to the pool, then gets one per item and hands it the
 * item through its ListCell.
 */
using Emberband.Game.Core;

namespace Emberband.Game.UI;

/// <summary>Fills a container with pooled copies of one cell, at once or one after another.</summary>
public sealed class UIListUpdate : ComponentBase
{
    [Bound]
    public required SceneObject Root;

    [Bound]
    public required SceneObject Perfab;

    /// <summary>Seconds between the cells of a gradual fill.</summary>
    [Bound]
    public float intervalTime = 0.08f;

    readonly List<SceneObject> cache = [];
    SceneObjectPoolComponent.Pool? pool;

    SceneObjectPoolComponent.Pool Pool => pool ??= ClientEntry.SceneObjectPool.CreatePool(Perfab);

    public void UpdateList<T>(IEnumerable<T> items, Action<T>? onClick = null)
    {
        Empty();
        foreach (var item in items)
            AddCell(item, onClick);
    }

    public void AsyncUpdateList<T>(IEnumerable<T> items, Action<T>? onClick = null)
    {
        Empty();
        // Copied up front, so the caller may change its collection during the fill; at 0.08
        // seconds, ten items take about 0.72 from first cell to last.
        StartRoutine(FillGradually([.. items], onClick));
    }

    protected override void CpnAwake()
    {
        base.CpnAwake();
        _ = Pool;
    }

    protected override void CpnDestroy()
    {
        // The field, since the property would create a pool only to clear it.
        pool?.Clear();
        base.CpnDestroy();
    }

    IEnumerable<Wait> FillGradually<T>(T[] items, Action<T>? onClick)
    {
        foreach (var item in items)
        {
            AddCell(item, onClick);
            yield return Wait.Seconds(intervalTime);
        }
    }

    void AddCell<T>(T item, Action<T>? onClick)
    {
        if (Pool.Get(Root) is not { } cell)
            return;
        cache.Add(cell);
        cell.Get<ListCell<T>>()?.UpdateItem(item, onClick);
    }

    void Empty()
    {
        // Must come first: a gradual fill still running would add its remaining cells to the new
        // list.
        StopRoutines();
        cache.ForEach(Pool.Push);
        cache.Clear();
    }
}
