namespace Emberband.AppFramework;

public sealed class SoundStartedEvent : LoadedEvent
{
    public required int SerialId { get; init; }
    public required Playback Playback { get; init; }
}

public sealed class SoundFailedEvent : LoadFailedEvent
{
    public required int SerialId { get; init; }
    public required SoundError Error { get; init; }
}

public enum SoundError
{
    NoSuchGroup,
    LoadFailed,
}

/// <param name="Position">Null for a sound that is heard alike everywhere.</param>
/// <param name="MaxDistance">How far a positional sound carries; 0 for no limit.</param>
public readonly record struct SoundOptions(bool Loop = false, Vector2? Position = null, float MaxDistance = 0);

/// <summary>Plays sounds by asset name in named groups. Positional ones are heard from this component's object.</summary>
[Needs<AudioListener>]
public sealed class SoundComponent : LoadingComponent, IAssetReceiver
{
    /// <summary>A play that waits for its clip.</summary>
    readonly record struct Pending(AssetRequest Request, AudioGroup Group, SoundOptions Options);

    /// <summary>
    /// By serial id. A battle plays sounds at every blow, so a play keeps what it needs here rather than in callbacks
    /// of its own.
    /// </summary>
    readonly Dictionary<int, Pending> loading = [];

    /// <summary>Requests that have been told how their loads ended, to be asked with again.</summary>
    readonly Stack<AssetRequest> endedRequests = [];
    readonly Dictionary<int, Playback> playing = [];
    int lastSerialId;

    [Bound]
    public List<string> GroupNames = [];

    public MixProfile Mixer
    {
        get => Engine.Audio.Mixer.Profile;
        set => Engine.Audio.Mixer.Profile = value;
    }

    public IEnumerable<Playback> Playing => playing.Values.Where(playback => playback.IsPlaying);

    List<AudioGroup> Groups => field ??= GroupNames.ConvertAll(name => new AudioGroup(name));

    /// <summary>Asked at every play, so it searches without making a predicate each time.</summary>
    public AudioGroup? FindGroup(string name)
    {
        foreach (var group in Groups)
        {
            if (group.Name == name)
                return group;
        }
        return null;
    }

    /// <summary>Ends in a <see cref="SoundStartedEvent"/> or a <see cref="SoundFailedEvent"/> with the returned serial id.</summary>
    public int Play(string assetName, string groupName, SoundOptions options = default)
    {
        var serialId = ++lastSerialId;
        if (FindGroup(groupName) is not { } group)
            Fail(serialId, assetName, SoundError.NoSuchGroup, $"There is no sound group '{groupName}'.");
        else
            loading[serialId] = new(Load(assetName, serialId), group, options);
        return serialId;
    }

    /// <summary>Stops the play, or keeps it from starting. Harmless once it has ended.</summary>
    public void Stop(int serialId)
    {
        if (loading.Remove(serialId, out var pending))
            pending.Request.Cancel();
        if (playing.Remove(serialId, out var playback))
            playback.Stop();
    }

    protected override void OnUpdate()
    {
        foreach (var (serialId, playback) in playing)
            if (!playback.IsPlaying)
                playing.Remove(serialId);
    }

    protected internal override void OnShutDown()
    {
        foreach (var playback in playing.Values)
            playback.Stop();
    }

    AssetRequest Load(string assetName, int serialId) =>
        endedRequests.TryPop(out var ended)
            ? Resources.LoadAgain(ended, assetName, DefaultPriority, serialId)
            : Resources.LoadAsync(assetName, DefaultPriority, this, serialId);

    void IAssetReceiver.Loaded(AssetRequest request, object asset)
    {
        var (serialId, assetName) = Ended(request);
        if (!loading.Remove(serialId, out var pending))
            return;
        if (asset is not AudioClip clip)
        {
            Fail(serialId, assetName, SoundError.LoadFailed, $"It is not a {nameof(AudioClip)}.");
            return;
        }

        var playback = new Playback(clip)
        {
            Group = pending.Group,
            Loop = pending.Options.Loop,
            Position = pending.Options.Position,
            MaxDistance = pending.Options.MaxDistance,
        };
        playing[serialId] = Engine.Audio.Mixer.Play(playback);
        Fire(
            new SoundStartedEvent
            {
                SerialId = serialId,
                AssetName = assetName,
                Playback = playback,
            }
        );
    }

    void IAssetReceiver.Failed(AssetRequest request, string message)
    {
        var (serialId, assetName) = Ended(request);
        loading.Remove(serialId);
        Fail(serialId, assetName, SoundError.LoadFailed, message);
    }

    /// <summary>What the request was for, now that it may be asked with again.</summary>
    (int SerialId, string AssetName) Ended(AssetRequest request)
    {
        endedRequests.Push(request);
        return (request.Token, request.AssetName);
    }

    void Fail(int serialId, string assetName, SoundError error, string message) =>
        Fire(
            new SoundFailedEvent
            {
                SerialId = serialId,
                AssetName = assetName,
                Error = error,
                Message = message,
            }
        );
}
