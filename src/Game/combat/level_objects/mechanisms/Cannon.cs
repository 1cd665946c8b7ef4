/*
 * While it is enabled and the battle is on, the cannon adds up frame time and takes a shot from
 * the battle's pool whenever ShootTime is reached. A bullet is pushed by force and reports what it
 * strikes to BulletHitObject. A cannonball is tweened over an arc to a fixed end point and bursts
 * there, whatever it passes. Both kinds share Explode for the burst, and switches only set
 * MechEnable.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>Fires along its barrel, again and again while it runs, at whoever is there.</summary>
public sealed class Cannon : BaseMechanisms
{
    const string RecoilClip = "pugong01";

    [Bound]
    public ShootType shootType;

    /// <summary>The template of its shot.</summary>
    [Bound]
    public string EffectRes = "";

    /// <summary>The effect where a shot bursts.</summary>
    [Bound]
    public string HitRes = "";

    /// <summary>Where a cannonball lands, or a bullet gives out (with 0, never).</summary>
    [Bound]
    public float ShootRange;

    /// <summary>The radius of the burst.</summary>
    [Bound]
    public float HitRange;

    [Bound]
    public required SceneObject GunObject;

    /// <summary>The muzzle.</summary>
    [Bound]
    public required SceneObject AimObject;

    /// <summary>The seconds from shot to shot.</summary>
    [Bound]
    public float ShootTime;

    [Bound]
    public int buffID;

    /// <summary><see cref="Damage"/> is a percentage of the victim's greatest health.</summary>
    [Bound]
    public bool ratio;

    [Bound]
    public float Damage = 100;

    /// <summary>A cannonball rises by its range over this; with 0 it flies flat.</summary>
    [Bound]
    public float HeightDenominator;

    [Bound]
    public float CannonballTime = 1;

    [Bound]
    public float BulletForce = 100;

    /// <summary>It runs from the start.</summary>
    [Bound]
    public bool MechDefaultEnable;

    [Bound]
    public bool showWarning;

    [Bound]
    public Skeleton? spineCtrl;

    float time;

    public enum ShootType
    {
        Bullet,
        Cannonball,
    }

    protected override SceneObject TurningPart => GunObject;

    static bool BattleIsOn => Battle.Shown is { IsGameOver: false };

    Blast Blast => new(ratio, Damage, buffID);

    /// <summary>
    /// The unit direction from the gun to the muzzle, in the plane, so the shots follow wherever
    /// the barrel now points.
    /// </summary>
    Vector2 Aim => (AimObject.Position - GunObject.Position).XY.Normalized;

    public override void Trigger() => MechEnable = true;

    public override void Click(bool on) => MechEnable = on;

    /// <summary>
    /// Showing and hiding only start and stop the firing. The base is not called, so the object's
    /// Active and IsShow stay as they were.
    /// </summary>
    public override void ShowMechanisms() => MechEnable = true;

    public override void HideMechanisms() => MechEnable = false;

    public override void RotaionMechanisms(float angle)
    {
        base.RotaionMechanisms(angle);
        if (shootType == ShootType.Bullet)
            spineCtrl?.Face(angle);
    }

    protected override void Init() => MechEnable = MechDefaultEnable;

    protected override void OnUpdate()
    {
        if (!MechEnable || !BattleIsOn)
            return;

        time += Time.Delta;
        if (time < ShootTime)
            return;

        // Taking off one interval instead of clearing keeps the remainder: with ShootTime 1 and
        // time at 1.05, the next shot is already 0.05 seconds on its way. A frame fires one shot
        // at most, so a longer backlog is worked off over the following frames.
        time -= ShootTime;
        Shoot();
    }

    void Shoot()
    {
        if (EffectRes == "")
        {
            Log.Warning("发射资源为空!!");
            return;
        }

        if (shootType == ShootType.Cannonball)
            spineCtrl?.Puppet.Play(RecoilClip, loop: false);
        BattleEntityPool.Get<CannonBallistic>(EffectRes, Launch);
    }

    void Launch(CannonBallistic shot)
    {
        // The shot arrives by callback, so the battle is checked again and an unwanted shot goes
        // straight back to the pool.
        if (!BattleIsOn)
            BattleEntityPool.Release(shot);
        else if (shootType == ShootType.Cannonball)
            ShootCannonBall(shot);
        else
            ShootBullet(shot);
    }

    void ShootBullet(CannonBallistic bullet) =>
        bullet.Fire(AimObject.Position, Aim * BulletForce, ShootRange, BulletHitObject, hitAll: true);

    void ShootCannonBall(CannonBallistic ball)
    {
        var start = AimObject.Position;
        var end = start + Aim.XYZ * ShootRange;
        // A range of 6 over a denominator of 3 lifts the middle point of the path by 2. The test
        // also avoids dividing by 0.
        var rise = HeightDenominator > 0 ? ShootRange / HeightDenominator : 0;
        if (showWarning)
            Blast.Warn(end, HitRange, CannonballTime);

        ball.SimpleSetPos(start);
        var flight = ball.Object.TweenPath([start, (start + end) / 2 + Vector3.UnitY * rise, end], CannonballTime);
        AutoKillTweener(flight.Eased(Ease.Linear).OnComplete(Land));

        void Land()
        {
            Explode(end, spared: null);
            // A cannonball is never armed with a hit callback, so it does not release itself as a
            // bullet does.
            BattleEntityPool.Release(ball);
        }
    }

    void BulletHitObject(Collider other)
    {
        if (other.Object.Get<BaseMechanisms>() is { } mechanism)
            mechanism.BeHurt();
        else if (other.Object.Get<ActorHurtCollider>()?.ownerActor is { } unit)
        {
            // The unit struck takes the blast directly and is then spared by the burst around it,
            // or it would be hurt twice. A mechanism takes one blow and causes no burst.
            Blast.Hit(unit);
            Explode(unit.Position, spared: unit);
        }
    }

    void Explode(Vector3 position, ActorBase? spared)
    {
        SimplePlayEffect(HitRes, position);
        Blast.HitAround(position, HitRange, spared);
    }
}
