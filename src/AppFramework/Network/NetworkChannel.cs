/*
 * Runs a connection from its attempt to its end, driven by Update. Connect starts an attempt, and
 * a later Update sees it finish; from then on each Update sends what is queued, receives, and
 * tends the heartbeat. Failures pass through Fail, which closes the channel and then announces the
 * error. Close returns the channel to a state from which Connect can start again, so handlers and
 * settings outlast a connection.
 */
using System.Net;
using System.Net.Sockets;

namespace Emberband.AppFramework;

/// <summary>One TCP connection. It never blocks and is polled once a frame, so all of it runs on the main thread.</summary>
public sealed partial class NetworkChannel(string name, IChannelCodec codec)
{
    readonly Dictionary<int, IPacketHandler> handlers = [];
    readonly Queue<ReadOnlyMemory<byte>> outbox = [];
    /// <summary>
    /// What is still unsent of the frame taken last from the outbox; empty when the next may be
    /// taken.
    /// </summary>
    ReadOnlyMemory<byte> sending;
    /// <summary>
    /// Set while an attempt is under way, which keeps Connected false although the socket exists.
    /// </summary>
    Task? connecting;
    float sinceHeartBeat;
    int unansweredHeartBeats;

    public string Name => name;

    /// <summary>Exists from <see cref="Connect"/> until the connection ends.</summary>
    public Socket? Socket { get; private set; }

    public bool Connected => Socket is not null && connecting is null;

    /// <summary>In real seconds; 0 for no heartbeats.</summary>
    public float HeartBeatInterval { get; set; }

    /// <summary>Whether any packet from the peer puts off the next heartbeat.</summary>
    public bool ResetHeartBeatOnReceive { get; set; }

    /// <summary>
    /// A second handler for the same id replaces the first.
    /// </summary>
    public void RegisterHandler(IPacketHandler handler) => handlers[handler.Id] = handler;

    /// <summary>Ends in a <see cref="NetworkConnectedEvent"/> or a <see cref="NetworkErrorEvent"/>.</summary>
    public void Connect(IPAddress address, int port)
    {
        Close();
        try
        {
            Socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
            codec.PrepareForConnecting();
            connecting = Socket.ConnectAsync(address, port);
        }
        catch (Exception exception) when (exception is SocketException or ArgumentOutOfRangeException)
        {
            Fail(NetworkErrorCode.ConnectError, exception.Message);
        }
    }

    /// <summary>Queues a packet. Without a connection it is dropped.</summary>
    public void Send(Packet packet)
    {
        using var frame = new MemoryStream();
        if (Connected && codec.Serialize(packet, frame))
            outbox.Enqueue(frame.ToArray());
    }

    internal void Update()
    {
        if (connecting is { IsCompleted: true })
            FinishConnecting(connecting);

        Flush();
        Receive();
        KeepHeartBeat();
    }

    internal void Shutdown()
    {
        Close();
        codec.Shutdown();
    }

    void FinishConnecting(Task attempt)
    {
        connecting = null;
        if (!attempt.IsCompletedSuccessfully)
        {
            Fail(NetworkErrorCode.ConnectError, attempt.Exception?.GetBaseException().Message ?? "Cancelled.");
            return;
        }

        // Sending and receiving rely on getting WouldBlock where a blocking socket would hold up
        // the frame.
        Socket?.Blocking = false;
        Announce(new NetworkConnectedEvent(this));
    }

    void Flush()
    {
        // A partial send keeps its remainder: when 4 bytes of a 10-byte frame go out, the other 6
        // go before anything else in the outbox, or the peer would lose the frame boundaries.
        // After a failure the loop ends because the socket is gone.
        while (Connected && Socket is { } socket && (!sending.IsEmpty || outbox.TryDequeue(out sending)))
        {
            var sent = socket.Send(sending.Span, SocketFlags.None, out var error);
            if (error == SocketError.WouldBlock)
                return;

            if (error == SocketError.Success)
                sending = sending[sent..];
            else
                Fail(NetworkErrorCode.SendError, error.ToString());
        }
    }

    void KeepHeartBeat()
    {
        if (!Connected || HeartBeatInterval <= 0)
            return;

        sinceHeartBeat += Time.RealDelta;
        if (sinceHeartBeat < HeartBeatInterval)
            return;

        sinceHeartBeat = 0;
        // With an interval of 5 and a peer that stays silent, the first heartbeat reports nothing,
        // the second reports 1 missed and the third 2.
        if (unansweredHeartBeats > 0)
            Announce(new NetworkMissedHeartBeatEvent(this, unansweredHeartBeats));
        if (codec.SendHeartBeat())
            unansweredHeartBeats++;
    }

    void Fail(NetworkErrorCode code, string message)
    {
        // Closing comes first, so that a connection begun in response to the event is not torn
        // down here.
        Close();
        Announce(new NetworkErrorEvent(this, code, message));
    }

    /// <summary>
    /// Drops unsent frames and any half-received one, and forgets an attempt still under way, whose
    /// outcome is then not reported. It raises no event itself.
    /// </summary>
    void Close()
    {
        Socket?.Dispose();
        (Socket, connecting, sending) = (null, null, default);
        (sinceHeartBeat, unansweredHeartBeats) = (0, 0);
        outbox.Clear();
        ExpectHeader();
    }

    void Announce(NetworkEvent happening) => Framework.Get<EventComponent>().Fire(this, happening);
}
