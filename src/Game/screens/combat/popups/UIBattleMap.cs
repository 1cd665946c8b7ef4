using Emberband.Game.Combat.Scene;
using Emberband.Game.UI;
using static Emberband.Game.Const.Path;

namespace Emberband.Game.Screens.Combat;

public sealed class DataUIBattleMap : IUIDisplayData;

public sealed class ControllerUIBattleMap : ScreenController<DataUIBattleMap>;

/// <summary>The view of the whole level, which is dragged about while the game waits.</summary>
public sealed class UIBattleMap : UIDisplay<DataUIBattleMap>, IDragListener
{
    public void OnDrag(PointerEvent e) => Battle.Instance.DragMapCamera(e.Delta.X, e.Delta.Y);

    public void OnClickRest() => Battle.Instance.ResetMapCamera();

    public override void OnClickBackGround()
    {
        CloseSelf();
        ClientEntry.Base.ResumeGame();
    }

    protected override void OnInitDisplay()
    {
        Battle.Instance.ActiveMapCamera();
        FadeHud(0);
    }

    protected override void OnRefreshView(object? customParam) { }

    protected override void OnDestoryDisplay()
    {
        Battle.Shown?.HideMapCamera();
        FadeHud(1);
    }

    static void FadeHud(float alpha) =>
        Utils.UI.FindUI<UIBattle>(PrefabUI.UIBattle)?.ViewRoot.Require<Opacity>().Alpha = alpha;
}
