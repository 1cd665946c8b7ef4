using Google.Protobuf;

namespace Emberband.Game.Net;

/// <summary>What every path does with wire messages.</summary>
static class Messages
{
    /// <summary>The package, a point and the message's name; empty for no message.</summary>
    public static string FullName(this IMessage? message) => message?.Descriptor.FullName ?? "";

    public static PBRequest Fill(this PBRequest request, uint cmdId, uint action, IMessage? body)
    {
        (request.CmdId, request.Action) = (cmdId, action);
        request.Data = body?.ToByteString() ?? ByteString.Empty;
        return request;
    }

    /// <summary>Parses what a peer sent, which may be anything.</summary>
    /// <param name="complaint">Makes the error to log out of the parser's.</param>
    /// <returns>Null for bytes that are no such message.</returns>
    public static IMessage? TryParse(
        this MessageParser parser,
        ReadOnlySpan<byte> bytes,
        Func<string, string> complaint
    )
    {
        try
        {
            return parser.ParseFrom(bytes);
        }
        catch (InvalidProtocolBufferException exception)
        {
            // A peer can send broken messages faster than a log can be read.
            ThrottledLog
                .Of(parser.GetType().FullName ?? "", Utils.Debugger.LogError)
                .Write(complaint(exception.Message));
            return null;
        }
    }
}
