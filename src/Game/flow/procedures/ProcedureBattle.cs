using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;

namespace Emberband.Game.Flow;

/// <summary>A battle: opens its screen, then the level's story or the run's one opening guide check.</summary>
public sealed class ProcedureBattle : LogicProcedureBaseGame
{
    const float GuideWaitTime = 0.5f;

    /// <summary>The opening guide check is spent. It stays so for the rest of the run.</summary>
    bool popGuide;
    float curTime;

    protected override void OnEnter(ProcedureComponent owner)
    {
        base.OnEnter(owner);
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIBattle);
        ClientEntry.Global.InBattle = true;
        ClientEntry.Global.OpenBattleUI = false;
        curTime = 0;
    }

    /// <summary>
    /// A won level grants its rewards as it ends, before its result opens: the level-up waits for that screen, on
    /// which it then shows.
    /// </summary>
    protected override bool HoldsLevelUp =>
        Battle.Shown is { IsGameOver: true } && !ResultScreens.Any(screen => Utils.UI.FindUI(screen) is not null);

    static readonly string[] ResultScreens =
    [
        Const.Path.PrefabUI.UIBattleVictory,
        Const.Path.PrefabUI.UIBattleFail,
        Const.Path.PrefabUI.UIPowerCardSelect,
    ];

    protected override void OnUpdate(float elapsed, float realElapsed)
    {
        ReleaseLevelUp();
        if (ClientEntry.Global.battleData.curBattleType != BattleType.Normal)
            return;
        if (Battle.Instance.StartStoryID >= 1)
            OpenStoryWhenReady(Battle.Instance);
        else if (ClientEntry.Global.OpenBattleUI && !popGuide)
            CheckGuideWhenDue(elapsed);
    }

    protected override void OnLeave(bool isShutdown)
    {
        base.OnLeave(isShutdown);
        ClientEntry.Global.InBattle = false;
    }

    void OpenStoryWhenReady(Battle battle)
    {
        popGuide = true;
        if (battle.StartHeroCreateOK && Utils.UI.FindUI(Const.Path.PrefabUI.UIBattle) is not null)
            battle.CheckBattleStoryDialog();
    }

    void CheckGuideWhenDue(float elapsed)
    {
        curTime += elapsed;
        if (curTime < GuideWaitTime)
            return;
        popGuide = true;
        ClientEntry.Guide.CheckGuide(null);
    }
}
