namespace Emberband.AppFramework;

/// <summary>An asset that was asked for could not be had.</summary>
public abstract class LoadFailedEvent : GameEvent
{
    public required string AssetName { get; init; }
    public required string Message { get; init; }
    public object? UserData { get; init; }
}

/// <summary>An asset that was asked for is in place.</summary>
public abstract class LoadedEvent : GameEvent
{
    public required string AssetName { get; init; }
    public object? UserData { get; init; }
}
