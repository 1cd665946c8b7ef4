/*
 * Ends the cast at once without a target or an effect name, since no ray would then come to end
 * the hold.
 */
namespace Emberband.Game.Combat.Skills;

/// <summary>Fires a <see cref="RayEffect"/>, which ends the hold when it has swept.</summary>
public sealed class LaserSkill : BaseSkillAchieve
{
    float EndRange => Params[0];
    float ExistTime => Params[1];
    float lenght => Params[2];

    protected override void Achieve()
    {
        if (CurTarget is not { } target || EffectRes == "")
        {
            EndSkill();
            return;
        }

        // Fixed at the cast, so the ray does not follow a target that moves before the effect
        // arrives.
        var (skill, startPos, endPos) = (CurSkill, Owner.Muzzle.XY, target.Position.XY);
        WithEffect<RayEffect>(ray =>
        {
            ray.SetInfo(Owner, skill);
            ray.StartRay(startPos, endPos, EndRange, ExistTime, lenght);
        });
    }
}
