/*
 * Whether HitCallBack is set decides how a shot behaves. Fire places, arms and pushes a bullet,
 * which then goes back to the pool on its first valid hit or beyond its range. An unarmed shot
 * ignores both, so its user must move and release it. Arming has to come after the shot leaves the
 * pool, because OnInitPool disarms it.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Skills;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>The shot of a cannon or a turret. Armed as a bullet, it stops at the first thing that it can hit.</summary>
public sealed class CannonBallistic : Effect, ITriggerEnterListener
{
    Vector2 originPostion;
    float destroyDistance;
    bool AtkAll;
    Action<Collider>? HitCallBack;

    bool bulletModel => HitCallBack is not null;

    /// <summary>
    /// Looked up on first use and then kept. Without a body, the calls made through it do nothing.
    /// </summary>
    Body? rd2D => field ??= Object.Get<Body>();

    /// <inheritdoc cref="UpdateBulletData"/>
    public void Fire(Vector3 start, Vector2 force, float range, Action<Collider> onHit, bool hitAll)
    {
        Object.Angle = force.Heading;
        SimpleSetPos(start);
        UpdateBulletData(start.XY, range, onHit, hitAll);
        AddForce(force);
    }

    /// <param name="range">0 for no limit.</param>
    /// <param name="hitAll">It hits heroes and mechanisms as well as monsters.</param>
    public void UpdateBulletData(Vector2 start, float range, Action<Collider> onHit, bool hitAll) =>
        (originPostion, destroyDistance, HitCallBack, AtkAll) = (start, range, onHit, hitAll);

    public void AddForce(Vector2 force) => rd2D?.AddForce(force);

    public void OnTriggerEnter(Collider other)
    {
        // A contact whose tag does not count leaves the bullet flying and armed.
        if (HitCallBack is not { } hit || !CanHit(other.Object.Tag))
            return;

        hit(other);
        BattleEntityPool.Release(this);
    }

    public override void OnInitPool()
    {
        base.OnInitPool();
        Disarm(simulated: true);
    }

    public override void OnReleasePool()
    {
        base.OnReleasePool();
        Disarm(simulated: false);
    }

    protected override void CustomUpdate(float elapseSeconds)
    {
        // The distance is measured straight from the start, once per update, so a fast bullet may
        // pass its range a little before it is released.
        if (bulletModel && destroyDistance != 0 && DistanceTo(originPostion.XYZ) > destroyDistance)
            BattleEntityPool.Release(this);
    }

    bool CanHit(string tag) =>
        tag == Const.MonsterBallisticHurtTag
        || (AtkAll && tag is Const.BallisticObstacle or Const.RoleBallisticHurtTag);

    void Disarm(bool simulated)
    {
        HitCallBack = null;
        // Speed left from the last flight would otherwise add to the next push.
        rd2D?.Velocity = Vector2.Zero;
        rd2D?.Simulated = simulated;
    }
}
