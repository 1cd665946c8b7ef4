namespace Emberband.Game.Net;

/// <summary>What the two framings share: the heartbeat request, and the checks on a frame.</summary>
public abstract class ChannelHelperBase : IChannelCodec
{
    // A peer can send broken frames faster than a log can be read.
    static ThrottledLog Refused => ThrottledLog.Of(nameof(ChannelHelperBase), Log.Warning);

    public abstract int PacketHeaderLength { get; }

    protected NetworkChannel? m_NetworkChannel { get; private set; }
    protected abstract IPacketHandler PacketHandler { get; }

    public static string DescribeMalformed(string parserError) => "A malformed packet is dropped: " + parserError;

    public void Initialize(NetworkChannel channel)
    {
        m_NetworkChannel = channel;
        channel.RegisterHandler(PacketHandler);
    }

    public void Shutdown() => m_NetworkChannel = null;

    public virtual void PrepareForConnecting() { }

    /// <summary>The heartbeat's content is the socket's affair, so it is only asked for here.</summary>
    public bool SendHeartBeat()
    {
        var due = SendHeartBeatPacketEventArgs.Create();
        due.NetworkChannel = m_NetworkChannel;
        ClientEntry.Event.Fire(this, due);
        return true;
    }

    public abstract bool Serialize(Packet packet, Stream destination);

    public IPacketHeader? DeserializePacketHeader(ReadOnlySpan<byte> source, out object? customError)
    {
        customError = null;
        if (source.Length >= PacketHeaderLength)
            return ReadHeader(source);

        Refused.Write("Packet length is less than head length");
        return null;
    }

    public Packet? DeserializePacket(IPacketHeader? header, ReadOnlySpan<byte> source, out object? customError)
    {
        customError = null;
        if (header is null || !IsOwn(header))
            return Drop("Packet header is invalid.");

        return source.Length == header.PacketLength ? ReadPacket(header, source) : Drop("Packet is invalid");
    }

    protected static bool RefuseToSend()
    {
        Refused.Write("Packet is invalid.");
        return false;
    }

    protected static Packet? Drop(string reason)
    {
        Refused.Write(reason);
        return null;
    }

    protected abstract IPacketHeader ReadHeader(ReadOnlySpan<byte> source);

    /// <summary>Whether the header is a sound one of this framing.</summary>
    protected abstract bool IsOwn(IPacketHeader header);

    protected abstract Packet? ReadPacket(IPacketHeader header, ReadOnlySpan<byte> source);
}
