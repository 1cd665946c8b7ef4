using System.Text;

namespace Emberband.AppFramework;

/// <summary>One web request, to be polled until it <see cref="IsDone"/>. Its state changes only between frames.</summary>
public sealed class WebCall
{
    readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
    readonly CancellationTokenSource cancel = new();
    readonly Task<HttpResponseMessage> transfer;
    readonly float deadline;
    readonly long answerLimit;

    internal WebCall(string url, Func<HttpRequestMessage> request, float timeout, long answerLimit)
    {
        Url = url;
        deadline = Time.RealNow + timeout;
        this.answerLimit = answerLimit;
        try
        {
            transfer = Framework.Host.Send(request(), answerLimit, cancel.Token);
        }
        catch (Exception exception)
            when (exception is FormatException or InvalidOperationException or NotSupportedException)
        {
            transfer = Task.FromException<HttpResponseMessage>(exception);
        }
    }

    public string Url { get; }
    public bool IsDone { get; private set; }

    /// <summary>Why the request failed, an error status included; null after a success.</summary>
    public string? Error { get; private set; }

    /// <summary>The answer's status code; 0 when none came.</summary>
    public int Status { get; private set; }

    public byte[] Body { get; private set; } = [];
    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>A header of the answer, in any letter case, as it was sent; null when absent.</summary>
    public string? Header(string name) => headers.GetValueOrDefault(name);

    internal void Poll()
    {
        if (transfer.IsCompletedSuccessfully)
            Take(transfer.Result);
        else if (transfer.IsCompleted)
            Fail(transfer.Exception?.GetBaseException());
        else if (Time.RealNow >= deadline)
            Finish("The request timed out.");
    }

    internal void Finish(string? error)
    {
        (IsDone, Error) = (true, error);
        cancel.Cancel();
        cancel.Dispose();
    }

    void Fail(Exception? error)
    {
        if (error is HttpRequestException { HttpRequestError: HttpRequestError.ConfigurationLimitExceeded })
            Log.Warning($"The answer from {Url} was refused: it is longer than the limit of {answerLimit} bytes.");
        Finish(error?.Message ?? "The request was cancelled.");
    }

    void Take(HttpResponseMessage response)
    {
        using (response)
        {
            foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
                headers[name] = values.ToString();

            using var body = new MemoryStream();
            response.Content.CopyTo(body, null, CancellationToken.None);
            Body = body.ToArray();
            Status = (int)response.StatusCode;
            Finish(response.IsSuccessStatusCode ? null : $"HTTP {Status} {response.ReasonPhrase}");
        }
    }
}
