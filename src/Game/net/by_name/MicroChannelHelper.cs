/*
 * Frames by-name messages for a network channel. Outgoing, Serialize writes a six-byte header that
 * holds the body's length, then the body. Incoming, ReadHeader parses those six bytes, and
 * ReadPacket turns the bytes behind them into an SCPacketMicro, which SCPacketHandler takes.
 */
namespace Emberband.Game.Net;

/// <summary>The framing of messages that are sent by name over TCP.</summary>
public sealed class MicroChannelHelper : ChannelHelperBase
{
    const int BufferSize = 65536;

    public override int PacketHeaderLength => MicroPackerHeader.Length;

    protected override IPacketHandler PacketHandler { get; } = new SCPacketHandler();

    public override void PrepareForConnecting()
    {
        m_NetworkChannel?.Socket?.ReceiveBufferSize = BufferSize;
        m_NetworkChannel?.Socket?.SendBufferSize = BufferSize;
    }

    public override bool Serialize(Packet packet, Stream destination)
    {
        // Only a by-name packet can give its body as bytes, so another kind is refused before
        // anything is written to the stream.
        if (packet is not CSMicroPacketBase outgoing)
            return RefuseToSend();

        // The body is built first because the header in front of it carries its length.
        var body = outgoing.ToByteArray();
        destination.Write(new MicroPackerHeader(0, 0, body.Length).ToByteArray());
        destination.Write(body);
        return true;
    }

    protected override IPacketHeader ReadHeader(ReadOnlySpan<byte> source) => MicroPackerHeader.ParseFrom(source);

    protected override bool IsOwn(IPacketHeader header) => header is MicroPackerHeader;

    protected override Packet? ReadPacket(IPacketHeader header, ReadOnlySpan<byte> source)
    {
        if (source.IsEmpty)
            return Drop("Packet source.Length = 0 ");

        return BackMessage.Parser.TryParse(source, DescribeMalformed) is BackMessage back
            ? new SCPacketMicro(back)
            : null;
    }
}
