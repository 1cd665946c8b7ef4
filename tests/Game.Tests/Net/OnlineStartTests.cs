/*
 * Walks the start of the game with the standalone mode switched off, against a loopback server.
 * Each stage must hold until its own condition is met: an HTTP answer, a connected main socket,
 * then the login flag. The order matters, since each step is what lets the next procedure begin.
 */
using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.Net;
using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Game.Tests;

public class OnlineStartTests
{
    [Fact]
    public void TheOnlineRoadWaitsForEachStepAndEndsAtTheTitle()
    {
        using var game = TestGame.Launch(new() { Launching = () => StandaloneGame.Instance.standalone = false });
        using var server = new LoopbackServer(game);
        game.WaitForScene<ProcedureConnectServer>().Settle();
        Assert.True(Utils.UI.IsOpen(Const.Path.PrefabUI.UILogin));
        TableFixture.Add(new DRServerConfig { Id = 0, Url = server.Url });

        // A second without an answer must not move the start along.
        game.Wait(1);
        Assert.IsType<ProcedureConnectServer>(ClientEntry.Procedure.Current);

        // A refusal is an answer as well.
        ClientEntry.Event.Fire(null, HttpResponseEvent.Create().Set(1, 1, null, errorCode: 3));
        // Leaving the first stage sends the broadcast request, whose answer here is empty.
        Assert.Equal("99", server.TakePost().Headers["Proto-OpCode"]);
        server.Answer("");
        // The HTTP answer alone is not enough; the stage also waits for the main socket, created
        // next.
        game.Wait(1);
        Assert.IsType<ProcedureConnectBroadcast>(ClientEntry.Procedure.Current);
        Assert.False(Utils.UI.IsOpen(Const.Path.PrefabUI.UILogin));

        ClientEntry.Global.SocketMain = ClientEntry.Socket.CreateSocket<MainGameSocket>();
        ClientEntry.Global.SocketMain.Connect(server.Target);
        server.Until(() => ClientEntry.Procedure.Current is ProcedureBeforeEnterGame);

        ClientEntry.Global.LoginCheckData.SetCheckFlag(LoginCheckData.LoginCheck.UserDefault);
        game.WaitForScene<ProcedureMenu>();
    }
}
