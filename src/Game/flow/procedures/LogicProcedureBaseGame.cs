namespace Emberband.Game.Flow;

/// <summary>A procedure during which a player level-up opens its screen.</summary>
public abstract class LogicProcedureBaseGame : LogicProcedureBase
{
    /// <summary>A level-up came while <see cref="HoldsLevelUp"/>; its screen opens once that ends.</summary>
    bool levelUpHeld;

    /// <summary>Whether a level-up must wait for now, so that its screen is not buried under the next one.</summary>
    protected virtual bool HoldsLevelUp => false;

    protected override void OnEnter(ProcedureComponent owner)
    {
        base.OnEnter(owner);
        levelUpHeld = false;
        ClientEntry.Global.OnPlayerLevUpEvent += OnPlayerLevUp;
    }

    protected override void OnLeave(bool isShutdown)
    {
        base.OnLeave(isShutdown);
        ClientEntry.Global.OnPlayerLevUpEvent -= OnPlayerLevUp;
    }

    /// <summary>Opens the screen of a level-up that was held, once nothing holds it any longer.</summary>
    protected void ReleaseLevelUp()
    {
        if (!levelUpHeld || HoldsLevelUp)
            return;
        levelUpHeld = false;
        OpenLevelUp();
    }

    void OnPlayerLevUp()
    {
        if (HoldsLevelUp)
            levelUpHeld = true;
        else
            OpenLevelUp();
    }

    static void OpenLevelUp() =>
        Utils.UI.OpenUI(Const.Path.PrefabUI.UILevelUpAndFuncOpen, new Utils.UIParameter.UILevelUpAndFuncOpen());
}
