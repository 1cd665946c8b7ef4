/*
 * Writes requests and reads answers in the main framing. ChannelHelperBase drives the reading: it
 * checks that seven bytes are present, calls ReadHeader, then tests the header with IsOwn and the
 * body's length before ReadPacket. Serialize writes the same layout for requests.
 */
using System.Buffers.Binary;
using Google.Protobuf;

namespace Emberband.Game.Net;

/// <summary>The main framing: two marker bytes, a code byte and the body's length, all little-endian, then an envelope.</summary>
public sealed class NetworkChannelHelper : ChannelHelperBase
{
    public const ushort Flag = 0x09AB;
    public const byte Header = 0;

    const int CodeOffset = 2;
    const int LengthOffset = 3;

    public override int PacketHeaderLength => 7;

    protected override IPacketHandler PacketHandler => ClientEntry.PacketHandler;

    public static Type? GetServerToClientPacketType(int id) => id == SCPacket.PackId ? typeof(SCPacket) : null;

    public override bool Serialize(Packet packet, Stream destination)
    {
        if (packet is not CSPacket { Request: var request })
            return RefuseToSend();

        // A 300-byte body gives AB 09, 00, 2C 01 00 00: two bytes of marker, one of code and four
        // of length, which counts the body without these seven bytes.
        Span<byte> header = stackalloc byte[PacketHeaderLength];
        BinaryPrimitives.WriteUInt16LittleEndian(header, Flag);
        header[CodeOffset] = Header;
        BinaryPrimitives.WriteInt32LittleEndian(header[LengthOffset..], request.CalculateSize());
        destination.Write(header);
        request.WriteTo(destination);
        return true;
    }

    /// <summary>A server's marker bytes are not examined.</summary>
    protected override IPacketHeader ReadHeader(ReadOnlySpan<byte> source) =>
        new SCPacketHeader(
            SCPacket.PackId,
            BinaryPrimitives.ReadInt32LittleEndian(source[LengthOffset..]),
            source[CodeOffset]
        );

    /// <summary>
    /// The length is read as signed, so one with its top bit set turns negative and is refused
    /// here; zero passes as an empty body.
    /// </summary>
    protected override bool IsOwn(IPacketHeader header) => header is SCPacketHeader { IsValid: true };

    protected override Packet? ReadPacket(IPacketHeader header, ReadOnlySpan<byte> source)
    {
        var own = (SCPacketHeader)header;
        // The span is copied because the packet outlives this call and parses its body later.
        return GetServerToClientPacketType(own.Id) is null
            ? Drop($"Can not deserialize packet for packet id '{own.Id}'.")
            : new SCPacket(source.ToArray(), own.ResponseCode);
    }
}
