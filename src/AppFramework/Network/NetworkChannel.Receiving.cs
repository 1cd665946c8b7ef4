/*
 * Cuts the incoming byte stream into frames, a header and then a body, without waiting for bytes
 * that have not come. The buffer has the length of the part awaited, and once it is full that part
 * is taken and the buffer replaced for the next. A taken body goes through the codec to the
 * handler registered for its packet's id.
 */
using System.Net.Sockets;

namespace Emberband.AppFramework;

public sealed partial class NetworkChannel
{
    /// <summary>The longest body that a peer may announce.</summary>
    public const int MaxPacketLength = 4 << 20;

    /// <summary>A peer that floods the channel must not hold up the frame.</summary>
    const int MostReadsInAFrame = 256;

    /// <summary>The header or the body that is being received, at its full length.</summary>
    byte[] incoming = [];
    int received;

    readonly ThrottledLog unhandled = new(Log.Error);

    /// <summary>Null while a header is being received.</summary>
    IPacketHeader? header;

    void Receive()
    {
        // Taking a full part uses up a round as well as reading does. The connection is checked in
        // each round because a failure or a packet's handler may have closed it.
        for (var reads = 0; reads < MostReadsInAFrame && Connected && Socket is { } socket; reads++)
        {
            // This test must come before reading: a body of length 0 is complete at once, and a
            // read into an empty span would return 0 and pass for the peer's hanging up.
            if (received == incoming.Length)
                TakeIncoming();
            else if (!ReadMore(socket))
                return;
        }
    }

    bool ReadMore(Socket socket)
    {
        var count = socket.Receive(incoming.AsSpan(received), SocketFlags.None, out var error);
        if (count > 0)
        {
            received += count;
            return true;
        }

        // No bytes and no error means that the peer has closed its side; WouldBlock only means
        // that nothing more has arrived yet.
        if (error == SocketError.Success)
            OnPeerClosed();
        else if (error != SocketError.WouldBlock)
            Fail(NetworkErrorCode.ReceiveError, error.ToString());
        return false;
    }

    void OnPeerClosed()
    {
        if (received > 0 || header is not null)
        {
            Fail(NetworkErrorCode.ReceiveError, "The connection ended within a frame.");
            return;
        }

        Close();
        Announce(new NetworkClosedEvent(this));
    }

    void TakeIncoming()
    {
        if (header is null)
            TakeHeader();
        else
            Log.Guard(TakeBody);
    }

    void TakeHeader()
    {
        header = codec.DeserializePacketHeader(incoming, out var customError);
        AnnounceCustom(customError);

        // Nothing after a bad length can be told apart into frames any more.
        if (header is { PacketLength: >= 0 and <= MaxPacketLength })
            (incoming, received) = (new byte[header.PacketLength], 0);
        else
            Fail(NetworkErrorCode.BadHeader, $"A frame claims a length of {header?.PacketLength} bytes.");
    }

    void TakeBody()
    {
        var (frameHeader, body) = (header, incoming);
        // The state is set for the next header before any handler runs, so a handler that throws,
        // closes or reconnects leaves the framing in order.
        ExpectHeader();
        unansweredHeartBeats = 0;
        if (ResetHeartBeatOnReceive)
            sinceHeartBeat = 0;

        var packet = codec.DeserializePacket(frameHeader, body, out var customError);
        AnnounceCustom(customError);
        if (packet is null)
            return;
        if (handlers.TryGetValue(packet.Id, out var handler))
            handler.Handle(this, packet);
        else
            unhandled.Write($"{Name}: a packet of id {packet.Id} has no handler.");
    }

    void ExpectHeader() => (header, incoming, received) = (null, new byte[codec.PacketHeaderLength], 0);

    void AnnounceCustom(object? error)
    {
        if (error is not null)
            Announce(new NetworkCustomErrorEvent(this, error));
    }
}
