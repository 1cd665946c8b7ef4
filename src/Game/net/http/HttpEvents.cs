using Emberband.Game.Core;
using Google.Protobuf;

namespace Emberband.Game.Net;

/// <summary>A handler has taken a body of an answer, or the status code that came in its place.</summary>
public sealed class HttpResponseEvent : ClientEventArgsBase<HttpResponseEvent>
{
    public int OpCode { get; private set; }
    public uint Action { get; private set; }
    public IMessage? PB { get; private set; }

    /// <summary>0 for a handled body.</summary>
    public uint ErrorCode { get; private set; }

    public HttpResponseEvent Set(int code, uint action, IMessage? msg, uint errorCode)
    {
        (OpCode, Action, PB, ErrorCode) = (code, action, msg, errorCode);
        return this;
    }
}

/// <summary>A request has failed twice.</summary>
public sealed class GameHttpErrorEventArgs(string errorRequest) : GameEvent
{
    /// <summary>The request, as JSON.</summary>
    public string ErrorRequest => errorRequest;
}
