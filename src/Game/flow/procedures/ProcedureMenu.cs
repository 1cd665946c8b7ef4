/*
 * Opens the title menu's screen on entry, once the base has cleared its list of works.
 */
namespace Emberband.Game.Flow;

/// <summary>The title menu.</summary>
public sealed class ProcedureMenu : LogicProcedureBase
{
    protected override void OnEnter(ProcedureComponent owner)
    {
        base.OnEnter(owner);
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIMenu);
    }
}
