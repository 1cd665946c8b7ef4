/*
 * Listens for level-ups from entry to leaving, and opens the level-up screen for each.
 */
namespace Emberband.Game;

/// <summary>A procedure during which a player level-up opens its screen.</summary>
public abstract class LogicProcedureBaseGame : LogicProcedureBase
{
    protected override void OnEnter(ProcedureComponent owner)
    {
        base.OnEnter(owner);
        ClientEntry.Global.OnPlayerLevUpEvent += OnPlayerLevUp;
    }

    protected override void OnLeave(bool isShutdown)
    {
        base.OnLeave(isShutdown);
        // Runs on shutdown too, where the base returns early. A handler left behind would open the
        // screen twice after the next entry.
        ClientEntry.Global.OnPlayerLevUpEvent -= OnPlayerLevUp;
    }

    static void OnPlayerLevUp() =>
        Utils.UI.OpenUI(Const.Path.PrefabUI.UILevelUpAndFuncOpen, new Utils.UIParameter.UILevelUpAndFuncOpen());
}
