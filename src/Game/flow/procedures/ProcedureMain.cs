namespace Emberband.Game.Flow;

/// <summary>The home scene. Until a guide step is recorded it opens with the story.</summary>
public sealed class ProcedureMain : LogicProcedureBaseGame
{
    /// <summary>The screen that the home opens with.</summary>
    internal static string FirstScreen =>
        ClientEntry.Global.StartGuide ? Const.Path.PrefabUI.UIBeginingPlot : Const.Path.PrefabUI.UIMain;

    protected override void OnEnter(ProcedureComponent owner)
    {
        base.OnEnter(owner);
        Utils.UI.OpenUI(FirstScreen);
        Utils.CompactOnceSettled(this);
    }
}
