/*
 * Defines the header and the packets of a by-name TCP frame. CSPacketMicro serializes a
 * BuffMessage as the body to send, and SCPacketMicro carries a BackMessage that has already been
 * parsed.
 */
using System.Buffers.Binary;
using Google.Protobuf;

namespace Emberband.Game.Net;

/// <summary>Six bytes: the id, the compression flag, and the body's length, little-endian.</summary>
public sealed record MicroPackerHeader(short Id, short Zip, int PacketLength) : IPacketHeader
{
    public const int Length = 6;

    /// <summary>
    /// Needs at least six bytes; a shorter span throws.
    /// </summary>
    public static MicroPackerHeader ParseFrom(ReadOnlySpan<byte> bytes) =>
        new(bytes[0], bytes[1], BinaryPrimitives.ReadInt32LittleEndian(bytes[2..]));

    /// <summary>
    /// Id and Zip get one byte each, so only 0 to 255 survive a round trip. A PacketLength of 300
    /// is written from offset 2 as 44, 1, 0, 0.
    /// </summary>
    public byte[] ToByteArray()
    {
        byte[] bytes = [(byte)Id, (byte)Zip, 0, 0, 0, 0];
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(2), PacketLength);
        return bytes;
    }
}

public abstract class CSMicroPacketBase : PacketBase
{
    public override PacketType PacketType => PacketType.ClientToServer;

    /// <summary>The frame's body.</summary>
    public abstract byte[] ToByteArray();
}

public sealed class CSPacketMicro(BuffMessage message) : CSMicroPacketBase
{
    public override int Id => 1;

    public override byte[] ToByteArray() => message.ToByteArray();
}

public abstract class SCMicroPacketBase : Packet;

public sealed class SCPacketMicro(BackMessage message) : SCMicroPacketBase
{
    /// <summary>
    /// SCPacketHandler reports this same constant as its Id, which keeps packet and handler paired.
    /// </summary>
    public const int PackId = 2;

    public override int Id => PackId;
    public BackMessage Message => message;
}
