using System.Collections.Concurrent;

namespace Emberband.AppFramework;

/// <summary>What the game needs from the machine that it runs on. One host serves all runs of a process.</summary>
public abstract class Host
{
    [KeptBetweenRuns]
    static readonly Lazy<HttpClient> http = new(() => new HttpClient());

    readonly ConcurrentQueue<HostAnswer> answers = new();

    /// <summary>The folder for the save and the settings. It need not exist yet.</summary>
    public abstract string DataFolder { get; }

    /// <summary>Names this installation; the same on every launch.</summary>
    public abstract string DeviceId { get; }

    /// <summary>Writes the device's id into the data folder again, should the folder have been taken away.</summary>
    public virtual void KeepDeviceId() { }

    /// <summary>The device's own clock.</summary>
    public virtual DateTimeOffset Now => DateTimeOffset.Now;

    public virtual TimeZoneInfo TimeZone => TimeZoneInfo.Local;

    /// <summary>The language to store at the very first launch; unspecified leaves the choice to the game.</summary>
    public virtual Language PreferredLanguage => Language.Unspecified;

    /// <summary>The host's store, video and analytics methods; null where there are none.</summary>
    public virtual IHostBridge? Bridge => null;

    /// <summary>
    /// Whether a request without an address is answered here, as a server would with a Date header from the device's
    /// clock alone, rather than sent.
    /// </summary>
    public virtual bool AnswersUnaddressed => true;

    /// <summary>Carries out a web request, and takes in the whole answer off the calling thread.</summary>
    /// <param name="answerLimit">The most bytes of an answer to take in; a longer one fails as soon as it is seen.</param>
    public virtual async Task<HttpResponseMessage> Send(
        HttpRequestMessage request,
        long answerLimit,
        CancellationToken cancel
    )
    {
        var response = await http
            .Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel)
            .ConfigureAwait(false);
        try
        {
            await response.Content.LoadIntoBufferAsync(answerLimit, cancel).ConfigureAwait(false);
            return response;
        }
        catch
        {
            response.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Calls a public method of the game at the start of the next frame. Safe on any thread.
    /// </summary>
    /// <param name="receiver">The name of a behaviour's type or of its object.</param>
    public void Answer(string receiver, string method, string argument = "") =>
        answers.Enqueue(new HostAnswer(receiver, method, argument));

    internal void DeliverAnswers()
    {
        for (var due = answers.Count; due > 0 && answers.TryDequeue(out var answer); due--)
            Log.Guard(answer, static answer => answer.Deliver());
    }
}
