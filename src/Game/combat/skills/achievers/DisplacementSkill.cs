/*
 * Moves the caster by tween in two separate ways. A dash starts in Achieve and ends through
 * StopDash, on completion, at a wall or on interruption; while it plays, calls to CheckSelfDamage
 * deal its damage. A jump starts in StartJumpSkill and ends through TouchDown, but its damage
 * waits for the caster's SkillEndEvent, not for the tween. Both lock the caster's flip and mark it
 * as displaced, which RegainFooting undoes.
 */
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Skills;

/// <summary>The dash, which hurts each enemy that it brushes, and the jump, which hurts an area as its clip ends.</summary>
public sealed class DisplacementSkill : BaseSkillAchieve
{
    const float DashSeconds = 1;
    const float JumpSpeed = 6;
    const float ShortestJumpSeconds = 0.3f;
    const float LongestJumpSeconds = 1.5f;
    const float DefaultJumpHeight = 20;

    /// <summary>How far along its way a jump is highest.</summary>
    const float ApexShare = 0.25f;

    Tween? dash;
    Tween? jump;
    Action? landing;

    /// <summary>
    /// Length 3 takes 3 / 6 = 0.5 seconds, length 1 is raised to 0.3 and length 12 is cut to 1.5.
    /// </summary>
    public static float GetMoveTime(float length) =>
        Math.Clamp(length / JumpSpeed, ShortestJumpSeconds, LongestJumpSeconds);

    public void StartJumpSkill(Skill useSkill, ActorBase caster, ActorBase? target)
    {
        if (useSkill.AimPoint(target) is not { } aim)
            return;

        Take(useSkill, caster, target);
        caster.StartDisplacement(true);
        caster.LockFlip(true);
        caster.EnableNavAgent(false);
        ClientEntry.LogicSound.PlayOnce(useSkill.table.HoldSound);
        if (useSkill.SkillHoldon)
            caster.Hold(useSkill, mayMove: false);

        // Drops the handler of an earlier jump whose event never came; otherwise one event would
        // deal the damage of both.
        caster.SkillEndEvent -= landing;
        landing = () => SkillEndEventDmg(useSkill, aim);
        caster.SkillEndEvent += landing;

        var height = Params is [_, var given, ..] ? given : DefaultJumpHeight;
        // From x = 0 to x = 8 on level ground, the path bends above x = 2 at the full height.
        var apex = Vector3.Lerp(caster.Position, aim, ApexShare) + Vector3.UnitY * height;
        jump = caster.Object.TweenPath([apex, aim], GetMoveTime(caster.DistanceTo(aim))).OnComplete(TouchDown);
    }

    /// <summary>Hurts the enemies that a dash brushes in this frame.</summary>
    public void CheckSelfDamage()
    {
        if (dash is not { IsPlaying: true } || !Owner.IsAlive())
            return;

        var skill = CurSkill;
        // A copy, because hurting an enemy could alter the list during the loop.
        using var enemies = new Snapshot<SceneObject>(Owner.RangeTargetList);
        foreach (var obj in enemies.Items)
        {
            if (obj.IsRemoved || Owner.DistanceTo(obj.Position) >= skill.EffectRange)
                continue;
            if (obj.Get<ActorBase>() is not { } enemy || skill.HitActor(enemy))
                continue;

            skill.AddHitActor(enemy);
            enemy.BeHurt(Owner, skill);
        }
    }

    public void OnHitWallEvent() => StopDash();

    protected override void Achieve()
    {
        if (CurSkill.AimPoint(CurTarget) is not { } aim)
        {
            EndSkill();
            return;
        }

        Owner.StartDisplacement(true);
        Owner.LockFlip(true);
        Owner.SetFlip(aim.XY);
        var end = Owner.Position + (aim - Owner.Position).Normalized * CurSkill.DisplacementRange;
        dash = Owner.Object.TweenPosition(end, DashSeconds).OnComplete(StopDash);
    }

    protected override void Interrupt()
    {
        StopDash();
        if (jump is not { IsPlaying: true })
            return;

        jump.Kill();
        TouchDown();
    }

    void StopDash()
    {
        // A null dash has already been stopped or never began, so a wall touched during a jump
        // changes nothing here.
        if (dash is null)
            return;

        dash.Kill();
        dash = null;
        // Within one dash this record limits each enemy to a single blow; clearing it lets the
        // next dash hurt them again.
        CurSkill.ClearHitActor();
        RegainFooting();
    }

    void TouchDown()
    {
        EndSkill();
        Owner.EnableNavAgent(true);
        RegainFooting();
    }

    void RegainFooting()
    {
        Owner.LockFlip(false);
        if (Owner.Displacementing)
            Owner.StartDisplacement(false);
    }

    void SkillEndEventDmg(Skill skill, Vector3 targetPos)
    {
        Owner.SkillEndEvent -= landing;
        if (!CheckOwnerVaild())
            return;

        Owner.CircleRangeHurt(skill, Owner.SkillEffectRange(skill), Owner, Vector3.Zero);
        Owner.SimplePlayEffect(skill.EffectRes, targetPos);
        Owner.LockFlip(false);
    }
}
