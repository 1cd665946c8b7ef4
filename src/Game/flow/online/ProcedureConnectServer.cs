using Emberband.Game.Net;

namespace Emberband.Game.Flow;

/// <summary>Online only: sets up the HTTP client, and shows the login screen until the server has answered.</summary>
public sealed class ProcedureConnectServer : LogicProcedureBase
{
    protected override void OnEnter(ProcedureComponent owner)
    {
        base.OnEnter(owner);
        InitHttpComponentCallback();
        Utils.HttpRequest.Reset();
        ClientEntry.Global.HttpHandlers.Init();

        if (!Utils.UI.IsOpen(Const.Path.PrefabUI.UILogin))
            Utils.UI.OpenUI(Const.Path.PrefabUI.UILogin);
        ClientEntry.Event.Subscribe<HttpResponseEvent>(EnterGame);
    }

    protected override void OnLeave(bool isShutdown)
    {
        if (!isShutdown)
        {
            ClientEntry.Event.Unsubscribe<HttpResponseEvent>(EnterGame);
            Utils.UI.DeleteUI(Const.Path.PrefabUI.UILogin);
        }

        base.OnLeave(isShutdown);
    }

    static void InitHttpComponentCallback()
    {
        ClientEntry.HttpComponent.SetupPBRequestCustomDataHandle = null;
        ClientEntry.HttpComponent.ErrorCodeHandler = Utils.HttpRequest.DealErrorCode;
    }

    // Any answer will do, a refusal too: the server is there.
    void EnterGame(object? sender, HttpResponseEvent response) => ChangeState<ProcedureConnectBroadcast>();
}
