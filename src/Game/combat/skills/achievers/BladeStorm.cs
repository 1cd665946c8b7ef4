using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Skills;

/// <summary>The caster spins, hurting all around it. One that the cast holds still chases its target, or circles it.</summary>
public sealed class BladeStorm : StagedAchiever
{
    Effect? curEffect;
    Tween? tweener;

    protected override float Stages => (int)(ExistTime / HurtInterval);
    protected override float SecondsBetweenStages => HurtInterval;

    float Range => Params[0];
    float ExistTime => Params[1];
    float HurtInterval => Params[2];
    float MoveSpeed => Params[3];
    float MoveRadius => Params[4];

    /// <summary>Whom the storm steers its caster by, if it steers at all.</summary>
    ActorBase? Quarry => Owner.skillSpecialState == ActorBase.SkillSpecialState.SkillHoldOn ? CurTarget : null;

    protected override void Achieve()
    {
        base.Achieve();
        tweener?.Kill();
        if (MoveRadius > 0 && Quarry is { } quarry)
            AutoCircleMove(quarry);
        WithEffect<Effect>(Wear, rides: true);
    }

    protected override void OnceSkill()
    {
        if (MoveRadius == 0 && Quarry is { } quarry)
            Owner.ForceMove(quarry.Position.XY, MoveSpeed);
        Owner.CircleRangeHurt(CurSkill, Range, null, Owner.Position);
    }

    protected override void Over()
    {
        base.Over();
        ClearEffect();
        Owner.ResetForceMove();
    }

    void Wear(Effect storm)
    {
        ClearEffect();
        curEffect = storm;
        if (IsRunning)
            storm.SetParent(Owner.EffectAnchor);
        else
            ClearEffect();
    }

    void ClearEffect()
    {
        curEffect?.ReturnToPool();
        curEffect = null;
    }

    /// <summary>One full circle, from where the caster stands, about a point on its way to the target.</summary>
    void AutoCircleMove(ActorBase quarry)
    {
        var spoke = (Owner.Position - quarry.Position).XY.Normalized * MoveRadius;
        var centre = Owner.Position.XY - spoke;
        tweener = Tween.Value(0, 360, ExistTime, Place).Eased(Ease.Linear).OwnedBy(Owner.Object).OnComplete(Over);

        void Place(float degrees)
        {
            if (CheckOwnerVaild())
                Owner.Position = (centre + spoke.Rotated(degrees)).XYZ;
            else
                tweener?.Kill();
        }
    }
}
