/*
 * Keeps the list of live sockets, so that each can be destroyed singly by its agent or together
 * with this component.
 */
using Emberband.Game.Core;

namespace Emberband.Game.Net;

/// <summary>Creates and owns the connections.</summary>
public sealed class SocketComponent : IFrameworkComponent
{
    readonly List<NetSocket> _sockets = [];

    /// <summary>Makes an agent and its socket, without connecting.</summary>
    public TAgent CreateSocket<TAgent>(IChannelCodec? channelHelper = null)
        where TAgent : ClientNetSocketAgentBase, new()
    {
        var agent = new TAgent();
        // The socket's constructor calls the agent's OnInit, so the returned agent already knows
        // its Socket.
        _sockets.Add(new NetSocket(agent, channelHelper));
        return agent;
    }

    public void DestorySocket(ClientNetSocketAgentBase agent)
    {
        // An agent not in the list, such as one destroyed before, is ignored.
        if (_sockets.Find(socket => socket.Agent == agent) is not { } owned)
            return;

        owned.Destory();
        _sockets.Remove(owned);
    }

    protected override void OnDestroy()
    {
        // Destroying a socket must not alter the list, since ForEach throws when its list changes.
        _sockets.ForEach(static socket => socket.Destory());
        _sockets.Clear();
        base.OnDestroy();
    }
}
