namespace Emberband.Game.Net;

public sealed class SCPacketHandler : IPacketHandler
{
    public int Id => SCPacketMicro.PackId;

    public void Handle(NetworkChannel channel, Packet packet)
    {
        Log.Error("Handle" + packet);

        var back = ((SCPacketMicro)packet).Message;
        if (back.Code != 0)
        {
            Log.Warning($"Handle error code: {back.Code} info: {back.Info}");
            DealErrorCodeEventArgs.Announce(back.Code);
        }
        else if (back.Buff is null)
        {
            Log.Error("An answer without a message is dropped.");
        }
        else
        {
            HandlerComponent.TryDeliver(back.Buff, out _);
        }
    }
}
