using Emberband.Game.Combat.Scene;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Combat;

/// <summary>
/// Keeps a card that opens over a running fight off the band and the monsters that fight it: the fight goes on beneath
/// it, so the player must see it while he reads the card. It opens where its layout puts it when that is clear of the band, or else at the nearest
/// place along the edges of the view that is, or that hides least of them where none is clear; while it is open it
/// moves again only when the fight comes under it, never under the pointer, so that a click meets it where the player
/// aimed. Outside a running fight, in town or while the game is paused, it stays where its layout puts it.
/// </summary>
public sealed class ClearOfTheBand : WidgetBehaviour
{
    /// <summary>Seconds that the card takes to ease from one place to the next.</summary>
    const float EaseSeconds = 0.2f;

    /// <summary>Seconds that a card stays where it went before it moves again for a band that walks under it.</summary>
    const float Settle = 0.75f;

    /// <summary>Room that it leaves round the band, in UI points, so as not to stand flush against a hero.</summary>
    const float BandRoom = 16;

    /// <summary>
    /// How far inside the view's edge it keeps, in UI points: the close button stands out past its corner.
    /// </summary>
    const float EdgeRoom = 20;

    static readonly List<Vector2> places = [];

    /// <summary>Where its layout puts it.</summary>
    Vector2 home;
    Vector2 from,
        to;
    float moved = float.NegativeInfinity;
    bool placed;

    protected override void OnEnable()
    {
        base.OnEnable();
        home = from = to = Widget.At;
        placed = false;
    }

    protected override void OnDisable()
    {
        Widget.At = home;
        base.OnDisable();
    }

    protected override void OnUpdate()
    {
        if (!InARunningFight())
            return;

        var rect = Placed(Widget.At);
        var rests = KeepClear.PointerRests(rect);
        if (!rests && (!placed || (Time.RealNow - moved >= Settle && KeepClear.HidesFight(rect))))
        {
            placed = true;
            var best = Best();
            if (Vector2.Distance(best, to) > 1)
                (from, to, moved) = (Widget.At, best, Time.RealNow);
        }

        // Caught under the pointer on its way, it stops where it is.
        if (rests && Vector2.Distance(Widget.At, to) > 1)
            from = to = Widget.At;
        var t = Maths.Clamp01((Time.RealNow - moved) / EaseSeconds);
        Widget.At = Vector2.Lerp(from, to, t * t * (3 - 2 * t));
    }

    static bool InARunningFight() =>
        Battle.Shown is { IsGameOver: false, WillGameOver: false } && !ClientEntry.Base.IsGamePaused;

    /// <summary>What the card covers with its centre moved from where it is now to where it would be at a place.</summary>
    Rect Placed(Vector2 at)
    {
        var now = Widget.WorldRect;
        return Rect.Around(now.Center + at - Widget.At, Widget.Size);
    }

    /// <summary>
    /// Of its layout's place and the places along the edges of the view, nearest first, the first that hides none of
    /// the band, or the one that hides least of it.
    /// </summary>
    Vector2 Best()
    {
        var (room, size) = (KeepClear.Room.Grow(-EdgeRoom), Widget.Size);
        var centre = Placed(home).Center;
        var (left, right) = (room.Min.X + size.X / 2, room.Max.X - size.X / 2);
        var (low, high) = (room.Min.Y + size.Y / 2, room.Max.Y - size.Y / 2);

        places.Clear();
        places.Add(centre);
        foreach (var y in (ReadOnlySpan<float>)[centre.Y, low, high])
        {
            foreach (var x in (ReadOnlySpan<float>)[centre.X, left, right])
            {
                if (room.Width >= size.X && room.Height >= size.Y)
                    places.Add(new(x, y));
            }
        }
        places.Sort((a, b) => Vector2.Distance(a, centre).CompareTo(Vector2.Distance(b, centre)));

        var (best, least) = (centre, float.PositiveInfinity);
        foreach (var place in places)
        {
            var hidden = KeepClear.FightHidden(Rect.Around(place, size).Grow(BandRoom));
            if (hidden < least)
                (best, least) = (place, hidden);
            if (hidden == 0)
                break;
        }
        return home + best - centre;
    }
}
