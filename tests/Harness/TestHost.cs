namespace Emberband.Harness;

/// <summary>A machine for one test: a temporary data folder, a clock that moves only with the frames, and a bridge that records.</summary>
public sealed class TestHost(GameOptions options) : Host, IHostBridge, IDisposable
{
    readonly List<Task> transfers = [];

    public override string DataFolder { get; } = Directory.CreateTempSubdirectory("emberband-").FullName;
    public override string DeviceId => "test-device";
    public override DateTimeOffset Now => Clock;
    public override TimeZoneInfo TimeZone => Zone;
    public override Language PreferredLanguage => options.Language;
    public override IHostBridge? Bridge => HasBridge ? this : null;

    /// <summary>The device's clock. The game reads it on entering; <see cref="TestGame.SkipTime"/> moves both.</summary>
    public DateTimeOffset Clock { get; set; } = options.Now;

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public bool HasBridge { get; set; } = true;

    /// <summary>Every call through the bridge, oldest first.</summary>
    public List<(string Method, object?[] Arguments)> Calls { get; } = [];

    /// <summary>What bridge methods return, by name.</summary>
    public Dictionary<string, object?> Results { get; } = [];

    /// <summary>Answers web requests in place of the network. A null answer never arrives.</summary>
    public Func<HttpRequestMessage, HttpResponseMessage?>? Web { get; set; }

    public object? Call(string method, params object?[] arguments)
    {
        Calls.Add((method, arguments));
        return Results.GetValueOrDefault(method);
    }

    /// <summary>A test that answers the web answers the requests without an address too.</summary>
    public override bool AnswersUnaddressed => Web is null;

    public override Task<HttpResponseMessage> Send(
        HttpRequestMessage request,
        long answerLimit,
        CancellationToken cancel
    )
    {
        if (Web is not null)
            return Web(request) is { } answer
                ? Task.FromResult(answer)
                : new TaskCompletionSource<HttpResponseMessage>().Task;

        var transfer = base.Send(request, answerLimit, cancel);
        transfers.Add(transfer);
        return transfer;
    }

    public void Dispose() => Directory.Delete(DataFolder, recursive: true);

    /// <summary>While a real request is out, a frame takes as long as it claims to, or the request would time out unfairly.</summary>
    internal void Pass(TimeSpan frame)
    {
        Clock += frame;
        if (transfers.Count == 0)
            return;
        Task.WaitAny([Task.WhenAll(transfers)], frame);
        transfers.RemoveAll(transfer => transfer.IsCompleted);
    }
}
