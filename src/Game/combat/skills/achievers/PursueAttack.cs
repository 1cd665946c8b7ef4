/*
 * Hurts one circle per beat, each a step farther along the line to the aim, which is worked out
 * afresh every time.
 */
namespace Emberband.Game.Combat.Skills;

/// <summary>A row of strikes that steps out from the caster towards the aim.</summary>
public sealed class PursueAttack : StagedAchiever
{
    protected override float Stages => EffectCount;
    protected override float SecondsBetweenStages => EffectIntarvalTime;

    int EffectCount => (int)Params[2];
    float EffectDistance => Params[3];
    float EffectIntarvalTime => Params[4];
    float EffectHurtRange => Params[5];

    protected override void OnceSkill()
    {
        if (CurSkill.AimPoint(CurTarget) is not { } aim)
        {
            Over();
            return;
        }

        var start = Owner.Position;
        // curCount is already 1 at the first strike, so with EffectDistance 2 the circles lie 2, 4
        // and 6 out, even past the aim.
        HurtRange(start + (aim - start).Normalized * EffectDistance * curCount, EffectHurtRange, from: start);
    }
}
