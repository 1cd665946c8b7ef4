using System.Runtime.CompilerServices;
using Emberband.Engine.Collisions;
using Emberband.Engine.Core;

namespace Emberband.Engine.Scene;

public partial class SceneObject
{
    /// <summary>Replaced, never changed, so that a hook may add or remove behaviours while they are walked.</summary>
    Behaviour[] behaviours = [];

    /// <summary>What the behaviours listen for between them, kept with <see cref="behaviours"/>.</summary>
    ContactHooks contactHooks;

    /// <summary>Counts the changes to what any object listens for, so that a copy of it can tell when it is stale.</summary>
    internal static int ContactHookChanges;

    /// <summary>
    /// The behaviours whose types listen for contact messages, in the same order and replaced with
    /// <see cref="behaviours"/>. Open contacts are told every frame, and this spares them the others.
    /// </summary>
    Behaviour[] contactListeners = [];

    public ReadOnlySpan<Behaviour> Behaviours => behaviours;

    /// <summary>Adds a behaviour, after those that it needs. On an active object it wakes inside the call.</summary>
    public T Add<T>()
        where T : Behaviour => (T)Add(typeof(T));

    /// <inheritdoc cref="Add{T}"/>
    public Behaviour Add(Type type)
    {
        foreach (var needed in TypePlan.For(type).NeededBehaviours)
        {
            if (Get(needed) is null)
                Add(needed);
        }

        var added = AttachDormant(type);
        added.Refresh();
        return added;
    }

    public T GetOrAdd<T>()
        where T : Behaviour => Get<T>() ?? Add<T>();

    // Inlined, the type test is compiled for the one type, and is several times quicker.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? Get<T>()
        where T : class
    {
        foreach (var behaviour in behaviours)
        {
            if (behaviour is T found)
                return found;
        }

        return null;
    }

    /// <summary>The first such behaviour whose own switch is on, whether or not the object is active.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? GetEnabled<T>()
        where T : class
    {
        foreach (var behaviour in behaviours)
        {
            if (behaviour is T found && behaviour.Enabled)
                return found;
        }

        return null;
    }

    public Behaviour? Get(Type type) => Array.Find(behaviours, type.IsInstanceOfType);

    /// <summary>For a behaviour that the object's template must provide.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}");

    /// <summary>Looks on this object, then upwards.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Looks on this object, then downwards, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in children)
        {
            if ((child.active || includeInactive) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <inheritdoc cref="GetInChildren{T}"/>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends what <see cref="GetAllInChildren{T}"/> finds to a list of the caller's.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var behaviour in behaviours)
        {
            if (behaviour is T match)
                found.Add(match);
        }

        foreach (var child in children)
        {
            if (child.active || includeInactive)
                child.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>
    /// Calls each behaviour here that is a <typeparamref name="TListener"/>, enabled or not, for as long as the object
    /// is active. An exception is logged and the others are still called.
    /// </summary>
    /// <returns>Whether anything listened.</returns>
    public bool Send<TListener, TArg>(TArg argument, Action<TListener, TArg> call)
        where TListener : class
    {
        var heard = false;
        foreach (var behaviour in behaviours)
        {
            if (!ActiveInHierarchy || behaviour is not TListener listener || behaviour.IsRemoved)
                continue;

            heard = true;
            Log.Guard((call, listener, argument), static message => message.call(message.listener, message.argument));
        }

        return heard;
    }

    /// <summary>Whether any behaviour here, running or not, listens for one of these contact messages.</summary>
    internal bool Hears(ContactHooks hooks) => (contactHooks & hooks) != 0;

    internal ContactHooks ContactHooks => contactHooks;

    /// <summary>As <see cref="Send"/>, for a contact message, asking only the behaviours whose types listen for it.</summary>
    internal void SendContact<TListener>(ContactHooks hook, Collider other, Action<TListener, Collider> call)
        where TListener : class
    {
        foreach (var behaviour in contactListeners)
        {
            if (!ActiveInHierarchy || (behaviour.ContactHooks & hook) == 0 || behaviour.IsRemoved)
                continue;

            var listener = (TListener)(object)behaviour;
            Log.Guard((call, listener, other), static message => message.call(message.listener, message.other));
        }
    }

    internal Behaviour AttachDormant(Type type)
    {
        var behaviour = Behaviour.Make(type, this);
        behaviours = [.. behaviours, behaviour];
        if (behaviour.ContactHooks != ContactHooks.None)
            RefreshContactListeners();
        OnBehaviourChanged(behaviour);
        return behaviour;
    }

    /// <summary>Gives a dormant copy new behaviours of the same types as these, in one step.</summary>
    internal ReadOnlySpan<Behaviour> AttachDormantLike(ReadOnlySpan<Behaviour> models)
    {
        if (models.IsEmpty)
            return [];

        var grown = new Behaviour[behaviours.Length + models.Length];
        behaviours.CopyTo(grown, 0);
        for (var i = 0; i < models.Length; i++)
            grown[behaviours.Length + i] = Behaviour.Make(models[i].GetType(), this);

        behaviours = grown;
        RefreshContactListeners();
        var attached = grown.AsSpan(grown.Length - models.Length);
        foreach (var behaviour in attached)
            OnBehaviourChanged(behaviour);
        return attached;
    }

    internal void Detach(Behaviour behaviour)
    {
        behaviours = Array.FindAll(behaviours, other => other != behaviour);
        if (behaviour.ContactHooks != ContactHooks.None)
            RefreshContactListeners();
        OnBehaviourChanged(behaviour);
    }

    /// <summary>Notes what the behaviours listen for after a change; the list is made anew, never changed.</summary>
    void RefreshContactListeners()
    {
        var (hooks, count) = (ContactHooks.None, 0);
        foreach (var behaviour in behaviours)
        {
            hooks |= behaviour.ContactHooks;
            count += behaviour.ContactHooks == ContactHooks.None ? 0 : 1;
        }

        var listeners = count == 0 ? [] : new Behaviour[count];
        count = 0;
        foreach (var behaviour in behaviours)
        {
            if (behaviour.ContactHooks != ContactHooks.None)
                listeners[count++] = behaviour;
        }

        if (hooks != contactHooks)
            ContactHookChanges++;
        (contactHooks, contactListeners) = (hooks, listeners);
    }

    /// <summary>A behaviour was added, taken off, or switched on or off.</summary>
    protected internal virtual void OnBehaviourChanged(Behaviour behaviour) { }

    void RefreshBehaviours()
    {
        foreach (var behaviour in behaviours)
            behaviour.Refresh();

        // A hook may add, remove or reorder children.
        using var walk = children.StartWalk();
        foreach (var child in walk.Items)
        {
            if (child.active)
                child.RefreshBehaviours();
        }
    }

    void RetireBehaviours()
    {
        foreach (var behaviour in behaviours)
            behaviour.Retire();

        using var walk = children.StartWalk();
        foreach (var child in walk.Items)
            child.RetireBehaviours();
    }
}
