namespace Emberband.Game.Core;

/// <summary>Loads assets on behalf of an owner, and entities as children of another.</summary>
public sealed class DataLoaderComponent : IFrameworkComponent
{
    public const int Priority = 99;

    /// <summary>How many loads of each path are in flight.</summary>
    readonly Dictionary<string, int> DataList = [];

    /// <summary>An owner that never dies, for loads that must always call back.</summary>
    public SceneObject NoReleaseOwner => field ??= SceneObject.Create(nameof(NoReleaseOwner), Object);

    /// <summary>True when no load is in flight.</summary>
    public bool IsHaveLoadAsset => DataList.Count == 0;

    public bool AssetIsExits(string fullPath) => ClientEntry.Resource.Exists(fullPath);

    /// <summary>Calls back on a later frame if the owner still lives: with the asset and the user data, or with two nulls after a logged failure.</summary>
    /// <param name="fullPath">Without any dot, it names a template.</param>
    public void LoadData(
        string fullPath,
        Action<object?, object?>? callback,
        object? callbackOwner,
        object? userData = null,
        int priority = Priority
    )
    {
        var path = Complete(fullPath);
        DataList[path] = DataList.GetValueOrDefault(path) + 1;
        ClientEntry.Resource.LoadAsync(
            path,
            priority,
            asset => OnLoadEnd(asset, userData),
            message =>
            {
                Log.Error($"  LoadData failed:{path} error:{message}");
                OnLoadEnd(null, null);
            }
        );

        void OnLoadEnd(object? asset, object? data)
        {
            if (--DataList[path] == 0)
                DataList.Remove(path);
            if (CommonLib.ObjectIsValid(callbackOwner))
                callback?.Invoke(asset, data);
        }
    }

    /// <summary>Loads distinct paths and calls back once, with null for each that failed.</summary>
    public void LoadDatas(
        IReadOnlyCollection<string> pathList,
        Action<Dictionary<string, object?>, object?>? callback,
        object? callbackOwner,
        object? userData = null
    )
    {
        var assets = new Dictionary<string, object?>();
        foreach (var path in pathList)
            LoadData(
                path,
                (asset, _) =>
                {
                    assets[path] = asset;
                    if (assets.Count == pathList.Count)
                        callback?.Invoke(assets, userData);
                },
                callbackOwner
            );
    }

    /// <summary>Shows an entity and attaches it to the parent, if that still lives, before calling back.</summary>
    /// <param name="lost">Runs in place of the callback when the load fails or is cancelled.</param>
    /// <returns>The entity's id.</returns>
    public long AddEntity(
        string path,
        object? userData,
        Action<EntityBase?, object?>? callback,
        EntityBase? parent,
        string groupName = EntityComponent.DefaultGroup,
        Action? lost = null
    ) => AddEntityLogic<EntityBase>(path, userData, callback, parent, groupName, lost);

    /// <summary>As <see cref="AddEntity"/>, giving the entity a <typeparamref name="T"/> when its template has no logic.</summary>
    public long AddEntityLogic<T>(
        string path,
        object? userData,
        Action<EntityBase?, object?>? callback,
        EntityBase? parent,
        string groupName = EntityComponent.DefaultGroup,
        Action? lost = null
    )
        where T : EntityBase
    {
        return ClientEntry.FrameworkLoader.LoadEntityCreateLogic<T>(
            Complete(path),
            OnShowChildEntity,
            userData,
            groupName,
            lost
        );

        void OnShowChildEntity(EntityBase? entity)
        {
            if (entity?.Entity is { } child && parent?.Entity is { } holder)
                ClientEntry.Entity.Attach(child, holder);
            callback?.Invoke(entity, userData);
        }
    }

    public void RemoveEntity(long entityId) => ClientEntry.Entity.Hide((int)entityId);

    public void ReleaseUnused() => ClientEntry.Resource.UnloadUnused();

    public void ForceReleaseAllData() => ReleaseUnused();

    static string Complete(string path) => path.Contains('.') ? path : path + AssetNames.TemplateExtension;
}
