namespace Emberband.Game.Combat.Skills;

/// <summary>Passes what touches a trigger on an effect's art to the effect itself.</summary>
sealed class TriggerRelay : Behaviour, ITriggerEnterListener, ITriggerStayListener, ITriggerExitListener
{
    Effect? effect;

    /// <summary>Relays every trigger below the effect that has no listener of its own, as a bomb or a knife has.</summary>
    public static void Connect(Effect effect)
    {
        foreach (var trigger in effect.Object.GetAllInChildren<Collider>(includeInactive: true))
            if (trigger.Object != effect.Object && trigger.Object.Get(typeof(ITriggerEnterListener)) is null)
                trigger.Object.Add<TriggerRelay>().effect = effect;
    }

    public void OnTriggerEnter(Collider other) => (effect as ITriggerEnterListener)?.OnTriggerEnter(other);

    public void OnTriggerStay(Collider other) => (effect as ITriggerStayListener)?.OnTriggerStay(other);

    public void OnTriggerExit(Collider other) => (effect as ITriggerExitListener)?.OnTriggerExit(other);
}
