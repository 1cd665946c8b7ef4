/*
 * Turns a received SCPacket into events for the rest of the game. Handlers are stored per channel
 * and command, so they have to be registered after the channel exists. Handle parses the envelope
 * and walks its bodies, firing a ServerErrorEventArgs or a ServerResponseEventArgs for each,
 * except a body without a handler. ClientNetSocketAgentBase listens to both events to settle the
 * requests that await an answer.
 */
using System.Runtime.CompilerServices;
using Emberband.Game.Core;
using Google.Protobuf;

namespace Emberband.Game.Net;

/// <summary>Hands each body of a packet to the handler of its command on that channel, and announces the outcome.</summary>
public sealed class FrameworkPacketHandler : IFrameworkComponent, IPacketHandler
{
    public const uint AllCommands = 0;

    /// <summary>
    /// The keys are held weakly, so a channel's handlers can be collected along with it even if
    /// nobody unregisters them.
    /// </summary>
    readonly ConditionalWeakTable<NetworkChannel, Dictionary<uint, BaseSCPacketHandler>> processors = [];

    // A peer can send unknown commands faster than a log can be read.
    readonly ThrottledLog unregistered = new(Log.Error);
    readonly ThrottledLog frameErrors = new(Utils.Debugger.LogError);

    public int Id => SCPacket.PackId;

    /// <summary>The first handler of a command stays.</summary>
    public void RegisterHandler(NetworkChannel channel, uint cmdId, BaseSCPacketHandler handler)
    {
        // InitActions runs only for a handler that was accepted, so a second one for the same
        // command is left untouched.
        if (processors.GetOrCreateValue(channel).TryAdd(cmdId, handler))
            handler.InitActions();
    }

    public void UnregisterHandler(NetworkChannel channel, uint cmdId)
    {
        // Zero selects the whole channel, so a handler registered under command 0 cannot be
        // removed alone.
        if (cmdId == AllCommands)
            processors.Remove(channel);
        else
            processors.GetOrCreateValue(channel).Remove(cmdId);
    }

    public BaseSCPacketHandler? GetMsgProcessor(NetworkChannel channel, uint cmdId)
    {
        if (!processors.GetOrCreateValue(channel).TryGetValue(cmdId, out var handler))
            unregistered.Write($"msg process {cmdId} has not been registered");
        return handler;
    }

    public void Handle(NetworkChannel channel, Packet packet)
    {
        var frame = (SCPacket)packet;
        if (frame.GetResponsePB() is not { } response)
            return;

        foreach (var body in response.Response)
        {
            // The frame's code outranks the envelope's, and both outrank the handler, which
            // therefore sees successful bodies only. A frame code of 3 with an envelope code of 7
            // yields error events carrying 3.
            if (frame.Code != 0)
                AnnounceFrameError(channel, body, frame.Code, response.Info);
            else if (response.Code != 0)
                Announce(channel, body, null, response.Code);
            else if (GetMsgProcessor(channel, body.CmdId) is { } handler)
                Announce(channel, body, handler.Handle(body), 0);
        }
    }

    static void Announce(NetworkChannel channel, ResponseBody body, IMessage? message, uint errorCode)
    {
        var answer = ServerResponseEventArgs.Create();
        (answer.CmdId, answer.ActionId, answer.Packet, answer.ErrorCode) = (
            body.CmdId,
            body.Action,
            message,
            errorCode
        );
        ClientEntry.Event.Fire(channel, answer);
    }

    void AnnounceFrameError(NetworkChannel channel, ResponseBody body, int code, string info)
    {
        frameErrors.Write($"NetHandle:code-{code} cmdId-{body.CmdId}");
        var error = ServerErrorEventArgs.Create();
        (error.CmdId, error.ActionId, error.Code, error.info) = (body.CmdId, body.Action, code, info);
        ClientEntry.Event.Fire(channel, error);
    }
}
