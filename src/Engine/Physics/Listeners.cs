namespace Emberband.Engine;

// Both objects of a contact hear of it, each through the behaviours on its collider's own object.
// A contact is a trigger contact when either collider is a trigger.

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
