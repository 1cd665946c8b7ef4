/*
 * Each method asks the shared scene object pool for a copy of one bound template and returns its
 * scene object; nothing here takes one back.
 */
using Emberband.Game.Core;

namespace Emberband.Game.Combat.Scene;

/// <summary>Hands out bullets and splashes from the general pool of scene objects.</summary>
public sealed class BattlePool : ComponentBase
{
    [Bound]
    public required PoolObj HitEffect;

    [Bound]
    public required PoolObj BloodEffect;

    [Bound]
    public required PoolObj Bullet;

    public SceneObject GetBullet(Vector3 position, Quaternion rotation, SceneObject? parent)
    {
        var bullet = SceneObjectPool.Instance.Get(Bullet, position, parent).Object;
        bullet.Rotation = rotation;
        // The caller's parent serves only for the fetch: the bullet ends up under this object,
        // while splashes stay under the parent given.
        bullet.SetParent(Object);
        return bullet;
    }

    public SceneObject GetBloodEffect(SceneObject? parent) =>
        SceneObjectPool.Instance.Get(BloodEffect, Vector3.Zero, parent).Object;

    public SceneObject GetHitEffect(SceneObject? parent) =>
        SceneObjectPool.Instance.Get(HitEffect, Vector3.Zero, parent).Object;
}
