namespace Emberband.AppFramework;

public enum NetworkErrorCode
{
    ConnectError,
    SendError,
    ReceiveError,
    BadHeader,
}

public abstract class NetworkEvent(NetworkChannel channel) : GameEvent
{
    public NetworkChannel Channel => channel;
}

public sealed class NetworkConnectedEvent(NetworkChannel channel) : NetworkEvent(channel);

/// <summary>The peer hung up.</summary>
public sealed class NetworkClosedEvent(NetworkChannel channel) : NetworkEvent(channel);

/// <summary>The connection failed and has been closed.</summary>
public sealed class NetworkErrorEvent(NetworkChannel channel, NetworkErrorCode code, string message)
    : NetworkEvent(channel)
{
    public NetworkErrorCode Code => code;
    public string Message => message;
}

/// <summary>The codec objected to a frame, for a reason of its own.</summary>
public sealed class NetworkCustomErrorEvent(NetworkChannel channel, object data) : NetworkEvent(channel)
{
    public object Data => data;
}

/// <summary>Another heartbeat is due, and this many have had no answer.</summary>
public sealed class NetworkMissedHeartBeatEvent(NetworkChannel channel, int missCount) : NetworkEvent(channel)
{
    public int MissCount => missCount;
}
