namespace Emberband.AppFramework;

/// <summary>What travels on a channel. Its <see cref="Id"/> picks the handler, and never goes on the wire.</summary>
public abstract class Packet
{
    public abstract int Id { get; }
}

public interface IPacketHeader
{
    /// <summary>The length of the body, in bytes.</summary>
    int PacketLength { get; }
}

public interface IPacketHandler
{
    /// <summary>The id of the packets that it takes.</summary>
    int Id { get; }

    void Handle(NetworkChannel channel, Packet packet);
}

/// <summary>A protocol's framing: a header of fixed length, then a body of the length that the header gives.</summary>
public interface IChannelCodec
{
    int PacketHeaderLength { get; }

    void Initialize(NetworkChannel channel);

    void Shutdown();

    void PrepareForConnecting();

    /// <returns>Whether a heartbeat is on its way, and so an answer is due.</returns>
    bool SendHeartBeat();

    bool Serialize(Packet packet, Stream destination);

    /// <returns>Null when the header is unreadable, which ends the connection.</returns>
    IPacketHeader? DeserializePacketHeader(ReadOnlySpan<byte> source, out object? customError);

    /// <returns>Null to drop this frame and go on with the next.</returns>
    Packet? DeserializePacket(IPacketHeader? header, ReadOnlySpan<byte> source, out object? customError);
}
