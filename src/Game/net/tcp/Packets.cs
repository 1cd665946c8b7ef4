/*
 * Defines the packets of both directions: CSPacket wraps a request for the codec to serialize, and
 * SCPacket keeps a body's raw bytes until FrameworkPacketHandler asks for the envelope.
 */
namespace Emberband.Game.Net;

public enum PacketType : byte
{
    /// <summary>
    /// Being zero, this is the default value, and it makes a header invalid.
    /// </summary>
    Undefined,
    ClientToServer,
    ServerToClient,
}

public abstract class PacketBase : Packet
{
    public abstract PacketType PacketType { get; }
}

public sealed class CSPacket(PBRequest request) : PacketBase
{
    public override int Id => 10;
    public override PacketType PacketType => PacketType.ClientToServer;
    public PBRequest Request => request;
}

/// <param name="code">The response code of the frame's header.</param>
public sealed class SCPacket(byte[] responseData, int code) : PacketBase
{
    public const int PackId = 11;

    /// <summary>
    /// Filled by the first successful parse; a malformed body leaves it null and is parsed again at
    /// the next call.
    /// </summary>
    PBResponse? response;

    public override int Id => PackId;
    public override PacketType PacketType => PacketType.ServerToClient;
    public byte[] ResponseData => responseData;
    public int Code => code;

    /// <returns>Null, after a logged error, when the body is malformed.</returns>
    public PBResponse? GetResponsePB() =>
        response ??= PBResponse.Parser.TryParse(ResponseData, ChannelHelperBase.DescribeMalformed) as PBResponse;
}
