using Emberband.Game.Core;
using Google.Protobuf;

namespace Emberband.Game.Net;

/// <summary>A channel's heartbeat is due.</summary>
public sealed class SendHeartBeatPacketEventArgs : ClientEventArgsBase<SendHeartBeatPacketEventArgs>
{
    public NetworkChannel? NetworkChannel { get; set; }
}

/// <summary>One body of an answer, with its message or the answer's status code.</summary>
public sealed class ServerResponseEventArgs : ClientEventArgsBase<ServerResponseEventArgs>
{
    public uint CmdId { get; set; }
    public uint ActionId { get; set; }
    public uint ErrorCode { get; set; }
    public IMessage? Packet { get; set; }
}

/// <summary>One body of an answer whose frame carried an error code.</summary>
public sealed class ServerErrorEventArgs : ClientEventArgsBase<ServerErrorEventArgs>
{
    public uint CmdId { get; set; }
    public uint ActionId { get; set; }
    public int Code { get; set; }
    public string info { get; set; } = "";
}

public sealed class PlotPveReceiveRewardEventArgs : ClientEventArgsBase<PlotPveReceiveRewardEventArgs>;

public sealed class PveStartBattleResponseEvent : ClientEventArgsBase<PveStartBattleResponseEvent>;
