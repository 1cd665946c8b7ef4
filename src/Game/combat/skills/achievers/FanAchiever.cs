namespace Emberband.Game.Combat.Skills;

/// <summary>
/// Waves of missiles fanned about the aim, or about screen right without a target. The fan is lopsided: its lines
/// start one step in from its counter-clockwise edge.
/// </summary>
public abstract class FanAchiever : StagedAchiever
{
    int AddEffectCount;
    Vector2 StartDir;

    protected Vector3 UseStartPos { get; private set; }

    /// <summary>The point from which the lines radiate.</summary>
    protected virtual Vector3 AimOrigin => UseStartPos;

    protected override float Stages => OneCount;
    protected override float SecondsBetweenStages => BulletWaitTime;

    float Angle => Params[0];
    float LineCount => Params[1] + AddEffectCount;
    float OneCount => Params[2];
    float BulletWaitTime => Params[3];
    float oneAngle => LineCount is 0 or 1 ? 0 : Angle / LineCount;

    protected override void Achieve()
    {
        AddEffectCount = leaderSkill is null ? Owner.passiveSkill.SkillEffectCount : 0;
        UseStartPos = Owner.Muzzle;
        var aim = (CurTarget?.Position - AimOrigin)?.XY.Heading ?? 0;
        StartDir = Maths.Direction(aim + Angle / 2);
        base.Achieve();
    }

    protected override void AchieveScrollSkill() => Achieve();

    protected override void OnceSkill()
    {
        for (var line = 0; line < LineCount; line++)
            CreatBullet(StartDir.Rotated(-oneAngle * (line + 1)));
    }

    protected abstract void CreatBullet(Vector2 direction);
}

/// <summary>A fan of projectiles.</summary>
public sealed class BarrageSkill : FanAchiever
{
    float BulletDistance => Params[5];
    float BallisticSpeed => leaderSkill?.BallisticSpeed ?? CurSkill.table.BallisticSpeed;

    protected override void CreatBullet(Vector2 direction) =>
        WithEffect<Ballistic>(remote =>
        {
            if (leaderSkill is null)
                remote.InitData(CurSkill, Owner);
            else
                remote.InitMagicScrollData(leaderSkill, Owner);
            remote.destroyDistance = BulletDistance;
            remote.Fire(UseStartPos, direction * BallisticSpeed);
        });
}

/// <summary>A fan of boomerangs, which fly out and come back to wherever their thrower is by then.</summary>
public sealed class Boomerang : FanAchiever
{
    /// <summary>The turning points lie about the thrower's feet. Aimed from its hand, they would pass below the target.</summary>
    protected override Vector3 AimOrigin => Owner.Position;

    float FlyDis => Params[4];
    float FlyTime => Params[5];
    float BackSpeed => Params[6];

    protected override void Achieve()
    {
        if (leaderSkill is null && CurTarget is null)
            EndSkill();
        else
            base.Achieve();
    }

    protected override void CreatBullet(Vector2 direction) =>
        WithEffect<ColliderEffect>(remote =>
        {
            if (leaderSkill is null)
                remote.SetBoomerrangeData(CurSkill, Owner);
            else
                remote.SetScrollBoomerrangeData(leaderSkill, Owner);
            remote.SimpleSetPos(UseStartPos);

            var backSpeed = BackSpeed;
            var flight = remote.Object.TweenPosition(Owner.Position + (direction * FlyDis).XYZ, FlyTime);
            remote.DuringUse(flight.Eased(Ease.OutCirc).OnComplete(() => remote.SetReturnSelf(backSpeed)));
        });
}
