using Emberband.Game.Core;

namespace Emberband.Game.Combat.Units;

/// <summary>A part of a head display from which pooled words or numbers float up.</summary>
public abstract class HeadPart : ComponentBase
{
    [Bound]
    public required SceneObject PopPoint;

    /// <summary>
    /// By what the copies are made from: a behaviour of the head's, or a template. Made at the first pop, since most
    /// parts of a crowd's heads never pop.
    /// </summary>
    Dictionary<object, SceneObjectPoolComponent.Pool>? pools;

    protected override void CpnDestroy()
    {
        if (pools is null)
            return;
        foreach (var pool in pools.Values)
            pool.Clear();
        pools = null;
    }

    /// <summary>Takes a copy of the template, and puts it back once the motion made for it has ended.</summary>
    protected T? Pop<T>(T template, Vector2 from, Func<SceneObject, Tween> motion)
        where T : Behaviour
    {
        if (Take(template, from, PopPoint) is not { } copy)
            return null;

        var pool = pools![template];
        var item = copy.Object;
        motion(item).OnComplete(() => pool.Push(item));
        return copy;
    }

    /// <summary>
    /// Takes a copy of the template, to be filled and placed before it is sent off, or put back with
    /// <see cref="PutBack"/>. It lies within the layer given, at the point of <see cref="PopPoint"/> given.
    /// </summary>
    protected T? Take<T>(T template, Vector2 at, SceneObject layer)
        where T : Behaviour => Take<T>(template, template.Object, at, layer);

    /// <inheritdoc cref="Take{T}(T, Vector2, SceneObject)"/>
    protected T? Take<T>(Template template, Vector2 at, SceneObject layer)
        where T : Behaviour => Take<T>(template, template.Prototype, at, layer);

    T? Take<T>(object key, SceneObject model, Vector2 at, SceneObject layer)
        where T : Behaviour
    {
        pools ??= [];
        if (!pools.TryGetValue(key, out var pool))
            pools[key] = pool = ClientEntry.SceneObjectPool.CreatePool(model, layer);
        if (pool.Get(layer) is not { } item)
            return null;

        item.LocalPosition = layer == PopPoint ? at.XYZ : layer.ToLocal(PopPoint.ToWorld(at.XYZ));
        return item.Get<T>();
    }

    /// <summary>Puts back a copy that was taken.</summary>
    /// <param name="template">What it was taken of.</param>
    internal void PutBack(object template, SceneObject copy)
    {
        // Without its pool the copy goes with the part, whose child it is.
        if (pools?.GetValueOrDefault(template) is { } pool)
            pool.Push(copy);
    }
}
