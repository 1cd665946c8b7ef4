namespace Emberband.Game.Combat.Skills;

/// <summary>Swallows the target, which dies after a time unless the caster does first.</summary>
public sealed class DevourSkill : BaseSkillAchieve
{
    float KillTime => Params[0];

    protected override void Achieve()
    {
        if (CurTarget is not { isDead: false } prey || !CheckOwnerVaild())
        {
            EndSkill();
            return;
        }

        var (caster, skill) = (Owner, CurSkill);
        caster.SimplePlayEffect(EffectRes, prey.Position);
        caster.AddDevourList(prey);
        prey.BeDevour(KillTime, caster);
        if (skill.SkillHoldon)
            caster.SchedulerTrigger(KillTime, _ => caster.ReleaseHold(skill));
    }
}
