using Emberband.Game.Combat.Scene;
using Emberband.Game.UI;
using static Emberband.Game.Const.Path;

namespace Emberband.Game.Screens.Combat;

public sealed class DataUIBattleMap : IUIDisplayData;

public sealed class ControllerUIBattleMap : ScreenController<DataUIBattleMap>;

/// <summary>
/// The view of the whole level, which is dragged about while the game waits. It marks the exit, the stars and chests
/// still to take and what the level's tasks need; a mark beyond the view waits at its edge, on the way to it.
/// </summary>
public sealed class UIBattleMap : UIDisplay<DataUIBattleMap>, IDragListener
{
    /// <summary>How far a mark beyond the view keeps from the edge of the screen.</summary>
    const float EdgeMargin = 48;

    /// <summary>As many marks as a level may need; those not needed stay hidden.</summary>
    [Bound]
    public List<Image> Marks = [];

    List<(Vector3 Where, string Icon)> marked = [];

    public void OnDrag(PointerEvent e)
    {
        Battle.Instance.DragMapCamera(e.Delta.X, e.Delta.Y);
        PlaceMarks();
    }

    public void OnClickRest()
    {
        Battle.Instance.ResetMapCamera();
        PlaceMarks();
    }

    public override void OnClickBackGround()
    {
        CloseSelf();
        ClientEntry.Base.ResumeGame();
    }

    protected override void OnInitDisplay()
    {
        Battle.Instance.ActiveMapCamera();
        FadeHud(0);
        marked = MapMarks.Gather(Battle.Instance);
        foreach (var (mark, index) in Marks.Select((mark, index) => (mark, index)))
        {
            mark.Object.Active = index < marked.Count;
            if (index < marked.Count)
                mark.Sprite = Sprite.Parse(marked[index].Icon);
        }
        PlaceMarks();
    }

    /// <summary>
    /// The layer fills the screen, which it may not have been laid out to yet. It runs at each move of a drag, so it
    /// walks the marks by index.
    /// </summary>
    void PlaceMarks()
    {
        var half = Screen.Size / 2 - new Vector2(EdgeMargin);
        for (var i = 0; i < Math.Min(Marks.Count, marked.Count); i++)
        {
            var at = Screen.ToUI(Battle.Instance.MapCamera.WorldToScreen(marked[i].Where));
            Marks[i].Object.LocalPosition = Vector2.Clamp(at, -half, half).XYZ;
        }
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
