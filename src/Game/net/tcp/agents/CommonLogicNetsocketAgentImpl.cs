/*
 * Gives the game's sockets their handler registration on the present channel. OpenConnection calls
 * RegisterAllProtocolHandler after each connect; handlers added from elsewhere go with the
 * replaced channel and have to be added again.
 */
using Brask.Proto;

namespace Emberband.Game.Net;

public abstract class CommonLogicNetsocketAgentImpl : LogicNetsocketAgentBase
{
    /// <summary>Serves the present channel only.</summary>
    public void AddHandler(uint id, BaseSCPacketHandler handler)
    {
        // Without a channel the handler is silently discarded, so AddHandler has to follow
        // Connect.
        if (Socket?.Channel is { } channel)
            ClientEntry.PacketHandler.RegisterHandler(channel, id, handler);
    }

    public void RemoveHandler(uint id)
    {
        if (Socket?.Channel is { } channel)
            ClientEntry.PacketHandler.UnregisterHandler(channel, id);
    }

    public override void RegisterAllProtocolHandler() { }

    public override void UnregisterAllProtocolHandler() => RemoveHandler(FrameworkPacketHandler.AllCommands);
}

public sealed class MainGameSocket : CommonLogicNetsocketAgentImpl;

public sealed class ChatSocket : CommonLogicNetsocketAgentImpl;

public sealed class BattleSocket : CommonLogicNetsocketAgentImpl
{
    /// <summary>
    /// Registered so that heartbeat answers find a handler instead of being logged as unregistered.
    /// </summary>
    public override void RegisterAllProtocolHandler() => AddHandler((uint)OpCode.HeartBeat, new HeartBeatHandler());
}
