/*
 * Ties one agent to one replaceable network channel. Connect drops the present channel, creates
 * another through the codec and dials the agent's numeric address. Channel events pass through
 * Listen, which lets through those of the present channel; they set State and are then reported to
 * the agent, whose NetworkError schedules the next Connect. Destory ends this cycle and has to
 * unsubscribe before it closes the channel.
 */
using System.Net;
using static Emberband.Game.Tables.Definition.Socket;

namespace Emberband.Game.Net;

/// <summary>One connection and its state. Where it leads and what follows a failure is its agent's affair.</summary>
public class NetSocket
{
    readonly IChannelCodec _channelHelper;
    /// <summary>
    /// Gathers one removal per Listen call, so that Destory undoes all of them with a single
    /// invocation.
    /// </summary>
    Action? unsubscribe;

    public NetSocket(ClientNetSocketAgentBase agent, IChannelCodec? channelHelper = null)
    {
        Agent = agent;
        _channelHelper = channelHelper ?? new NetworkChannelHelper();
        // The agent learns of its socket before any channel event can reach it, as the
        // subscriptions follow.
        agent.OnInit(this);

        ListenToChannel<NetworkConnectedEvent>(_ => OnConnected());
        ListenToChannel<NetworkClosedEvent>(_ => OnLost(eSocketErrorTypes.Close, "  closed", "NetworkClosed"));
        ListenToChannel<NetworkErrorEvent>(e =>
            OnLost(eSocketErrorTypes.NetworkError, $"NetworkError code is '{e.Code}', error message is '{e.Message}'.")
        );
        ListenToChannel<NetworkCustomErrorEvent>(e =>
            OnLost(eSocketErrorTypes.CustomError, $"CustomError code is '{e.Data}'.")
        );
        ListenToChannel<NetworkMissedHeartBeatEvent>(e =>
            OnLost(eSocketErrorTypes.HeartBeatMissError, $"HeartBeatMiss  MissCount {e.MissCount}  ")
        );
        // The codec only announces that a heartbeat is due; the agent supplies the packet and it
        // leaves by the ordinary Send.
        Listen<SendHeartBeatPacketEventArgs>(e => e.NetworkChannel, _ => Send(agent.CreateOrGetHeartBeatPacket()));
    }

    public ClientNetSocketAgentBase Agent { get; }
    public NetworkChannel? Channel { get; private set; }
    public eSocketState State { get; set; } = eSocketState.Init;

    /// <summary>Opens a new channel in place of the present one.</summary>
    public void Connect()
    {
        // The agent forgets the callbacks of the old connection first, so an answer on the new one
        // cannot meet a stale request.
        Agent.OnStartConnect();
        DisconnectChannel();
        State = eSocketState.Connecting;

        var target = Agent.ConnectParam;
        // Channel is assigned before dialling, because Listen ignores events while it is null and
        // agents register their handlers on it once Connect returns.
        Channel = ClientEntry.Network.CreateChannel(target.ToString(), _channelHelper);
        Channel.ResetHeartBeatOnReceive = true;
        Channel.HeartBeatInterval = Agent.HeartBeatIntervalSecond;

        if (IPAddress.TryParse(target.IpAddress, out var address))
        {
            Channel.Connect(address, target.Port);
            return;
        }

        // A host name such as "localhost" ends here. No channel event follows, so the agent is
        // told directly and schedules its retry as for other errors.
        NetLogError("Network ParseIpError  " + target);
        Agent.NetworkError(eSocketErrorTypes.ParseIpError, "  ParseIpError" + target);
    }

    /// <returns>Whether the packet was queued, which does not say that it arrives.</returns>
    public virtual bool Send(PacketBase? packet)
    {
        // Without a connection this returns false and logs nothing; the null check below is
        // reached only while connected.
        if (Channel is not { Connected: true })
            return false;

        if (packet is null)
        {
            NetLogError("Send: packet = null");
            return false;
        }

        Channel.Send(packet);
        return true;
    }

    public void DisconnectChannel()
    {
        // The component may already be gone during shutdown; the reference is cleared all the
        // same, after which Listen ignores the old channel's events.
        if (Channel is not null)
            ClientEntry.Find<NetworkComponent>()?.DestroyChannel(Channel);
        Channel = null;
    }

    public void Destory()
    {
        State = eSocketState.Destory;
        // Unsubscribing comes first, so that closing the channel is not taken for a loss and
        // answered with a reconnection.
        unsubscribe?.Invoke();
        DisconnectChannel();
        Agent.OnDestory();
    }

    public void NetLog(string message) => Utils.Debugger.Log(Tagged(message));

    public void NetLogWarning(string message) => Utils.Debugger.LogWarning(Tagged(message));

    public void NetLogError(string message) => Utils.Debugger.LogError(Tagged(message));

    string Tagged(string message) => $"[Socket] [{Agent.ConnectParam.SocketName}]  {message}";

    void ListenToChannel<T>(Action<T> react)
        where T : NetworkEvent => Listen(e => e.Channel, react);

    /// <summary>Events of other channels are ignored, those of a channel that this socket has replaced too.</summary>
    void Listen<T>(Func<T, NetworkChannel?> channelOf, Action<T> react)
        where T : GameEvent
    {
        var events = ClientEntry.Event;
        // The same delegate instance is kept for removal, together with the event component it was
        // added to.
        EventHandler<T> handler = (_, e) =>
        {
            if (Channel is not null && channelOf(e) == Channel)
                react(e);
        };
        events.Subscribe(handler);
        unsubscribe += () => events.Unsubscribe(handler);
    }

    void OnConnected()
    {
        State = eSocketState.Success;
        NetLog("NetworkConnected");
        Agent.NetworkConnected();
    }

    /// <summary>
    /// The log gets logLine where one is given, while the agent receives message in either case.
    /// State changes first, so the agent already sees Disconnect.
    /// </summary>
    void OnLost(eSocketErrorTypes kind, string message, string? logLine = null)
    {
        State = eSocketState.Disconnect;
        NetLogWarning(logLine ?? message);
        Agent.NetworkError(kind, message);
    }
}
