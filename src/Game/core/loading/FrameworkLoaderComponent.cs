namespace Emberband.Game.Core;

/// <summary>Shows entities with a callback each, and loads a scene's art and then its logic.</summary>
public sealed partial class FrameworkLoaderComponent : IFrameworkComponent
{
    readonly Dictionary<int, (Action<EntityBase?>? Shown, Action? Lost)> awaited = [];

    public override void OnInitComponent()
    {
        ClientEntry.Event.Subscribe<EntityShownEvent>(OnShowEntity);
        ClientEntry.Event.Subscribe<EntityFailedEvent>(OnShowEntityFailed);
        ClientEntry.Event.Subscribe<EntityCancelledEvent>((_, e) => Lose(e.EntityId));
        ClientEntry.Event.Subscribe<SceneLoadedEvent>(OnLoadArtSceneSuccess);
        ClientEntry.Event.Subscribe<SceneFailedEvent>(OnLoadArtSceneFailed);
    }

    /// <param name="callback">Gets the entity after its show hook; null when its logic is no <see cref="EntityBase"/>.</param>
    /// <param name="lost">Runs in place of the callback when the load fails or is cancelled.</param>
    /// <returns>The entity's id.</returns>
    public int LoadEntity(
        string path,
        Action<EntityBase?>? callback,
        object? userData = null,
        string groupName = EntityComponent.DefaultGroup,
        Action? lost = null
    ) => LoadEntityCreateLogic<EntityBase>(path, callback, userData, groupName, lost);

    public int LoadEntityCreateLogic<T>(
        string path,
        Action<EntityBase?>? callback,
        object? userData = null,
        string groupName = EntityComponent.DefaultGroup,
        Action? lost = null
    )
        where T : EntityLogic => LoadEntity(typeof(T), path, callback, userData, groupName, lost);

    public int LoadEntity(
        Type entityType,
        string path,
        Action<EntityBase?>? callback,
        object? userData = null,
        string groupName = EntityComponent.DefaultGroup,
        Action? lost = null
    )
    {
        var id = (int)CommonLib.RuntimeUUID();
        ClientEntry.Entity.Show(id, entityType, path, groupName, userData);
        awaited[id] = (callback, lost);
        return id;
    }

    void OnShowEntity(object? sender, EntityShownEvent e)
    {
        if (!e.Entity.IsShown)
            Lose(e.Entity.Id);
        else if (awaited.Remove(e.Entity.Id, out var callbacks))
            callbacks.Shown?.Invoke(e.Entity.Logic as EntityBase);
    }

    void OnShowEntityFailed(object? sender, EntityFailedEvent e)
    {
        Log.Error($"load entity failed:{e.AssetName} {e.Message}");
        Lose(e.EntityId);
    }

    void Lose(int entityId)
    {
        if (awaited.Remove(entityId, out var callbacks))
            callbacks.Lost?.Invoke();
    }
}
