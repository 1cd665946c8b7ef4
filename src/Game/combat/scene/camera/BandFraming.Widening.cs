using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Scene;

/// <summary>
/// When the framing asks the camera to show the view wider: for a named monster that no lean brings out from under a
/// control, and for a goal or an awake monster that a wider view would show clear, unless that brings something else
/// in under one.
/// </summary>
public static partial class BandFraming
{
    /// <summary>
    /// Whether the last lean left a monster that goes by a name, asleep or awake, shown under a control, or would have
    /// left him there with the view drawn in by the step that it was widened by: the camera then widens the view and
    /// leans in the widened view (<see cref="SceneCamera"/>), since a boss is never to stand unseen under a panel.
    /// </summary>
    public static bool NamedUnder { get; private set; }

    /// <summary>
    /// Whether the last lean left a goal of the level, the exit, a goal chest or a cage, or a monster awake that will
    /// come at the band, shown under a control where the view widened by <see cref="Widening"/> about its middle would
    /// show it clear and bring nothing else in under one: the camera then widens the shown view, but leans as it would
    /// unwidened, so that the widening moves nothing but the view's size.
    /// </summary>
    public static bool WideningClears { get; private set; }

    /// <summary>
    /// Whether the view shown widened about where the last lean takes it would bring anything that the lean weighs in
    /// under a control, where the view asked for shows it clear or not at all: a widening that it does not hold for a
    /// named monster is then let go at once, rather than held its while over what it brings in.
    /// </summary>
    public static bool WideningHarms { get; private set; }

    /// <summary>
    /// How much wider the view is shown while a named monster or a goal would stand under a control however it leaned:
    /// wide enough that a lean brings a boss at a corner out from under the team list while the band at the far side
    /// stays in view.
    /// </summary>
    public const float Widening = 1.35f;

    /// <summary>
    /// Whether a living monster that goes by a name shows under a control with the view moved so, or is about to come
    /// on under one, or would with the view drawn in by <paramref name="widened"/> about its middle, where the controls
    /// stay.
    /// </summary>
    static bool AnyNamedUnder(List<Rect> controls, Vector2 move, Vector2 goal, float zoom, float widened)
    {
        var view = Screen.UIRect;
        for (var i = 0; i < monsterCount; i++)
        {
            if (monsters[i].Monster is not Monster { Named: true })
                continue;
            var body = BodyOf(i);
            var seen = new Rect(((body.Min - goal) * zoom + move) * widened, body.Size * zoom * widened);

            // One about to come on is taken where he will first show, just within the edge: the view widens before he
            // walks in under the counters there, not after.
            if (!seen.Overlaps(view) && seen.Overlaps(view.Grow(ComingAhead * zoom * widened)))
                seen = Moved(
                    seen,
                    new(Axis(seen.X, seen.Max.X, view.X, view.Max.X), Axis(seen.Y, seen.Max.Y, view.Y, view.Max.Y))
                );
            if (ShowsUnder(seen, controls))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether a goal of the level, or a monster awake that will come at the band, shows under a control with the view
    /// moved so and drawn in by <paramref name="widened"/> about its middle, as it is asked for, where the view widened
    /// by <see cref="Widening"/> would show it clear: one that widening only brings in at the edge, under the team
    /// list, is left for walking to bring in. The caller asks too whether widening <see cref="Harms"/>, which holds the
    /// view back whatever this finds, before this is asked.
    /// </summary>
    static bool AnyClearedWider(List<Rect> controls, Vector2 move, Vector2 goal, float zoom, float widened)
    {
        foreach (var sought in Sought.Shown)
        {
            if (sought.goal && sought.SeenRect is { } world && ClearedWider(Seen(world), controls, widened))
                return true;
        }
        for (var i = 0; i < monsterCount; i++)
        {
            if (IsWatched(i) && ClearedWider(Seen(BodyOf(i)), controls, widened))
                return true;
        }
        return false;

        Rect Seen(Rect world) => new((world.Min - goal) * zoom + move, world.Size * zoom);
    }

    /// <summary>
    /// Whether the view widened about its middle would bring in under a control something that the lean weighs which
    /// the view as it is asked for shows clear of the controls, or not at all: a cage that calls out from past the
    /// corner, or a chest by the purse. A widening would only trade one for the other.
    /// </summary>
    static bool Harms(List<Rect> controls, Vector2 move, float widened)
    {
        foreach (var weighed in inView)
        {
            // Most of a crowd shows under no control either way, so the widened view is tested first.
            var seen = Moved(weighed, move);
            if (ShowsUnder(Scaled(seen, widened / Widening), controls) && !ShowsUnder(Scaled(seen, widened), controls))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether a thing, as the view asked for would show it but for <paramref name="widened"/>, shows under a control
    /// there and clear of them with the view widened by <see cref="Widening"/> about its middle.
    /// </summary>
    static bool ClearedWider(Rect seen, List<Rect> controls, float widened) =>
        ShowsUnder(Scaled(seen, widened), controls) && !ShowsUnder(Scaled(seen, widened / Widening), controls);

    static Rect Scaled(Rect seen, float by) => new(seen.Min * by, seen.Size * by);
}
