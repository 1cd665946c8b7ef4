namespace Emberband.AppFramework;

public enum ResourceMode
{
    Unspecified,
    Package,
}

/// <summary>
/// Loads assets by their virtual names. An asset is a <see cref="Template"/>, a <see cref="Sprite"/>,
/// an <see cref="AudioClip"/> or the text of a file.
/// </summary>
public sealed class ResourceComponent : FrameworkComponent
{
    const string SoundFolder = "Sound/";

    /// <summary>Higher priorities first, and in the order of asking among equals.</summary>
    List<AssetRequest> requests = [];

    /// <summary>The list that the last frame completed, emptied, so that completing allocates no lists.</summary>
    List<AssetRequest> spare = [];
    Action? initialised;

    /// <summary>
    /// The templates, sprites and sounds found so far by their names. They stay the same for the run, so that a
    /// request for one of them, as each entity's show is, completes without working out its path again.
    /// </summary>
    readonly Dictionary<string, object> found = [];

    /// <summary>The assets' root that <see cref="found"/> holds the assets of.</summary>
    string? foundUnder;

    [Bound]
    public ResourceMode Mode { get; set; } = ResourceMode.Package;

    /// <summary>Assets served in place of the files of the same name. A null entry makes an asset missing.</summary>
    public Dictionary<string, object?> Substitutes { get; } = [];

    /// <summary>Readies the package, and calls back on the next frame.</summary>
    public void Initialise(Action done) => initialised += done;

    /// <summary>A template of the separate store that start-up is made from.</summary>
    public static Template LoadBuiltIn(string path) => Template.Load(AssetNames.BuiltInFolder + path);

    public bool Exists(string assetName) => Locate(assetName) is not null;

    /// <summary>Loads at once.</summary>
    /// <returns>Null when there is no such asset, or it is broken (which is logged).</returns>
    public object? Load(string assetName)
    {
        try
        {
            return Find(assetName);
        }
        catch (Exception exception)
        {
            Log.Error($"Cannot load {assetName}: {exception.Message}");
            return null;
        }
    }

    /// <inheritdoc cref="Load(string)"/>
    public T? Load<T>(string assetName)
        where T : class => Load(assetName) as T;

    /// <summary>Loads at the start of the next frame, higher priorities first. Exactly one callback is called, never inside this call.</summary>
    public AssetRequest LoadAsync(string assetName, int priority, Action<object> loaded, Action<string> failed) =>
        Queue(new AssetRequest(assetName, priority, loaded, failed));

    /// <summary>As <see cref="LoadAsync(string, int, Action{object}, Action{string})"/>, telling the receiver.</summary>
    /// <param name="token">Handed back in the request, for the receiver to tell its loads apart.</param>
    public AssetRequest LoadAsync(string assetName, int priority, IAssetReceiver receiver, int token) =>
        Queue(new AssetRequest(assetName, priority, receiver, token));

    /// <summary>
    /// As <see cref="LoadAsync(string, int, IAssetReceiver, int)"/>, with a request of the same receiver's that has
    /// been told how it ended, and is not cancelled, so that what loads at every blow makes no request for each.
    /// </summary>
    public AssetRequest LoadAgain(AssetRequest ended, string assetName, int priority, int token)
    {
        ended.Renew(assetName, priority, token);
        return Queue(ended);
    }

    /// <summary>As <see cref="LoadAsync"/>, but an asset of another kind is a failure.</summary>
    public AssetRequest LoadAsync<T>(string assetName, int priority, Action<T> loaded, Action<string> failed) =>
        LoadAsync(
            assetName,
            priority,
            asset =>
            {
                if (asset is T wanted)
                    loaded(wanted);
                else
                    failed($"It is not a {typeof(T).Name}.");
            },
            failed
        );

    /// <summary>The engine's caches are small and last for the run, so only garbage is left to free.</summary>
    public void UnloadUnused() => GC.Collect();

    AssetRequest Queue(AssetRequest request)
    {
        var place = requests.Count;
        while (place > 0 && requests[place - 1].Priority < request.Priority)
            place--;
        requests.Insert(place, request);
        return request;
    }

    protected internal override void OnFrameBegin()
    {
        if (requests.Count > 0)
            CompleteRequests();

        var done = initialised;
        initialised = null;
        done?.Invoke();
    }

    void CompleteRequests()
    {
        // Whatever the callbacks ask for goes to the other list, for the next frame.
        var due = requests;
        (requests, spare) = (spare, due);
        foreach (var request in due)
            if (!request.IsCancelled)
                Log.Guard((this, request), static load => load.Item1.Complete(load.request));
        due.Clear();
    }

    void Complete(AssetRequest request)
    {
        object? asset;
        try
        {
            asset = Find(request.AssetName);
        }
        catch (Exception exception)
        {
            request.Failed(exception.Message);
            return;
        }

        if (asset is null)
            request.Failed("There is no such asset.");
        else
            request.Loaded(asset);
    }

    /// <returns>Null when there is no such asset.</returns>
    object? Find(string assetName)
    {
        if (Substitutes.Count > 0 && Substitutes.TryGetValue(assetName, out var substitute))
            return substitute;

        // A test may point the engine at other assets.
        if (!ReferenceEquals(foundUnder, AssetFiles.Root))
        {
            found.Clear();
            foundUnder = AssetFiles.Root;
        }
        if (found.TryGetValue(assetName, out var known))
            return known;

        var asset = Locate(assetName)?.Invoke();
        if (asset is Template or Sprite or AudioClip)
            found[assetName] = asset;
        return asset;
    }

    /// <returns>What loads the asset, or null when there is none of that name.</returns>
    Func<object?>? Locate(string assetName)
    {
        if (Substitutes.TryGetValue(assetName, out var substitute))
            return substitute is null ? null : () => substitute;
        if (AssetNames.ToPath(assetName) is not { } path)
            return null;

        var extension = Path.GetExtension(path);
        var stem = path[..^extension.Length];
        if (extension is AssetNames.TemplateExtension or AssetNames.SceneExtension && Template.Exists(stem))
            return () => Template.Load(stem);
        if (stem.StartsWith(AssetNames.ArtFolder, StringComparison.Ordinal))
            return Sprite.Find(stem[AssetNames.ArtFolder.Length..]) is { } sprite ? () => sprite : null;
        if (path.StartsWith(SoundFolder, StringComparison.Ordinal))
            return AudioClip.Exists(path) ? () => AudioClip.Load(path) : null;
        return AssetFiles.Exists(path) ? () => AssetFiles.ReadText(path) : null;
    }
}
