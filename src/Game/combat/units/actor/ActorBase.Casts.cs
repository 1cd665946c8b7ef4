using System.Runtime.CompilerServices;
using Emberband.Game.Combat.Skills;
using static Emberband.Game.Const.TableDefine.Skill;

namespace Emberband.Game.Combat.Units;

/// <summary>What a running cast needs of its caster.</summary>
public abstract partial class ActorBase
{
    Skill? heldSkill;

    /// <summary>Neither dead nor removed.</summary>
    /// <remarks>
    /// Always inlined, as the code compiled ahead inlines it: called for the first time from the runtime's optimised
    /// copy of a caller, it would put off the rest of that optimising by two seconds (see docs/performance.md).
    /// </remarks>
    public bool IsLiving
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => !isDead && !IsRemoved;
    }

    /// <summary>Where its missiles start.</summary>
    public Vector3 Muzzle => (RemoteNode ?? Object).Position;

    /// <summary>Keeps the unit in its cast until <see cref="ReleaseHold"/>.</summary>
    public void Hold(Skill skill, bool mayMove)
    {
        heldSkill = skill;
        skillSpecialState = mayMove ? SkillSpecialState.SkillHoldOnCanMove : SkillSpecialState.SkillHoldOn;
    }

    /// <summary>Does nothing unless that skill still holds the unit: a later cast, or a devourer, may have it by now.</summary>
    public void ReleaseHold(Skill? skill)
    {
        var isHeld = skillSpecialState is SkillSpecialState.SkillHoldOn or SkillSpecialState.SkillHoldOnCanMove;
        if (isHeld && skill == heldSkill && IsLiving)
            skillSpecialState = SkillSpecialState.Normal;
    }

    /// <summary>As <see cref="CircleRangeHurt"/>, for a skill whose range may be none.</summary>
    public void Splash(Skill skill, float range, ActorBase? target, Vector3 point = default)
    {
        if (range > 0)
            CircleRangeHurt(skill, range, target, point);
    }

    void CircularWarning(float time)
    {
        var radius = SkillEffectRange(CurSkill);
        if (CurSkill is not { } skill || radius <= 0 || (skill.SelfPos ? this : SkillAtkTarget) is not { } centre)
            return;

        skill.SkillAtkPosition = centre.Position;
        SkillRangeDetect.CircleWarning(centre.Position, 2 * radius, time);
    }

    void RectWarning(float time)
    {
        if (CurSkill is not { } skill)
            return;

        var (length, width) =
            skill.Shape == SkillShape.Displacement
                ? (skill.DisplacementRange, skill.EffectRange)
                : (skill.RectLength, skill.RectWidth);
        if (length > 0 && FixAim(skill) is { } heading)
            SkillRangeDetect.RectWarning(Position, length, width, heading, time);
    }

    void SectorWarning(float time)
    {
        if (CurSkill is { } skill && FixAim(skill) is { } heading)
            SkillRangeDetect.SectorWarning(Position, 2 * skill.SectorRadius, skill.SectorAngle, heading, time);
    }

    /// <summary>Commits the cast to where its target stands now.</summary>
    /// <returns>The heading of that point; null without a target.</returns>
    float? FixAim(Skill skill)
    {
        if (SkillAtkTarget is not { } target)
            return null;

        skill.SkillAtkPosition = target.Position;
        return (target.Position - Position).XY.Heading;
    }
}
