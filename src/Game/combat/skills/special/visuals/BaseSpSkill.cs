using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Skills;

/// <summary>An effect that shows a unit's special skill, and deals its hits.</summary>
public abstract class BaseSpSkill : Effect
{
    protected ActorBase? owner { get; private set; }

    protected SpecialSkillData? skillData { get; set; }

    public virtual void SetData(ActorBase holder, SpecialSkillData data) => (owner, skillData) = (holder, data);

    public override void OnReleasePool()
    {
        base.OnReleasePool();
        (owner, skillData) = (null, null);
    }
}
