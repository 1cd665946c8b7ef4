namespace Emberband.AppFramework;

public sealed class SceneLoadedEvent : LoadedEvent;

public sealed class SceneFailedEvent : LoadFailedEvent;

/// <summary>Loads scenery beside the permanent launch scene, and takes it away again.</summary>
public sealed class SceneComponent : LoadingComponent
{
    readonly Dictionary<string, AssetRequest> loading = [];
    readonly Dictionary<string, SceneObject> loaded = [];
    readonly HashSet<string> unloading = [];

    public bool IsLoaded(string assetName) => loaded.ContainsKey(assetName);

    public bool IsUnloading(string assetName) => unloading.Contains(assetName);

    /// <summary>Ends in a <see cref="SceneLoadedEvent"/> or a <see cref="SceneFailedEvent"/>.</summary>
    public void Load(string assetName, object? userData = null)
    {
        if (loading.ContainsKey(assetName) || IsLoaded(assetName) || IsUnloading(assetName))
            throw new InvalidOperationException($"The scene {assetName} is already in use.");

        loading[assetName] = Resources.LoadAsync<Template>(
            assetName,
            DefaultPriority,
            template =>
            {
                loading.Remove(assetName);
                loaded[assetName] = template.Instantiate(null);
                Fire(new SceneLoadedEvent { AssetName = assetName, UserData = userData });
            },
            message =>
            {
                loading.Remove(assetName);
                Fire(
                    new SceneFailedEvent
                    {
                        AssetName = assetName,
                        Message = message,
                        UserData = userData,
                    }
                );
            }
        );
    }

    /// <summary>Removes the scene, or cancels its load. It counts as unloading until the next frame, when its objects are gone.</summary>
    public void Unload(string assetName)
    {
        if (loading.Remove(assetName, out var request))
            request.Cancel();
        if (loaded.Remove(assetName, out var root))
        {
            root.Destroy();
            unloading.Add(assetName);
        }
    }

    protected internal override void OnFrameBegin() => unloading.Clear();
}
