using System.Runtime.InteropServices;
using Emberband.Game.Combat.Scene;
using Emberband.Game.UI;
using static Emberband.Game.Const.Path;

namespace Emberband.Game.Screens.Combat;

public sealed class DataUIBattleMap : IUIDisplayData;

public sealed class ControllerUIBattleMap : ScreenController<DataUIBattleMap>;

/// <summary>
/// The view of the whole level, which is dragged about while the game waits. It opens on the whole level where that
/// fits at a size that reads, else on the part that holds the levers and their gates, with the band, else on the band.
/// It marks the exit, the stars and chests still to take, what the level's tasks need, and the levers and their gates;
/// a mark beyond the view waits at its edge, on the way to it. No mark lies on the map's own controls and captions, or
/// on another mark.
/// </summary>
public sealed class UIBattleMap : UIDisplay<DataUIBattleMap>, IDragListener
{
    /// <summary>How far the centre of a mark beyond the view keeps from the edge of the screen.</summary>
    const float EdgeMargin = 48;

    /// <summary>Room kept about the levers and their gates as the map opens on them, in world units.</summary>
    const float GatesMargin = 4;

    /// <summary>The size of a mark's backing, which keeps marks apart.</summary>
    const float MarkSize = 52;

    /// <summary>As many marks as a level may need; those not needed stay hidden.</summary>
    [Bound]
    public List<Image> Marks = [];

    /// <summary>The dark disc under each mark, so that a mark reads on any ground.</summary>
    [Bound]
    public List<Image> Backings = [];

    /// <summary>The map's own buttons and captions, which the marks keep off.</summary>
    [Bound]
    public List<Widget> Controls = [];

    readonly MapMarkPlaces places = new(MarkSize);
    readonly List<Rect> controlRects = [];
    List<(Vector3 Where, string Icon)> marked = [];
    Vector2[] wished = [];
    Vector2[] placed = [];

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

    public override void OnClickBackGround() => CloseSelf();

    /// <summary>
    /// The map holds the pause for as long as it is open: a boss's banner, a story or a card that opens and closes
    /// under it would otherwise resume the fight while the player is looking at the map.
    /// </summary>
    protected override void OnInitDisplay()
    {
        ClientEntry.Base.HoldPause(this);
        Battle.Instance.ActiveMapCamera();
        OpenOnWhatMatters(Battle.Instance);
        FadeHud(0);
        marked = [.. MapMarks.Gather(Battle.Instance).Take(Marks.Count)];
        (wished, placed) = (new Vector2[marked.Count], new Vector2[marked.Count]);
        foreach (var (mark, index) in Marks.Select((mark, index) => (mark, index)))
        {
            mark.Object.Active = Backings[index].Object.Active = index < marked.Count;
            if (index < marked.Count)
                mark.Sprite = Sprite.Parse(marked[index].Icon);
        }
        PlaceMarks();
    }

    /// <summary>
    /// The layer fills the screen, which it may not have been laid out to yet, so the controls are laid out first.
    /// It runs at each move of a drag, so it walks the marks by index.
    /// </summary>
    void PlaceMarks()
    {
        var camera = Battle.Instance.MapCamera;
        for (var i = 0; i < marked.Count; i++)
            wished[i] = Screen.ToUI(camera.WorldToScreen(marked[i].Where));

        (Object as Widget)?.LayOut();
        controlRects.Clear();
        foreach (var control in Controls)
            controlRects.Add(control.WorldRect);
        places.Place(wished, placed, Screen.UIRect.Grow(-EdgeMargin), CollectionsMarshal.AsSpan(controlRects));
        for (var i = 0; i < marked.Count; i++)
            Backings[i].Object.LocalPosition = placed[i].XYZ;
    }

    static void OpenOnWhatMatters(Battle battle)
    {
        if (
            battle is { AreaLeftBottom: { } low, AreaRightTop: { } high }
            && battle.FrameMapCamera(Rect.Between(low.Position.XY, high.Position.XY))
        )
            return;

        var gates = MapMarks.Levers().ToList();
        if (gates.Count == 0 || battle.TeamLeader is not { } leader)
            return;
        var part = Rect.Around(leader.GetPosition(), Vector2.Zero);
        foreach (var (lever, moved) in gates)
        {
            part = part.Union(Rect.Around(lever.GetPosition().XY, Vector2.Zero));
            foreach (var gate in moved)
                part = part.Union(Rect.Around(gate.Object.Position.XY, Vector2.Zero));
        }
        battle.FrameMapCamera(part.Grow(GatesMargin));
    }

    protected override void OnRefreshView(object? customParam) { }

    protected override void OnDestoryDisplay()
    {
        ClientEntry.Base.ReleasePause(this);
        Battle.Shown?.HideMapCamera();
        FadeHud(1);
    }

    static void FadeHud(float alpha) =>
        Utils.UI.FindUI<UIBattle>(PrefabUI.UIBattle)?.ViewRoot.Require<Opacity>().Alpha = alpha;
}
