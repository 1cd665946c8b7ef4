using Brask.Proto;
using HeartBeatAction = Brask.Proto.HeartBeat.Action;

namespace Emberband.Game.Net;

/// <summary>An agent of the main protocol, with a target and handlers of its own.</summary>
public abstract class LogicNetsocketAgentBase : ClientNetSocketAgentBase
{
    NetSocketConnectParam _connectParam = new("", "", 0);

    public override NetSocketConnectParam ConnectParam => _connectParam;

    public void SetupConnectInfo(SocketParams target) => _connectParam = new(target.Name, target.Ip, target.Port);

    public void Connect(SocketParams target)
    {
        SetupConnectInfo(target);
        OpenConnection();
    }

    public void DisConnect() => Socket?.DisconnectChannel();

    public override PacketBase CreateOrGetHeartBeatPacket() =>
        Utils.Socket.CreatePacket(OpCode.HeartBeat, (uint)HeartBeatAction.DoHeartBeat, null);

    public abstract void RegisterAllProtocolHandler();

    public abstract void UnregisterAllProtocolHandler();

    /// <summary>Handlers belong to a channel, so each new connection needs them anew.</summary>
    protected override void OpenConnection()
    {
        base.OpenConnection();
        RegisterAllProtocolHandler();
    }
}
