/*
 * Takes each by-name answer that arrives over TCP: it announces an error code, or hands the
 * message to HandlerComponent.
 */
namespace Emberband.Game.Net;

public sealed class SCPacketHandler : IPacketHandler
{
    // A peer can send answers faster than a log can be read.
    readonly ThrottledLog handled = new(Log.Error);
    readonly ThrottledLog failed = new(Log.Warning);
    readonly ThrottledLog empty = new(Log.Error);

    public int Id => SCPacketMicro.PackId;

    public void Handle(NetworkChannel channel, Packet packet)
    {
        handled.Write("Handle" + packet);

        var back = ((SCPacketMicro)packet).Message;
        // The code is checked first, so a message that comes with an error is not delivered.
        if (back.Code != 0)
        {
            failed.Write($"Handle error code: {back.Code} info: {back.Info}");
            DealErrorCodeEventArgs.Announce(back.Code);
        }
        else if (back.Buff is null)
        {
            empty.Write("An answer without a message is dropped.");
        }
        else
        {
            // No caller waits for this answer, so the parsed message is discarded; the registered
            // handler does the work.
            HandlerComponent.TryDeliver(back.Buff, out _);
        }
    }
}
