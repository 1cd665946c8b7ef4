namespace Emberband.AppFramework;

/// <summary>An asynchronous load that has been asked for.</summary>
public sealed class AssetRequest
{
    internal AssetRequest(string assetName, int priority, Action<object> loaded, Action<string> failed) =>
        (AssetName, Priority, Loaded, Failed) = (assetName, priority, loaded, failed);

    public string AssetName { get; }
    internal int Priority { get; }
    internal Action<object> Loaded { get; }
    internal Action<string> Failed { get; }
    internal bool IsCancelled { get; private set; }

    /// <summary>Neither callback will be called.</summary>
    public void Cancel() => IsCancelled = true;
}
