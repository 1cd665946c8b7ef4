namespace Emberband.Engine.Collisions;

// Both objects of a contact hear of it, each through the behaviours on its collider's own object.
// A contact is a trigger contact when either collider is a trigger. One that neither object listens for is not kept:
// it begins when either starts to listen.

public interface ITriggerEnterListener
{
    void OnTriggerEnter(Collider other);
}

public interface ITriggerStayListener
{
    /// <summary>Called on every physics step after the one of entering, once for each collider.</summary>
    void OnTriggerStay(Collider other);
}

public interface ITriggerExitListener
{
    /// <summary>Also called, at once and on both sides, when either collider is switched off or removed.</summary>
    void OnTriggerExit(Collider other);
}

public interface IContactEnterListener
{
    /// <summary>Two solids, at least one of them on a body, have met.</summary>
    void OnContactEnter(Collider other);
}

public interface IContactStayListener
{
    void OnContactStay(Collider other);
}

public interface IContactExitListener
{
    void OnContactExit(Collider other);
}

/// <summary>The contact messages that a type hears, so that the search for listeners passes over an object that has none.</summary>
[Flags]
enum ContactHooks
{
    None = 0,
    TriggerEnter = 1,
    TriggerStay = 2,
    TriggerExit = 4,
    ContactEnter = 8,
    ContactStay = 16,
    ContactExit = 32,
    AnyTrigger = TriggerEnter | TriggerStay | TriggerExit,
    AnyContact = ContactEnter | ContactStay | ContactExit,
}

static class ContactListeners
{
    static readonly (Type Listener, ContactHooks Hook)[] Kinds =
    [
        (typeof(ITriggerEnterListener), ContactHooks.TriggerEnter),
        (typeof(ITriggerStayListener), ContactHooks.TriggerStay),
        (typeof(ITriggerExitListener), ContactHooks.TriggerExit),
        (typeof(IContactEnterListener), ContactHooks.ContactEnter),
        (typeof(IContactStayListener), ContactHooks.ContactStay),
        (typeof(IContactExitListener), ContactHooks.ContactExit),
    ];

    public static ContactHooks Of(Type type)
    {
        var hooks = ContactHooks.None;
        foreach (var (listener, hook) in Kinds)
        {
            if (type.IsAssignableTo(listener))
                hooks |= hook;
        }

        return hooks;
    }
}
