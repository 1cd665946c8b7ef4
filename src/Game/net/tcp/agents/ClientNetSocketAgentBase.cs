/*
 * Matches answers to waiting requests and keeps a connection alive across failures. A NetSocket
 * calls OnInit once, OnStartConnect before each attempt, then NetworkConnected or NetworkError as
 * the channel reports. Answers arrive as events from FrameworkPacketHandler and are looked up by
 * command and action. An override of these lifecycle methods has to call its base, or the
 * subscriptions, the clearing or the reconnection are lost.
 */
using Emberband.Game.Core;
using Google.Protobuf;
using static Emberband.Game.Tables.Definition.Socket;

namespace Emberband.Game.Net;

/// <summary>Keeps the callbacks of requests that await an answer, and connects again after every error.</summary>
public abstract class ClientNetSocketAgentBase : INetSocketAgent
{
    const float ReconnectDelay = 5;
    /// <summary>
    /// The key is computed in 32 bits before it widens: command 7 with action 2 gives 200,000,007,
    /// but with action 43 it wraps to 5,032,711.
    /// </summary>
    const uint ActionKeyStride = 100_000_000;

    /// <summary>
    /// Holds one callback per key, so a second request of the same command and action replaces the
    /// first one's.
    /// </summary>
    readonly Dictionary<ulong, Action<IMessage?>> _requestCallbackMap = [];
    readonly CallbackQueue reconnections = new();

    public abstract NetSocketConnectParam ConnectParam { get; }
    public NetSocket? Socket { get; set; }
    public virtual float HeartBeatIntervalSecond => 5;
    public bool IsConnected => Socket?.Channel is { Connected: true };

    /// <summary>Wraps at 32 bits.</summary>
    public static ulong CalcKey(uint cmdId, uint actionId) => unchecked(cmdId + actionId * ActionKeyStride);

    public abstract PacketBase CreateOrGetHeartBeatPacket();

    public bool Send(PacketBase packet)
    {
        if (IsConnected)
            return Socket?.Send(packet) == true;

        // The packet is handed to the hook and not kept here; a subclass that wants it sent later
        // has to store it.
        DoWhenSendStop(packet);
        return false;
    }

    /// <summary>Calls back once if the next answer to this request is a success on the present connection.</summary>
    public void AwaitResponse(uint cmdId, uint actionId, Action<IMessage?> callback) =>
        _requestCallbackMap[CalcKey(cmdId, actionId)] = callback;

    public virtual void OnInit(NetSocket socket)
    {
        Socket = socket;
        ClientEntry.Event.Subscribe<ServerResponseEventArgs>(OnPacketResponseSuccess);
        ClientEntry.Event.Subscribe<ServerErrorEventArgs>(OnPacketResponseFailed);
    }

    public virtual void OnDestory()
    {
        // A reconnection still queued would open the destroyed socket again.
        reconnections.RemoveAll();
        var events = ClientEntry.Find<EventComponent>();
        events?.Unsubscribe<ServerResponseEventArgs>(OnPacketResponseSuccess);
        events?.Unsubscribe<ServerErrorEventArgs>(OnPacketResponseFailed);
    }

    /// <summary>
    /// Callbacks still waiting are dropped without being called, so a caller cannot count on
    /// hearing of a lost connection.
    /// </summary>
    public virtual void OnStartConnect() => _requestCallbackMap.Clear();

    public virtual void NetworkConnected() => OnNetworkConnected();

    public virtual void NetworkError(eSocketErrorTypes kind, string message)
    {
        OnNetworkError(kind, message);
        reconnections.Add(
            ReconnectDelay,
            this,
            _ =>
            {
                Socket?.NetLog("ReconnectTimes ");
                // Goes through the virtual method and not straight to the socket, because
                // LogicNetsocketAgentBase also registers its handlers there.
                OpenConnection();
            }
        );
    }

    protected virtual void OpenConnection() => Socket?.Connect();

    /// <summary>A packet could not be sent, for want of a connection.</summary>
    protected virtual void DoWhenSendStop(PacketBase packet) { }

    protected virtual void OnNetworkConnected() { }

    protected virtual void OnNetworkError(eSocketErrorTypes kind, string message) { }

    void OnPacketResponseSuccess(object? sender, ServerResponseEventArgs response)
    {
        // Remove stands first so that a failed answer uses up its callback too, though without
        // calling it. Being removed before the call, the callback may await the same request
        // again.
        if (
            _requestCallbackMap.Remove(CalcKey(response.CmdId, response.ActionId), out var callback)
            && response.ErrorCode == 0
        )
            callback(response.Packet);
    }

    void OnPacketResponseFailed(object? sender, ServerErrorEventArgs error) =>
        _requestCallbackMap.Remove(CalcKey(error.CmdId, error.ActionId));
}
