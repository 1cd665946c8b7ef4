/*
 * Places a lasting damage area on the caster's anchor or at the skill's aim, and gives it its
 * numbers from Params when the effect is delivered.
 */
using static Emberband.Game.Const.TableDefine.Skill;

namespace Emberband.Game.Combat.Skills;

/// <summary>Sets up a <see cref="ColliderEffect"/> as an area before the caster, or on it. The area ends the hold.</summary>
public sealed class ColliderShape : BaseSkillAchieve
{
    bool followRole => CurSkill.Shape == SkillShape.ContinuedSkill;
    float ExistTime => Params[0];
    float DmgInterval => Params[1];
    int EffectOrientation => (int)Params[2];

    protected override void Achieve()
    {
        var endPos = followRole ? Vector3.Zero : CurSkill.AimPoint(CurTarget);
        var lastsForLife = followRole && ExistTime <= 0;
        // A riding area with no positive time ends the hold now but is still set up; of these
        // three cases only a missing aim returns below.
        if (endPos is null || EffectRes == "" || lastsForLife)
            EndSkill();
        if (endPos is not { } aim)
            return;

        // Copied to locals so that SetUp keeps this cast's values even if CurSkill has changed by
        // then.
        var (skill, rides, existTime, interval, sweep) = (
            CurSkill,
            followRole,
            ExistTime,
            DmgInterval,
            EffectOrientation
        );
        WithEffect<ColliderEffect>(SetUp, rides);

        void SetUp(ColliderEffect area)
        {
            if (rides)
                area.SetParent(Owner.EffectAnchor);
            area.UpdateColliderData(skill, Owner, aim, existTime, interval, sweep);
        }
    }
}
