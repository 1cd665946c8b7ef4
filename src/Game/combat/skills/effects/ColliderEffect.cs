using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;

namespace Emberband.Game.Combat.Skills;

/// <summary>A trigger that hurts: a boomerang whatever it passes, an area whatever stays in it.</summary>
public sealed class ColliderEffect : Effect, ITriggerEnterListener, ITriggerStayListener
{
    const float CatchDistance = 0.5f;

    /// <summary>Whether an owner that is not mirrored faces right.</summary>
    [Bound]
    public bool rightForward = true;

    ActorBase? Owner;
    Skill? curSkill;
    DRMagicScrollSkill? scrollSkill;
    bool UseStayTrigger;
    bool startTrigger;
    float DmgInterval;
    bool ReturnSelf;
    float backSpeed;
    Action<Collider>? TriggerEnterCallBack;
    Action<Collider>? TriggerStayCallBack;

    public void SetBoomerrangeData(Skill skill, ActorBase owner) => (curSkill, Owner) = (skill, owner);

    public void SetScrollBoomerrangeData(DRMagicScrollSkill skill, ActorBase owner) =>
        (scrollSkill, Owner) = (skill, owner);

    /// <summary>Sends a boomerang home, at so many world units in each frame.</summary>
    public void SetReturnSelf(float unitsPerFrame) => (ReturnSelf, backSpeed) = (true, unitsPerFrame);

    /// <summary>Chooses, for this use, whether it hurts what stays in it or what enters it.</summary>
    /// <param name="callback">Told of each collider that it has hurt.</param>
    public void SetColliderType(bool stayTrigger, Action<Collider>? callback = null)
    {
        (UseStayTrigger, ReturnSelf) = (stayTrigger, false);
        TriggerStayCallBack = stayTrigger ? callback : null;
        TriggerEnterCallBack = stayTrigger ? null : callback;
    }

    /// <summary>Makes it an area, which starts to hurt after <see cref="Effect.EffectEventTime"/>.</summary>
    /// <param name="endPos">What it is aimed at; zero for an area that already rides on its owner.</param>
    /// <param name="existTime">0 for as long as it plays or, if it rides on its owner, as long as that lives.</param>
    /// <param name="interval">Seconds between hurts; 0 to hurt everything once.</param>
    /// <param name="orient">The degrees through which it sweeps.</param>
    public void UpdateColliderData(
        Skill skill,
        ActorBase owner,
        Vector3 endPos,
        float existTime,
        float interval,
        int orient
    )
    {
        (curSkill, Owner, DmgInterval) = (skill, owner, interval);
        SetColliderType(stayTrigger: true);
        if (endPos != Vector3.Zero)
        {
            var start = skill.ParentNode == 0 ? owner.Position : owner.GetSkillIndexNodePosition(skill.ParentNode - 1);
            var playTime = SetEffect(start, endPos, isTargetPos: false, autoReturn: existTime <= 0);
            if (orient == 0)
                Object.LocalAngle = (endPos - start).XY.Heading;
            else
                CaleMove(owner, orient, existTime > 0 ? existTime : playTime);
        }

        DuringUse(EffectEventTime, () => startTrigger = true);
        if (existTime > 0)
            DuringUse(existTime, ReturnToPool);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (UseStayTrigger || !CanHurt(other))
            return;

        HurtActor(other);
        TriggerEnterCallBack?.Invoke(other);
    }

    public void OnTriggerStay(Collider other)
    {
        if (!UseStayTrigger || !startTrigger || !CanHurt(other) || !IsStayHurtDue(other, DmgInterval))
            return;

        HurtActor(other);
        TriggerStayCallBack?.Invoke(other);
    }

    public override void OnReleasePool()
    {
        base.OnReleasePool();
        Owner?.ReleaseHold(curSkill);
        (Owner, curSkill, scrollSkill) = (null, null, null);
        startTrigger = false;
        SetColliderType(stayTrigger: false);
    }

    protected override void CustomUpdate(float elapseSeconds)
    {
        if (Owner is not { } owner || CheckOwnerDead(owner) || !ReturnSelf)
            return;

        Position = Maths.MoveTowards(Position, owner.Position, backSpeed);
        if (DistanceTo(owner) < CatchDistance)
            ReturnToPool();
    }

    /// <summary>Sweeps from the top down across the side that the owner faces.</summary>
    void CaleMove(ActorBase owner, int degrees, float effectTime)
    {
        var half = degrees / 2f;
        var facesRight = owner.Object.LocalScale.X > 0 == rightForward;
        var (startAngle, ToAngle) = facesRight ? (half, -half) : (180 - half, half - 180);
        if (ToAngle < 0 && MathF.Abs(ToAngle + 360 - startAngle) < MathF.Abs(ToAngle - startAngle))
            ToAngle += 360;

        MoveEffect(startAngle, ToAngle, effectTime);
    }

    void MoveEffect(float startAngle, float ToAngle, float moveTime)
    {
        Object.LocalAngle = startAngle;
        DuringUse(
            Tween.Value(startAngle, ToAngle, moveTime, angle => Object.LocalAngle = angle).OnComplete(ReturnToPool)
        );
    }

    bool CanHurt(Collider other) =>
        Owner is not null && (GetHitActor(other, Owner) is not null || GetSceneMechanismsActor(other) is not null);

    void HurtActor(Collider other)
    {
        if (Owner is null)
            return;

        if (GetHitActor(other, Owner) is not { } unit)
            GetSceneMechanismsActor(other)?.BeHurt();
        else if (scrollSkill is not null)
            unit.BeHurtByLeaderSkill(scrollSkill);
        else
            unit.BeHurt(Owner, curSkill);
    }
}
