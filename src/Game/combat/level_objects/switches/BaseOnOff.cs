namespace Emberband.Game.Combat.LevelObjects;

/// <summary>A switch, wired to mechanisms. It stays on offer while the leader stands at it.</summary>
public abstract class BaseOnOff : BaseInteractive
{
    /// <summary>The key that it adds to a combination.</summary>
    [Bound]
    public int number;

    [Bound]
    public List<BaseMechanisms> parentMechanisms = [];

    protected BaseOnOff() => interactionType = InteractiveType.OnOff;

    /// <summary>Those of its mechanisms that are still in the level.</summary>
    protected IEnumerable<BaseMechanisms> Mechanisms => parentMechanisms.Where(mechanism => mechanism.IsAlive());

    public override void Interactive()
    {
        if (parentMechanisms.Count > 0)
            ClickTrigger();
    }

    protected abstract void ClickTrigger();

    /// <summary>Clicks the mechanisms that follow a switch, and gives or takes its key at those that want a combination.</summary>
    protected void Signal(bool on, bool keyIsSet)
    {
        foreach (var mechanism in Mechanisms)
            if (mechanism.triggerModel == BaseMechanisms.TriggerMode.OnOff)
                mechanism.Click(on);
            else if (mechanism.triggerModel == BaseMechanisms.TriggerMode.Passwords)
                ProcessKey(mechanism, keyIsSet);
    }

    /// <summary>Sets one position of the combination, at those of its mechanisms that want one.</summary>
    protected void UpdateKey(int key, int position)
    {
        foreach (var mechanism in Mechanisms)
            if (mechanism.triggerModel == BaseMechanisms.TriggerMode.Passwords)
                mechanism.UpdatePassword(key, position);
    }

    void ProcessKey(BaseMechanisms mechanism, bool add)
    {
        if (add)
            mechanism.AddPassword(number, MechanismsKey.AnyPosition);
        else
            mechanism.RemovePassword(number, MechanismsKey.AnyPosition);
    }
}
