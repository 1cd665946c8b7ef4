namespace Emberband.Game;

/// <summary>A row of strikes that steps out from the caster towards the aim.</summary>
public sealed class PursueAttack : StagedAchiever
{
    protected override float Stages => (int)Params[2];
    protected override float SecondsBetweenStages => Params[4];

    float EffectDistance => Params[3];
    float EffectHurtRange => Params[5];

    protected override void OnceSkill()
    {
        if (CurSkill.AimPoint(CurTarget) is not { } aim)
        {
            Over();
            return;
        }

        var start = Owner.Position;
        HurtRange(start + (aim - start).Normalized * EffectDistance * curCount, EffectHurtRange, from: start);
    }
}
