namespace Emberband.Game.Core;

/// <summary>An entity that owns all other entities of a scene.</summary>
public abstract class SceneBase : EntityBase
{
    /// <summary>The scene shown last.</summary>
    public static SceneBase? Instance { get; private set; }

    public abstract Camera? SceneLogicCamera { get; }

    /// <summary>Shows an entity under the parent or, without one, under this scene.</summary>
    /// <returns>The entity's id.</returns>
    public virtual long AddEntity(
        string prefabEntityPath,
        object? userData,
        Action<EntityBase?, object?>? callback,
        EntityBase? parent = null,
        string groupName = EntityComponent.DefaultGroup
    ) => ClientEntry.DataLoader.AddEntity(prefabEntityPath, userData, callback, parent ?? this, groupName);

    public void RemoveEntity(long entityId)
    {
        if (ClientEntry.Entity.Has((int)entityId))
            ClientEntry.Entity.Hide((int)entityId);
    }

    protected override void OnShow(object? userData)
    {
        Instance = this;
        base.OnShow(userData);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        if (!isShutdown)
            ClientEntry.Entity.CancelLoading();
    }
}
