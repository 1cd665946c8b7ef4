/*
 * Sends PBRequest envelopes over HTTP and spreads the bodies of each PBResponse over the module
 * handlers, which are keyed by opcode. SendMessage fills an envelope and passes it to the base
 * class, which posts it, holds it and calls back with an answer or a failure. OnResponse then
 * splits three ways: unreadable answer, error code, or one Dispatch for each body. Responses
 * forwarded from a socket use the same handlers but have no SendHandle, so no request callbacks
 * run for them. Handlers must be added before their answers arrive.
 */
using Google.Protobuf;

namespace Emberband.Game.Net;

/// <summary>Sends request envelopes, and hands each body of an answer to the handler of its opcode.</summary>
public sealed class GameHttpComponent : PostingComponent<GameHttpComponent.SendHandle>
{
    const int Kibibyte = 1024;
    const int LargeAnswer = 61 * Kibibyte;

    readonly Dictionary<uint, BaseHttpHandler> m_HttpEventHandler = [];

    /// <summary>The opcode that marks a body as invalid.</summary>
    [Bound]
    public uint ErrorCmdId { get; set; }

    /// <summary>The bytes of all answers since launch.</summary>
    public long PBBytes { get; private set; }

    public string PBBytesKB { get; private set; } = "";

    /// <summary>Milliseconds from the first post of the latest request to its answer or failure.</summary>
    public long Ping { get; set; }

    /// <summary>May fill in the player's ids on each new envelope.</summary>
    public Action<PBRequest>? SetupPBRequestCustomDataHandle { get; set; }

    /// <summary>Hears every status code but success.</summary>
    public Action<uint>? ErrorCodeHandler { private get; set; }

    /// <summary>Hears of every request that ends in failure.</summary>
    public Action? SystemErrorHandler { private get; set; }

    /// <param name="successCallback">Runs once for each body of the answer that has a handler.</param>
    public SendHandle SendMessage(
        string urlPath,
        uint cmdId,
        uint action,
        IMessage? protoMsg,
        Action? failedCallback = null,
        Action<IMessage?>? successCallback = null,
        Action<uint>? errorCodeCallback = null
    )
    {
        var request = new PBRequest();
        // Runs before Fill, which then adds the opcode, action and message to the same envelope.
        SetupPBRequestCustomDataHandle?.Invoke(request);
        return Start(
            new SendHandle
            {
                Name = protoMsg.FullName(),
                Url = urlPath,
                Request = request.Fill(cmdId, action, protoMsg),
                successCallback = successCallback,
                errorCodeCallback = errorCodeCallback,
                failureCallback = () =>
                {
                    // The shared handler is looked up when the request fails, not when it is sent,
                    // and runs before the caller's own callback.
                    SystemErrorHandler?.Invoke();
                    failedCallback?.Invoke();
                },
            }
        );
    }

    /// <returns>False when the opcode has a handler already, which stays.</returns>
    public bool AddHttpListener(BaseHttpHandler handler) =>
        m_HttpEventHandler.TryAdd((uint)handler.GetOpCode(), handler);

    /// <summary>
    /// Removal goes by opcode alone, so it takes out whichever handler holds that opcode.
    /// </summary>
    public void RemoveHttpListener(BaseHttpHandler handler) => m_HttpEventHandler.Remove((uint)handler.GetOpCode());

    /// <summary>Dispatches an answer that arrived outside any HTTP exchange.</summary>
    public void OnSocketFowarded(PBResponse response)
    {
        if (response.Code != 0)
        {
            // No request is at hand to name the module, so the first body does. Without a body,
            // opcode and action are both 0.
            var first = response.Response.FirstOrDefault() ?? new();
            DoResponseErrorCode(first.CmdId, first.Action, response.Code, "OnSocketFowarded " + response.Info);
            return;
        }

        foreach (var body in response.Response)
            DoResponseSuccess(body);
    }

    /// <summary>
    /// Runs for each attempt, so a retry carries a new uuid although the envelope is the same.
    /// </summary>
    protected override int Post(SendHandle handle) =>
        GameHttpRequestUtils.Send(handle.Url, handle.Request, Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Age counts from the creation of the handle, so after a retry it includes the failed first
    /// attempt.
    /// </summary>
    protected override void UpdatePing(SendHandle handle) => Ping = handle.Age;

    protected override void OnResponse(SendHandle handle, byte[] answer)
    {
        CountBytes(handle, answer.Length);
        if (
            PBResponse.Parser.TryParse(answer, _ => "PB response parse error! " + handle.Name)
            is not PBResponse response
        )
        {
            // An unreadable answer counts as a failure at once. The request is no longer held by
            // now, so it is not posted again.
            handle.failureCallback?.Invoke();
        }
        else if (response.Code != 0)
        {
            handle.errorCodeCallback?.Invoke(response.Code);
            // Opcode and action come from the request, since an error answer need not contain a
            // body.
            DoResponseErrorCode(handle.Request.CmdId, handle.Request.Action, response.Code, handle.Name);
        }
        else
        {
            foreach (var body in response.Response)
                Dispatch(handle, body);
        }
    }

    protected override void OnRetry(SendHandle handle, WebRequestFailedEvent failure) =>
        Utils.Debugger.LogWarning($"ResponseFailed RetryConnect {handle} {failure.Message}");

    protected override void OnResponseFailed(SendHandle handle, WebRequestFailedEvent failure)
    {
        Utils.Debugger.LogError($"OnResponseFailed {handle} {failure.Message}");
        // The event carries the whole envelope as text and is fired before the failure callback
        // runs.
        ClientEntry.Event.Fire(this, new GameHttpErrorEventArgs(handle.Request.ToString()));
        handle.failureCallback?.Invoke();
    }

    /// <summary>
    /// Both figures are whole kibibytes, rounded down: a total of 1535 bytes shows as "1KB". The
    /// warning starts at 62464 bytes, which is 61 * 1024.
    /// </summary>
    void CountBytes(SendHandle handle, int length)
    {
        PBBytes += length;
        PBBytesKB = $"{PBBytes / Kibibyte}KB";
        if (length >= LargeAnswer)
            Utils.Debugger.LogWarning($"{handle.Name} 数据量过大 {length / Kibibyte}K");
    }

    void Dispatch(SendHandle handle, ResponseBody body)
    {
        if (body.CmdId == ErrorCmdId)
        {
            Utils.Debugger.LogError("cmdId = 0 " + handle.Name);
        }
        else if (!m_HttpEventHandler.ContainsKey(body.CmdId))
        {
            // Checked here as well as in DoResponseSuccess, so that the success callback does not
            // run for a body that nobody handled.
            Utils.Debugger.LogError($"{handle.Name} cmd: {body.CmdId}  : {body.Action}   no handler");
        }
        else
        {
            var message = DoResponseSuccess(body);
            // The message is null if the action is unknown, carries no data or did not parse, and
            // the callback still runs.
            handle.successCallback?.Invoke(message);
        }
    }

    IMessage? DoResponseSuccess(ResponseBody body)
    {
        if (m_HttpEventHandler.TryGetValue(body.CmdId, out var handler))
            return handler.OnResponseSuccess(body.Action, body.Data);

        Utils.Debugger.LogError($"no regist handle : {body.CmdId} {body.Action} ");
        return null;
    }

    /// <summary>
    /// The shared handler hears the code first. The module's handler, if there is one, then fires
    /// an HttpResponseEvent with it.
    /// </summary>
    void DoResponseErrorCode(uint cmdId, uint action, uint errorCode, string reqName)
    {
        ErrorCodeHandler?.Invoke(errorCode);
        Utils.Debugger.LogWarning($"cmd {reqName} error:{cmdId} code:{errorCode}");
        m_HttpEventHandler.GetValueOrDefault(cmdId)?.OnResponseErrorCode(action, errorCode);
    }

    public sealed class SendHandle : PendingPost
    {
        public required PBRequest Request { get; init; }

        public override string ToString() => $"{Name} cmd:{Request.CmdId} action:{Request.Action}";
    }
}
