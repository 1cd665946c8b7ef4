namespace Emberband.AppFramework;

/// <summary>
/// A request that went out through the host, and its answer as it comes in. It alone of a call names the web's
/// types, so that a game whose calls the host answers itself never loads their library.
/// </summary>
sealed class WebTransfer
{
    readonly CancellationTokenSource cancel = new();
    readonly Task<HttpResponseMessage> answer;
    readonly long answerLimit;

    public WebTransfer(Func<HttpRequestMessage> request, long answerLimit)
    {
        this.answerLimit = answerLimit;
        try
        {
            answer = Framework.Host.Send(request(), answerLimit, cancel.Token);
        }
        catch (Exception exception)
            when (exception is FormatException or InvalidOperationException or NotSupportedException)
        {
            answer = Task.FromException<HttpResponseMessage>(exception);
        }
    }

    public bool IsCompleted => answer.IsCompleted;

    /// <summary>Gives the call what came, once it has come.</summary>
    public void Deliver(WebCall call)
    {
        if (answer.IsCompletedSuccessfully)
            Take(call, answer.Result);
        else
            Fail(call, answer.Exception?.GetBaseException());
    }

    public void Cancel()
    {
        cancel.Cancel();
        cancel.Dispose();
    }

    void Fail(WebCall call, Exception? error)
    {
        if (error is HttpRequestException { HttpRequestError: HttpRequestError.ConfigurationLimitExceeded })
            Log.Warning($"The answer from {call.Url} was refused: it is longer than the limit of {answerLimit} bytes.");
        call.Finish(error?.Message ?? "The request was cancelled.");
    }

    static void Take(WebCall call, HttpResponseMessage response)
    {
        using (response)
        {
            foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
                call.SetHeader(name, values.ToString());

            using var body = new MemoryStream();
            response.Content.CopyTo(body, null, CancellationToken.None);
            var status = (int)response.StatusCode;
            call.Finish(
                response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}",
                status,
                body.ToArray()
            );
        }
    }
}
