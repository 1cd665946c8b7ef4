/*
 * Describes a frame's id, body length and direction, from which the codec decides whether to read
 * the body.
 */
namespace Emberband.Game.Net;

public abstract record PacketHeaderBase(int Id, int PacketLength, PacketType PacketType) : IPacketHeader
{
    /// <summary>
    /// Zero is a sound length, for an empty body.
    /// </summary>
    public bool IsValid => PacketType != PacketType.Undefined && PacketLength >= 0;
}

public sealed record CSPacketHeader(int Id, int PacketLength)
    : PacketHeaderBase(Id, PacketLength, PacketType.ClientToServer);

public sealed record SCPacketHeader(int Id, int PacketLength, int ResponseCode)
    : PacketHeaderBase(Id, PacketLength, PacketType.ServerToClient);
