using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Skills;

/// <summary>Drags the target to the caster and hurts it. With a range, however small, it takes every hero instead.</summary>
public sealed class PullSkill : BaseSkillAchieve
{
    /// <summary>How far from the caster the pulled come to rest.</summary>
    const float Offset = 0.5f;

    protected override void Achieve()
    {
        if (Params.FirstOrDefault() != 0)
            Crowd.Heroes.Where(hero => hero.IsLiving).ToList().ForEach(Pull);
        else if (CurTarget is { } target)
            Pull(target);
        EndSkill();
    }

    void Pull(ActorBase unit)
    {
        // Being pulled would end its being swallowed, and leave it unseen but at large.
        if (unit.skillSpecialState == ActorBase.SkillSpecialState.Disappear)
            return;

        unit.PullToPosition(Owner.Position + (unit.Position - Owner.Position).Normalized * Offset);
        unit.BeHurt(Owner, CurSkill);
    }
}
