namespace Emberband.AppFramework;

/// <summary>The framework's record of one shown entity. A hidden entity is never shown again.</summary>
public sealed class Entity
{
    internal Entity(int id, string assetName, SceneObject groupRoot, EntityLogic logic)
    {
        (Id, AssetName, GroupRoot, Logic) = (id, assetName, groupRoot, logic);
        logic.IsEntityShown = true;
    }

    public int Id { get; }
    public string AssetName { get; }
    public EntityLogic Logic { get; }
    public Entity? Parent { get; private set; }

    /// <summary>False from the moment its hiding begins.</summary>
    public bool IsShown
    {
        get => Logic.IsEntityShown;
        internal set => Logic.IsEntityShown = value;
    }

    internal SceneObject GroupRoot { get; }

    // The children in the order attached, linked through themselves: a battle's scene holds every unit and effect
    // attached to it, and each one that leaves would otherwise be searched for among a thousand.
    Entity? firstChild;
    Entity? lastChild;
    Entity? previousSibling;
    Entity? nextSibling;
    int childCount;

    /// <summary>The children as they are now, in the order attached, to be gone through while they change.</summary>
    internal Entity[] ChildrenNow()
    {
        if (childCount == 0)
            return [];

        var now = new Entity[childCount];
        var at = 0;
        for (var child = firstChild; child is not null; child = child.nextSibling)
            now[at++] = child;
        return now;
    }

    /// <summary>Makes the child this one's last; it must have no parent.</summary>
    internal void AddChild(Entity child)
    {
        child.Parent = this;
        child.previousSibling = lastChild;
        if (lastChild is null)
            firstChild = child;
        else
            lastChild.nextSibling = child;
        lastChild = child;
        childCount++;
    }

    /// <summary>Takes the child out of this one's children, keeping the order of the rest.</summary>
    internal void RemoveChild(Entity child)
    {
        if (child.previousSibling is null)
            firstChild = child.nextSibling;
        else
            child.previousSibling.nextSibling = child.nextSibling;
        if (child.nextSibling is null)
            lastChild = child.previousSibling;
        else
            child.nextSibling.previousSibling = child.previousSibling;
        (child.previousSibling, child.nextSibling, child.Parent) = (null, null, null);
        childCount--;
    }
}

/// <summary>Fired after the entity's own show hook has run.</summary>
public sealed class EntityShownEvent : LoadedEvent
{
    public required Entity Entity { get; init; }
}

public sealed class EntityFailedEvent : LoadFailedEvent
{
    public required int EntityId { get; init; }
}

/// <summary>The entity was hidden before it had loaded.</summary>
public sealed class EntityCancelledEvent(int entityId) : GameEvent
{
    public int EntityId { get; } = entityId;
}
