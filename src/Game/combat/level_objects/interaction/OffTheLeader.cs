using System.Runtime.InteropServices;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.UI;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>
/// Words that speak to the leader, as a lever's, keep off his figure, his crown and his bars while they show, off the
/// bars of the rest of the band by a word's height, and off their figures where that leaves room, as a bubble does: a
/// leader who stands behind what he uses would otherwise have its words across his face, a band that crowds round it
/// across theirs, and words set flush beside a follower's bars read as her name.
/// </summary>
public sealed class OffTheLeader : Behaviour
{
    /// <summary>How far the words keep from the figure, whose weapon may reach past it, in world units.</summary>
    const float Room = 0.15f;

    /// <summary>How far the words keep from another's bars, in world units: about their own height.</summary>
    const float BarsRoom = 0.3f;

    Vector3 home;

    /// <summary>How far the words have moved off their place, in world units.</summary>
    Vector2 shift;

    Text? words;

    static readonly List<Rect> controls = [];

    /// <summary>Words that run this far under a control, in world units, are not drawn: what they name lies under it.</summary>
    const float UnderAControl = 0.1f;

    /// <summary>Fades the words out while they lie under a control, made at the first such frame.</summary>
    Opacity? look;

    /// <summary>
    /// What the caller adds, the leader and the bars of the rest of the band first, which must be kept clear of, then
    /// the rest of the band, each of the band with room round them.
    /// </summary>
    static readonly List<Rect> band = [];

    /// <summary>
    /// The least move of words, from where they rest, that takes them off the leader and the others' bars and keeps them
    /// on the screen, and off as many of the rest of the band as it can; of moves that clear alike, the one nearest the
    /// last, so that a leader who shifts a little does not send them from one side of him to the other. Nothing without
    /// a leader or a camera, and none for words that rest off the screen: they lie on no one in view, and pulled on to
    /// it they would stand in a corner, far from what they speak of.
    /// </summary>
    /// <param name="resting">Where the words lie without any move, in the world.</param>
    /// <param name="last">The move chosen the time before, in world units.</param>
    /// <param name="alsoOff">More that the words must keep off, as the controls over the world, in the world.</param>
    public static Vector2 Move(Rect resting, Vector2 last, List<Rect>? alsoOff = null)
    {
        if (
            Battle.Shown is not { TeamLeader: { } leader } battle
            || Camera.Main is not { } camera
            || !resting.Overlaps(WorldRoom(camera))
        )
            return Vector2.Zero;

        band.Clear();
        if (alsoOff is not null)
            band.AddRange(alsoOff);
        // The leader as drawn: a blade held out at his side would cross words set beside his figure.
        band.Add(leader.SeenRect.Union(leader.DrawnBodyRect).Grow(Room));
        foreach (var hero in battle.RoleList)
        {
            if (IsFollower(hero) && hero.HeadCtrl?.ShownRect is { } bars)
                band.Add(bars.Grow(BarsRoom));
        }
        var firm = band.Count;
        foreach (var hero in battle.RoleList)
        {
            if (IsFollower(hero))
                band.Add(hero.SeenRect.Grow(Room));
        }
        return Clearing.Move([resting], CollectionsMarshal.AsSpan(band), WorldRoom(camera), last, firmParts: firm);

        bool IsFollower(Role hero) => hero != leader && hero.IsAlive() && !hero.isDead;
    }

    /// <summary>The screen less its edge, in the world.</summary>
    public static Rect WorldRoom(Camera camera) => ToWorld(camera, KeepClear.Room);

    /// <summary>Where the controls shown over the world lie in it, through this camera, gathered anew at each ask.</summary>
    public static List<Rect> ControlsInWorld(Camera camera)
    {
        controls.Clear();
        // By index: each pick-up on the ground asks in every frame, and an enumerator of the list would be made each time.
        var shown = KeepClear.Shown;
        for (var i = 0; i < shown.Count; i++)
            controls.Add(ToWorld(camera, shown[i].WorldRect));
        return controls;
    }

    /// <summary>Where a rectangle of the UI lies in the world, through this camera.</summary>
    public static Rect ToWorld(Camera camera, Rect ui) =>
        Rect.Between(camera.ScreenToWorld(Screen.FromUI(ui.Min)), camera.ScreenToWorld(Screen.FromUI(ui.Max)));

    protected override void OnWake()
    {
        home = Object.LocalPosition;
        words = Object.GetInChildren<Text>();
    }

    protected override void OnDisable()
    {
        shift = Vector2.Zero;
        Object.LocalPosition = home;
        look?.Alpha = 1;
    }

    protected override void OnLateUpdate()
    {
        if (words is null || words.Value.Length == 0 || Object.Parent is not { } parent)
            return;

        var shown = words.WordsRect();
        var wanted = Move(shown with { X = shown.X - shift.X, Y = shown.Y - shift.Y }, shift);
        ShowUnlessUnderAControl(shown with { X = shown.X - shift.X + wanted.X, Y = shown.Y - shift.Y + wanted.Y });
        if (wanted == shift)
            return;
        shift = wanted;
        Object.LocalPosition = parent.ToLocal(parent.ToWorld(home) + shift.XYZ);
    }

    /// <summary>
    /// Hides the words while they lie under a control, as when the view glides off to what a lever moved and leaves
    /// the lever in a corner under the player's panel: the words there would read as the control's.
    /// </summary>
    void ShowUnlessUnderAControl(Rect at)
    {
        var under = false;
        if (Camera.Main is { } camera)
        {
            var inner = at.Grow(-UnderAControl);
            foreach (var control in ControlsInWorld(camera))
                under |= control.Overlaps(inner);
        }
        if (!under && look is null)
            return;
        look ??= words!.Object.Add<Opacity>();
        look.Alpha = under ? 0 : 1;
    }
}
