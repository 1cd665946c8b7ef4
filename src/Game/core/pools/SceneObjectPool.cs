namespace Emberband.Game.Core;

/// <summary>Recycles the small effects of a scene, by the name of their template.</summary>
public sealed class SceneObjectPool : ISingletonMono<SceneObjectPool>
{
    const string CloneSuffix = "(Clone)";

    readonly Dictionary<string, Queue<PoolObj>> pool = [];

    /// <summary>An idle or new copy of the template, active, upright and at full size.</summary>
    public T Get<T>(T template, Vector3 worldPosition, SceneObject? parent = null)
        where T : PoolObj
    {
        var item =
            TakeIdle(template.Object.Name + CloneSuffix) as T
            ?? template.Object.Clone(null).Get<T>()
            ?? throw new InvalidOperationException($"The copy of {template.Object.Name} has no {typeof(T).Name}.");

        if (parent is not null)
            item.Object.SetParent(parent, keepWorld: true);
        item.Object.Position = worldPosition;
        item.Object.Rotation = Quaternion.Identity;
        item.Object.LocalScale = Vector3.One;
        item.Object.Active = true;
        item.OnInit();
        return item;
    }

    /// <summary>Files the object under its current name, so one that was renamed is never used again.</summary>
    public void Release(PoolObj? go)
    {
        if (!go.IsAlive())
            return;
        if (!pool.TryGetValue(go.Object.Name, out var queue))
            pool[go.Object.Name] = queue = [];
        queue.Enqueue(go);
        go.Object.Active = false;
        go.Object.SetParent(Object, keepWorld: true);
        go.OnRelease();
    }

    PoolObj? TakeIdle(string name) =>
        pool.TryGetValue(name, out var queue) && queue.TryDequeue(out var item) ? item : null;
}
