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
    public Entity? Parent { get; internal set; }

    /// <summary>False from the moment its hiding begins.</summary>
    public bool IsShown
    {
        get => Logic.IsEntityShown;
        internal set => Logic.IsEntityShown = value;
    }

    internal SceneObject GroupRoot { get; }
    internal List<Entity> Children { get; } = [];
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
