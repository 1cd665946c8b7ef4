using System.Runtime.InteropServices;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.UI;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>
/// Words that speak to the leader, as a lever's, keep off his figure, his crown and his bars while they show, and off
/// the rest of the band where that leaves room, as a bubble does: a leader who stands behind what he uses would
/// otherwise have its words across his face, and a band that crowds round it across theirs.
/// </summary>
public sealed class OffTheLeader : Behaviour
{
    /// <summary>How far the words keep from the figure, whose weapon may reach past it, in world units.</summary>
    const float Room = 0.15f;

    Vector3 home;

    /// <summary>How far the words have moved off their place, in world units.</summary>
    Vector2 shift;

    Text? words;

    /// <summary>The leader first, who must be kept clear of, then the rest of the band, each with room round them.</summary>
    static readonly List<Rect> band = [];

    /// <summary>
    /// The least move of words, from where they rest, that takes them off the leader and keeps them on the screen, and
    /// off as many of the rest of the band as it can; of moves that clear alike, the one nearest the last, so that a
    /// leader who shifts a little does not send them from one side of him to the other. Nothing without a leader or a
    /// camera.
    /// </summary>
    /// <param name="resting">Where the words lie without any move, in the world.</param>
    /// <param name="last">The move chosen the time before, in world units.</param>
    public static Vector2 Move(Rect resting, Vector2 last)
    {
        if (Battle.Shown is not { TeamLeader: { } leader } battle || Camera.Main is not { } camera)
            return Vector2.Zero;

        band.Clear();
        band.Add(leader.SeenRect.Grow(Room));
        foreach (var hero in battle.RoleList)
        {
            if (hero != leader && hero.IsAlive() && !hero.isDead)
                band.Add(hero.SeenRect.Grow(Room));
        }
        return Clearing.Move([resting], CollectionsMarshal.AsSpan(band), WorldRoom(camera), last, firmParts: 1);
    }

    /// <summary>The screen less its edge, in the world.</summary>
    public static Rect WorldRoom(Camera camera) => ToWorld(camera, KeepClear.Room);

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
    }

    protected override void OnLateUpdate()
    {
        if (words is null || words.Value.Length == 0 || Object.Parent is not { } parent)
            return;

        var shown = words.WordsRect();
        var wanted = Move(shown with { X = shown.X - shift.X, Y = shown.Y - shift.Y }, shift);
        if (wanted == shift)
            return;
        shift = wanted;
        Object.LocalPosition = parent.ToLocal(parent.ToWorld(home) + shift.XYZ);
    }
}
