/*
 * Posts protobuf messages over HTTP and routes each answer back to its sender. The Send methods
 * build an address and end in SendMessage, whose Start call posts the bytes and holds the request
 * under its serial id. The base class matches web events to held requests and calls OnResponse,
 * OnRetry or OnResponseFailed. A good answer goes through HandlerComponent, which parses it by
 * message name, before the success callback runs. The static token and base addresses are read at
 * the time of each send.
 */
using System.Globalization;
using Google.Protobuf;
using static Emberband.Game.Net.GameHttpRequestUtils;

namespace Emberband.Game.Net;

/// <summary>Posts bare messages to addresses made from their type names. Each send returns its serial id.</summary>
public sealed class NetHttpComponent : PostingComponent<NetHttpComponent.HttpCallback>
{
    public const string PlatformLoginPath = "/platform/login/{0}/{1}";
    public const string PlatformOrderPath = "/platform/order/{0}/{1}";
    public const string PlatformPayPath = "/platform/payup/{0}/{1}";

    /// <summary>The bearer token of both HTTP clients. It is never logged or stored.</summary>
    public static string? token { get; set; }

    /// <summary>
    /// The platform paths begin with a slash, so this should end without one: sdk "a" and app "b"
    /// add "/platform/login/a/b".
    /// </summary>
    public static string? UrlPlatform { get; set; }
    public static string? UrlGM { get; set; }

    /// <summary>The type name follows directly, so this carries its own slash.</summary>
    public static string? UrlGame { get; set; }

    /// <summary>
    /// GameHttpRequestUtils.GenHeaders calls this too, so a change here reaches the requests of
    /// both HTTP clients.
    /// </summary>
    public static void GenHeaders(HttpRequestMessage request)
    {
        request.Content?.Headers.Add(HEADER_CONTENT_TYPE, HEADER_DATA_CONTENT_TYPE);
        // Line breaks are cut out because the value is added without validation, and a header must
        // stay on one line. Without a token the header is left out.
        if (token is not null)
            request.Headers.TryAddWithoutValidation(HEADER_AUTHORIZATION, "Bearer " + token.ReplaceLineEndings(""));
    }

    /// <summary>
    /// The id returned is that of the first post. A retry is held under a new one.
    /// </summary>
    public int SendMessage(string url, IMessage protoMsg, Callbacks callbacks = default) =>
        Start(
            new HttpCallback
            {
                Name = protoMsg.FullName(),
                Url = url,
                // The server does not take an empty body.
                Buff = protoMsg.CalculateSize() == 0 ? [0] : protoMsg.ToByteArray(),
                successCallback = callbacks.Success,
                failureCallback = callbacks.Failure,
                errorCodeCallback = callbacks.ErrorCode,
            }
        ).TaskId;

    public int SendGameMessage(IMessage protoMsg, Callbacks callbacks = default) =>
        SendMessage(UrlGame + protoMsg.FullName(), protoMsg, callbacks);

    public int SendGMMessage(IMessage protoMsg, Callbacks callbacks = default) =>
        SendMessage(UrlGM + protoMsg.FullName(), protoMsg, callbacks);

    public int SendPlatLoginMessage(string sdk, string app, IMessage protoMsg, Callbacks callbacks = default) =>
        SendMessage(
            UrlPlatform + string.Format(CultureInfo.InvariantCulture, PlatformLoginPath, sdk, app),
            protoMsg,
            callbacks
        );

    public int SendPlatOrderMessage(string sdk, string app, IMessage protoMsg, Callbacks callbacks = default) =>
        SendMessage(
            UrlPlatform + string.Format(CultureInfo.InvariantCulture, PlatformOrderPath, sdk, app),
            protoMsg,
            callbacks
        );

    public int SendPlatPaySuccessMessage(string sdk, string app, IMessage protoMsg, Callbacks callbacks = default) =>
        SendMessage(
            UrlPlatform + string.Format(CultureInfo.InvariantCulture, PlatformPayPath, sdk, app),
            protoMsg,
            callbacks
        );

    protected override int Post(HttpCallback item) => ClientEntry.WebRequest.Post(item.Url, item.Buff, GenHeaders);

    protected override void UpdatePing(HttpCallback item) => Utils.Debugger.Log($"ping {item.Name} {item.Age}");

    protected override void OnResponse(HttpCallback item, byte[] answer)
    {
        if (BackMessage.Parser.TryParse(answer, _ => "PB response parse error!") is not BackMessage back)
            return;

        // A status code other than 0 means that the body is not looked at. The sender's own
        // callback hears of the code before it is announced to everyone else.
        if (back.Code != 0)
        {
            item.errorCodeCallback?.Invoke(back.Code);
            Log.Warning($"message :{item.Name} code: {back.Code} info:{back.Info}");
            DealErrorCodeEventArgs.Announce(back.Code);
        }
        else if (back.Buff is null)
        {
            Utils.Debugger.LogError($"@ Dobrin {item.Name} Buff = null");
        }
        else if (HandlerComponent.TryDeliver(back.Buff, out var message))
        {
            // Reached whenever a registry exists, even if it found no handler or could not parse
            // the data; the message is null then.
            item.successCallback?.Invoke(message);
        }
    }

    protected override void OnRetry(HttpCallback item, WebRequestFailedEvent failure) =>
        Utils.Debugger.LogWarning($"ResponseFailed RetryConnect {item.Name} cmd:{item.Name} {failure.Message}");

    /// <summary>
    /// Runs only after the retry has failed as well, so the failure callback is invoked once for a
    /// request and not once for each attempt.
    /// </summary>
    protected override void OnResponseFailed(HttpCallback item, WebRequestFailedEvent failure)
    {
        item.failureCallback?.Invoke();
        Utils.Debugger.LogError(
            $"Web request failure,   web request uri '{failure.Url}', error message '{failure.Message}'. {item.Name}"
        );
    }

    /// <param name="Success">Gets null when no handler took the answer.</param>
    public readonly record struct Callbacks(
        Action<IMessage?>? Success = null,
        Action? Failure = null,
        Action<uint>? ErrorCode = null
    );

    public sealed class HttpCallback : PendingPost
    {
        public required byte[] Buff { get; init; }
    }
}
