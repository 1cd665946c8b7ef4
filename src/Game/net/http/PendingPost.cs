namespace Emberband.Game.Net;

/// <summary>A request on its way, with what is needed to post it again.</summary>
public abstract class PendingPost
{
    /// <summary>The full type name of the message, for logs; empty without one.</summary>
    public required string Name { get; init; }

    public required string Url { get; init; }
    public Action<Google.Protobuf.IMessage?>? successCallback { get; init; }
    public Action? failureCallback { get; init; }
    public Action<uint>? errorCodeCallback { get; init; }

    /// <summary>When it was first posted, in Unix milliseconds.</summary>
    public long HoldTimeStamp { get; } = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    public long Age => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() - HoldTimeStamp;

    /// <summary>The serial id of its present web request.</summary>
    public int TaskId { get; internal set; }

    /// <summary>How often it has failed.</summary>
    public int RetryTimes { get; internal set; }
}
