using Emberband.Game.Core;

namespace Emberband.Game.Combat.Skills;

/// <summary>One of the bombs of the trap above it, with a trigger of its own.</summary>
public sealed class SkillBomb : ComponentBase, ITriggerEnterListener
{
    SkillTrapEffect? skillTrap;

    public void OnTriggerEnter(Collider other)
    {
        if (skillTrap is null)
        {
            Log.Warning("SkillBomb 没有在 SkillTrapEffect 节点下");
        }
        else if (skillTrap.IsSetOffBy(other))
        {
            Object.Active = false;
            skillTrap.Explode(Object.Position, sub: true);
        }
    }

    protected override void CpnAwake() => skillTrap = Object.GetInParents<SkillTrapEffect>();
}
