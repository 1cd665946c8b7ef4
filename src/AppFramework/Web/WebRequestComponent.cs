using System.Runtime.CompilerServices;

namespace Emberband.AppFramework;

public sealed class WebRequestSucceededEvent(int serialId, byte[] body) : GameEvent
{
    public int SerialId { get; } = serialId;
    public byte[] Body { get; } = body;
}

public sealed class WebRequestFailedEvent(int serialId, string url, string message) : GameEvent
{
    public int SerialId { get; } = serialId;
    public string Url { get; } = url;
    public string Message { get; } = message;
}

/// <summary>Makes HTTP requests through the host and brings their outcome back to the main thread.</summary>
public sealed class WebRequestComponent : FrameworkComponent
{
    /// <summary>A serial id of 0 marks a call that its owner polls.</summary>
    readonly List<(WebCall Call, int SerialId)> running = [];
    int lastSerialId;

    /// <summary>Seconds of real time after which a request fails.</summary>
    [Bound]
    public float Timeout { get; set; } = 10;

    /// <summary>The longest answer taken, in bytes; a longer one is refused as it arrives.</summary>
    [Bound]
    public long AnswerLimit { get; set; } = 1 << 20;

    /// <summary>With an empty address the host itself answers, with a Date header from the device's clock.</summary>
    public WebCall Get(string url)
    {
        var call =
            url.Length == 0 && Framework.Host.AnswersUnaddressed ? new WebCall(url, Framework.Host.Now) : Request(url);
        running.Add((call, 0));
        return call;
    }

    /// <summary>Kept apart, so that the web's library loads only when a request really goes out.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WebCall Request(string url) => new(url, () => new HttpRequestMessage(HttpMethod.Get, url), Timeout, AnswerLimit);

    /// <summary>Ends in a <see cref="WebRequestSucceededEvent"/> or a <see cref="WebRequestFailedEvent"/> with the returned serial id.</summary>
    /// <param name="setHeaders">Sees the request, content included, before it goes out.</param>
    public int Post(string url, byte[] body, Action<HttpRequestMessage>? setHeaders = null)
    {
        running.Add((new WebCall(url, Request, Timeout, AnswerLimit), ++lastSerialId));
        return lastSerialId;

        HttpRequestMessage Request()
        {
            var request = new HttpRequestMessage(HttpMethod.Post, new Uri(url))
            {
                Content = new ByteArrayContent(body),
            };
            setHeaders?.Invoke(request);
            return request;
        }
    }

    protected internal override void OnFrameBegin()
    {
        foreach (var (call, serialId) in running)
        {
            call.Poll();
            if (call.IsDone && serialId != 0)
                Framework.Get<EventComponent>().Fire(this, Outcome(call, serialId));
        }
        running.RemoveAll(static entry => entry.Call.IsDone);
    }

    protected internal override void OnShutDown()
    {
        foreach (var (call, _) in running)
            call.Finish("The game is shutting down.");
        running.Clear();
    }

    static GameEvent Outcome(WebCall call, int serialId) =>
        call.Error is { } error
            ? new WebRequestFailedEvent(serialId, call.Url, error)
            : new WebRequestSucceededEvent(serialId, call.Body);
}
