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
        if (Take(template, from, PopPoint) is not { } copy)
            return null;

        Fly(template, copy, motion(copy.Object));
        return copy;
    }

    /// <summary>
    /// Takes a copy of the template, to be filled and placed before it is sent off with <see cref="Fly"/>. It lies
    /// within the layer given, at the point of <see cref="PopPoint"/> given.
    /// </summary>
    protected T? Take<T>(T template, Vector2 at, SceneObject layer)
        where T : Behaviour
    {
        if (!pools.TryGetValue(template, out var pool))
            pools[template] = pool = ClientEntry.SceneObjectPool.CreatePool(template.Object, layer);
        if (pool.Get(layer) is not { } item)
            return null;

        item.LocalPosition = layer == PopPoint ? at.XYZ : layer.ToLocal(PopPoint.ToWorld(at.XYZ));
        return item.Get<T>();
    }

    /// <summary>Puts a copy that was taken back once its motion has ended.</summary>
    protected void Fly<T>(T template, T copy, Tween motion)
        where T : Behaviour
    {
        var pool = pools[template];
        var item = copy.Object;
        motion.OnComplete(() => pool.Push(item));
    }

    /// <summary>How long <see cref="RiseAndSwell"/> takes.</summary>
    protected static float RiseAndSwellSeconds(float swellSeconds) => RiseSeconds + swellSeconds;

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
