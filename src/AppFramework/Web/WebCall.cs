using System.Globalization;
using System.Text;

namespace Emberband.AppFramework;

/// <summary>One web request, to be polled until it <see cref="IsDone"/>. Its state changes only between frames.</summary>
public sealed class WebCall
{
    const int Answered = 200;

    readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>None for a call that the host answers itself.</summary>
    readonly WebTransfer? transfer;

    readonly float deadline;

    /// <summary>A call that the host answers itself, as a server would with the date alone.</summary>
    internal WebCall(string url, DateTimeOffset date)
    {
        Url = url;
        headers["Date"] = date.ToUniversalTime().ToString("r", CultureInfo.InvariantCulture);
    }

    internal WebCall(string url, Func<HttpRequestMessage> request, float timeout, long answerLimit)
    {
        Url = url;
        deadline = Time.RealNow + timeout;
        transfer = new WebTransfer(request, answerLimit);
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
        if (transfer is null)
            Finish(null, Answered, []);
        else if (transfer.IsCompleted)
            transfer.Deliver(this);
        else if (Time.RealNow >= deadline)
            Finish("The request timed out.");
    }

    internal void SetHeader(string name, string value) => headers[name] = value;

    internal void Finish(string? error, int status, byte[] body)
    {
        (Status, Body) = (status, body);
        Finish(error);
    }

    internal void Finish(string? error)
    {
        (IsDone, Error) = (true, error);
        transfer?.Cancel();
    }
}
