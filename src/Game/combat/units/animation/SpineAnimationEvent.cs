/*
 * Finds the ActorBase above its object on waking, then answers each clip event by calling the
 * actor's method of that name; other names are ignored.
 */
namespace Emberband.Game.Combat.Units;

/// <summary>Passes the events of a figure's clips to the unit that it shows.</summary>
public sealed class SpineAnimationEvent : Behaviour, IClipListener
{
    ActorBase? actor;

    public void OnClipEvent(string name)
    {
        switch (name)
        {
            // Since nameof supplies the text, renaming the method also changes the event name that
            // clips must carry.
            case nameof(ActorBase.AttackEvent):
                actor?.AttackEvent();
                break;
            case nameof(ActorBase.SkillAttackEvent):
                actor?.SkillAttackEvent();
                break;
            case nameof(ActorBase.SkillAttackEndEvent):
                actor?.SkillAttackEndEvent();
                break;
        }
    }

    protected override void OnWake() => actor = Object.GetInParents<ActorBase>();
}
