namespace Emberband.Game.Combat.Skills;

/// <summary>Hangs a <see cref="FlyKnifeEffect"/> on the caster.</summary>
public sealed class FlyKnifeSkill : BaseSkillAchieve
{
    protected override void Achieve()
    {
        var skill = CurSkill;
        WithEffect<FlyKnifeEffect>(Wear, rides: true);

        // The knives may wait for a target for ever, so the caster does not wait for them.
        EndSkill();

        void Wear(FlyKnifeEffect knives)
        {
            knives.SetData(Owner, skill);
            knives.HangOn(Owner);
        }
    }
}
