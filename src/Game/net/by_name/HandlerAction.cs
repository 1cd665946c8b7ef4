using System.Reflection;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Emberband.Game.Net;

/// <summary>One handler method, and the type of message that it takes.</summary>
sealed class HandlerAction(HandlerBase instance, MethodInfo method, MessageDescriptor type)
{
    // A peer can send messages that a handler fails on faster than a log can be read.
    readonly ThrottledLog failures = new(Log.Error);

    /// <summary>The method is called even when the data does not parse, with null.</summary>
    public IMessage? call(ByteString messageData)
    {
        var message = type.Parser.TryParse(messageData.Span, error => $"HandlerAction Error {error} {type.FullName}");
        try
        {
            method.Invoke(instance, [message]);
        }
        catch (TargetInvocationException exception)
        {
            failures.Write($"HandlerAction Invoke Error {type.FullName}\n {exception.InnerException} ");
        }

        return message;
    }
}
