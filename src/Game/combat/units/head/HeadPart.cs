using Emberband.Game.Core;

namespace Emberband.Game.Combat.Units;

/// <summary>A part of a head display from which pooled words or numbers float up.</summary>
public abstract class HeadPart : ComponentBase
{
    const float RiseSeconds = 0.7f;

    [Bound]
    public required SceneObject PopPoint;

    readonly Dictionary<Behaviour, SceneObjectPoolComponent.Pool> pools = [];

    protected override void CpnDestroy()
    {
        foreach (var pool in pools.Values)
            pool.Clear();
        pools.Clear();
    }

    /// <summary>Takes a copy of the template, and puts it back once the motion made for it has ended.</summary>
    protected T? Pop<T>(T template, Vector2 from, Func<SceneObject, Tween> motion)
        where T : Behaviour
    {
        if (!pools.TryGetValue(template, out var pool))
            pools[template] = pool = ClientEntry.SceneObjectPool.CreatePool(template.Object, PopPoint);
        if (pool.Get(PopPoint) is not { } item)
            return null;

        item.LocalPosition = from.XYZ;
        motion(item).OnComplete(() => pool.Push(item));
        return item.Get<T>();
    }

    /// <summary>Rises to a point while small, then swells to its full size.</summary>
    protected static Tween RiseAndSwell(SceneObject item, float startScale, Vector2 to, float swellSeconds)
    {
        item.LocalScale = new Vector3(startScale);
        return Tween
            .Sequence(item)
            .Then(item.TweenLocalPosition(to.XYZ, RiseSeconds))
            .Then(item.TweenScale(1, swellSeconds));
    }
}
