/*
 * Polls the login checks each frame and enters the menu scene once all have passed, repeating the
 * request every ten seconds of elapsed time until then.
 */
using Emberband.Game.Net;

namespace Emberband.Game.Flow;

/// <summary>Online only: waits for the login checks, then goes on to the title.</summary>
public sealed class ProcedureBeforeEnterGame : LogicProcedureBase
{
    /// <summary>The seconds between two requests.</summary>
    const float RETRY_TIMES = 10;

    float currentTimes;

    protected override void OnEnter(ProcedureComponent owner)
    {
        base.OnEnter(owner);
        RequestChecks();
        Utils.HttpRequest.Broadcast.RequestGetChatServiceConfig();
    }

    protected override void OnUpdate(float elapsed, float realElapsed)
    {
        // The timer restarts with each request, so entering again begins from zero; checks that
        // pass on the frame the wait runs out win over a retry.
        currentTimes += elapsed;
        if (ClientEntry.Global.LoginCheckData.IsAllChecked())
            EnterMenu();
        else if (currentTimes >= RETRY_TIMES)
            RequestChecks();
    }

    void RequestChecks()
    {
        currentTimes = 0;
        ClientEntry.Global.LoginCheckData.DoRequest();
    }

    void EnterMenu()
    {
        // Must come first: ProcedureLoadScene reads this data as it is entered, inside the
        // ChangeState call.
        SetMenuSceneData();
        ChangeState<ProcedureLoadScene>();
    }
}
