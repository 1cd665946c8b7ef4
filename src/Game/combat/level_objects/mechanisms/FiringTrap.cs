/*
 * Switching on shows the fire beside the normal object for ExistTime, after which both give way to
 * the ashes. Since hasUse is never cleared, later clicks do nothing, and switching off does not
 * stop a fire.
 */
using Emberband.Game.Combat.Scene;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>Something that a switch sets on fire, once.</summary>
public sealed class FiringTrap : BaseMechanisms
{
    /// <summary>The seconds that it burns.</summary>
    [Bound]
    public float ExistTime = 2;

    [Bound]
    public required SceneObject NormalObject;

    /// <summary>The fire.</summary>
    [Bound]
    public required SceneObject TrapObject;

    /// <summary>The ashes.</summary>
    [Bound]
    public required SceneObject DiscardObject;

    [Bound]
    public bool useDissolve;

    bool hasUse;

    public override void Click(bool on)
    {
        if (on && !hasUse)
            StartBurn();
    }

    void StartBurn()
    {
        hasUse = TrapObject.Active = true;
        var disChange = useDissolve ? NormalObject.Get<DissolveChange>() : null;
        // The tween is also the timer for BurnOver, so it runs even with nothing to dissolve. With
        // ExistTime 2, the power is 0.5 after one second.
        Tween
            .Value(1f, 0f, ExistTime, left => disChange?.UpdateDissolvePower(left))
            .Eased(Ease.Linear)
            .OwnedBy(Object)
            .OnComplete(BurnOver);
    }

    void BurnOver()
    {
        NormalObject.Active = TrapObject.Active = false;
        DiscardObject.Active = true;
    }
}
