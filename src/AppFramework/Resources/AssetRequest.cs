namespace Emberband.AppFramework;

/// <summary>An asynchronous load that has been asked for.</summary>
public sealed class AssetRequest
{
    readonly Action<object>? loaded;
    readonly Action<string>? failed;
    readonly IAssetReceiver? receiver;

    internal AssetRequest(string assetName, int priority, Action<object> loaded, Action<string> failed) =>
        (AssetName, Priority, this.loaded, this.failed) = (assetName, priority, loaded, failed);

    internal AssetRequest(string assetName, int priority, IAssetReceiver receiver, int token) =>
        (AssetName, Priority, this.receiver, Token) = (assetName, priority, receiver, token);

    public string AssetName { get; private set; }

    /// <summary>What the receiver was given to tell its loads apart; 0 for a load with callbacks.</summary>
    public int Token { get; private set; }

    internal int Priority { get; private set; }
    internal bool IsCancelled { get; private set; }

    /// <summary>Neither callback will be called.</summary>
    public void Cancel() => IsCancelled = true;

    /// <summary>Makes a request whose receiver has heard how it ended the request for another load.</summary>
    internal void Renew(string assetName, int priority, int token)
    {
        if (receiver is null)
            throw new InvalidOperationException("Only a request with a receiver is asked with again.");
        (AssetName, Priority, Token, IsCancelled) = (assetName, priority, token, false);
    }

    internal void Loaded(object asset)
    {
        if (receiver is null)
            loaded!(asset);
        else
            receiver.Loaded(this, asset);
    }

    internal void Failed(string message)
    {
        if (receiver is null)
            failed!(message);
        else
            receiver.Failed(this, message);
    }
}

/// <summary>
/// Hears how its loads end, one call for each, so that what loads at every blow, as sounds do, makes no callbacks for
/// each load.
/// </summary>
public interface IAssetReceiver
{
    void Loaded(AssetRequest request, object asset);

    void Failed(AssetRequest request, string message);
}
