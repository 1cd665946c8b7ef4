using System.Runtime.InteropServices;
using Emberband.Game.UI;

namespace Emberband.Game.Combat.Scene;

/// <summary>
/// The leans that the framing weighs: a ring about the leader, the least leans that bring a cut thing whole into view,
/// and the ways out from under each control.
/// </summary>
public static partial class BandFraming
{
    /// <summary>
    /// The ring's leans; for each thing kept whole that the view's edge cuts, the least lean that brings it whole
    /// within the view, a little way in from the edge; and from the last lean, the ways out from under each control
    /// that a thing lies under (<see cref="AddWaysOut"/>), in UI points.
    /// </summary>
    static ReadOnlySpan<Vector2> Tries(
        float reach,
        int firm,
        int whole,
        List<Rect> controls,
        Vector2 last,
        Vector2 goal,
        float zoom
    )
    {
        tries.Clear();
        tries.AddRange(Ring(reach));
        var view = Screen.UIRect.Grow(-InwardGap);
        for (var i = firm; i < firm + whole; i++)
        {
            var seen = inView[i];
            var inward = new Vector2(
                Axis(seen.X, seen.Max.X, view.X, view.Max.X),
                Axis(seen.Y, seen.Max.Y, view.Y, view.Max.Y)
            );
            if (inward != Vector2.Zero && inward.Length() <= reach)
                tries.Add(inward);
        }
        goalsSeen.Clear();
        foreach (var sought in Sought.Shown)
        {
            if (sought.goal && sought.SeenRect is { } seen)
                goalsSeen.Add(new Rect((seen.Min - goal) * zoom, seen.Size * zoom));
        }
        AddWaysOut(controls, last, reach);
        return CollectionsMarshal.AsSpan(tries);
    }

    /// <summary>
    /// Adds, for each thing that lies under a control with the view leaned by a move, the moves that take it past
    /// each side of that control, and from each of those past each side of the next control that it meets there: the
    /// search past the sides follows only the first overlap that it meets, which in a crowd is seldom the one that a
    /// lean could clear. None of them shows less of a goal than the move does.
    /// </summary>
    static void AddWaysOut(List<Rect> controls, Vector2 from, float reach)
    {
        for (var t = 0; t < inView.Count; t++)
        {
            var placed = Moved(inView[t], from);
            foreach (var control in controls)
            {
                if (!control.Overlaps(placed))
                    continue;
                for (var side = 0; side < 4; side++)
                {
                    var once = from + Clearing.WayOut(placed, control, side);
                    if (once.Length() > reach || CutsAGoal(from, once))
                        continue;
                    tries.Add(once);
                    if (FirstUnder(Moved(inView[t], once), controls) is not { } next)
                        continue;
                    for (var further = 0; further < 4; further++)
                    {
                        var twice = once + Clearing.WayOut(Moved(inView[t], once), next, further);
                        if (twice.Length() <= reach && !CutsAGoal(from, twice))
                            tries.Add(twice);
                    }
                }
            }
        }
    }

    /// <summary>Whether a move shows less of a goal than another does: it takes some of it past the view's edge.</summary>
    static bool CutsAGoal(Vector2 from, Vector2 move)
    {
        foreach (var seen in goalsSeen)
        {
            if (Shown(seen, move) < Shown(seen, from) - 1)
                return true;
        }
        return false;

        static float Shown(Rect seen, Vector2 move) =>
            Moved(seen, move).Intersect(Screen.UIRect) is { IsEmpty: false } shown ? shown.Width * shown.Height : 0;
    }

    static Rect? FirstUnder(Rect rect, List<Rect> controls)
    {
        foreach (var control in controls)
        {
            if (control.Overlaps(rect))
                return control;
        }
        return null;
    }

    static Rect Moved(Rect rect, Vector2 by) => rect with { X = rect.X + by.X, Y = rect.Y + by.Y };

    /// <summary>The ring's leans for this reach, in UI points.</summary>
    static ReadOnlySpan<Vector2> Ring(float reach)
    {
        for (var way = 0; way < RingWays; way++)
        {
            var angle = way * MathF.Tau / RingWays;
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach * RingEdge;
            for (var length = 1; length <= RingLengths; length++)
                ring[way * RingLengths + length - 1] = along * length / RingLengths;
        }
        return ring;
    }
}
