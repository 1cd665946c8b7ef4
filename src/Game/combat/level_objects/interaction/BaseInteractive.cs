using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>A level object that is on offer to the interact button while the leader stands in its trigger.</summary>
public abstract class BaseInteractive : ComponentBase, InteractiveInterface, ITriggerEnterListener, ITriggerExitListener
{
    /// <summary>Using it takes a rewarded video.</summary>
    [Bound]
    public bool AD;

    [Bound]
    public SceneObject? TipsObject;

    [Bound]
    public InteractiveType interactionType = InteractiveType.Rescue;

    /// <summary>Its own picture on the interact button, where that of its type would mislead: an axe, not a cage.</summary>
    [Bound]
    public Sprite? icon;

    protected bool LeaderIsInside => Watch.LeaderIsInside;

    LeaderWatch Watch => field ??= new(LeaderEnter, LeaderExit);

    public SceneObject? GetTipsObject() => TipsObject;

    public InteractiveType GetInteractionType() => interactionType;

    public Vector3 GetPosition() => Object.Position;

    public abstract void Interactive();

    public void OnTriggerEnter(Collider other)
    {
        if (other.IsTeamHero())
            HeroEnter(other);
        else if (other.Object.Tag == Const.Zombie)
            MonsterEnter(other);
        ObjectEnter(other);
    }

    public void OnTriggerExit(Collider other)
    {
        // A hero who has fallen may have lost its tag by now.
        if (other.Object.Tag == Const.Zombie)
            MonsterExit(other);
        else
            HeroExit(other);
        ObjectExit(other);
    }

    protected override void CpnStart() => this.HideTag();

    protected override void CpnDisable()
    {
        Watch.Clear();
        this.LeaveInteractive();
    }

    protected virtual void LeaderEnter() => this.EnterInteractive();

    protected virtual void LeaderExit() => this.LeaveInteractive();

    protected virtual void HeroEnter(Collider other) => Watch.Enter(other);

    protected virtual void HeroExit(Collider other) => Watch.Exit(other);

    protected virtual void MonsterEnter(Collider other) { }

    protected virtual void MonsterExit(Collider other) { }

    /// <summary>Anything at all has entered, heroes and monsters included.</summary>
    protected virtual void ObjectEnter(Collider other) { }

    protected virtual void ObjectExit(Collider other) { }

    /// <summary>Withdraws it and removes it from the level.</summary>
    protected void UseUp()
    {
        Object.Active = false;
        Object.Destroy();
    }
}
