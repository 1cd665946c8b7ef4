/*
 * Prepares the broadcast channels and requests their configuration on entry, then polls the main
 * socket each frame and moves on when it reports success.
 */
using Emberband.Game.Net;
using Emberband.Game.Tables;

namespace Emberband.Game.Flow;

/// <summary>Online only: asks for the broadcast service, and waits for the main connection.</summary>
public sealed class ProcedureConnectBroadcast : LogicProcedureBase
{
    protected override void OnEnter(ProcedureComponent owner)
    {
        base.OnEnter(owner);
        ClientEntry.BroadcastChannelManager.InitPrebuildChannel();
        Utils.HttpRequest.Broadcast.RequestGetBroadcastConfig();
    }

    protected override void OnUpdate(float elapsed, float realElapsed)
    {
        // While the socket object is still missing, the comparison is false and the wait simply
        // continues.
        if (ClientEntry.Global.SocketMain?.Socket?.State == Definition.Socket.eSocketState.Success)
            ChangeState<ProcedureBeforeEnterGame>();
    }
}
