namespace Emberband.Game.UI;

/// <summary>
/// Marks a control over the world that the world's speech keeps away from and that the battle camera keeps the band
/// clear of, so that neither hides the other. Where the camera cannot, the control gives way: while something that
/// the player must see lies under it, it fades so that the world shows through, less far over what the band passes by, and comes
/// back once that is clear or while the pointer is over it, unless it was left resting there.
/// </summary>
public sealed class KeepClear : WidgetBehaviour
{
    /// <summary>Room left between speech and a marked part, or the edge of the screen, in UI points.</summary>
    const float Gap = 8;

    /// <summary>How much of a control shows while something lies under it.</summary>
    public const float FadedAlpha = 0.35f;

    /// <summary>
    /// How much of a control shows while only what the band passes by lies under it, a sign, a shrine or a bridge:
    /// enough to find it through the control, while the control's own words still read.
    /// </summary>
    public const float GlimpseAlpha = 0.6f;

    /// <summary>Seconds that a control takes to fade all the way, or to come back.</summary>
    const float FadeSeconds = 0.15f;

    /// <summary>How far a thing must run under a control to fade it, in UI points, so that a touch does not.</summary>
    const float Depth = 4;

    /// <summary>Seconds that a pointer still holds up the control that it rests over, once it stops moving.</summary>
    const float PointerRest = 4;

    static Vector2 lastPointer;
    static float pointerMoved = float.NegativeInfinity;
    static int pointerFrame = -1;

    static readonly List<Rect> beneath = [];
    static int beneathFrame = -1;

    /// <summary>How many of the first things in <see cref="beneath"/> are the band's own heroes.</summary>
    static int bandBeneath;

    /// <summary>How many of the first things in <see cref="beneath"/> are the band and the monsters that fight it.</summary>
    static int fightBeneath;

    /// <summary>
    /// Where the things in <see cref="beneath"/> that the player comes for begin and end: only those read as a control's
    /// own beside it (<see cref="against"/>).
    /// </summary>
    static int soughtFrom,
        soughtTo;

    /// <summary>
    /// Where what the band passes by begins in <see cref="beneath"/>, the landmarks and the bridges, which come last: a
    /// control gives way to them only as far as <see cref="GlimpseAlpha"/>.
    /// </summary>
    static int landmarksFrom;
    Opacity? ownLook;

    /// <summary>Whether it has just come up, and has not yet been looked at.</summary>
    bool appearing;

    static readonly List<Widget> shown = [];
    static readonly List<Widget> passingShown = [];
    static readonly List<Widget> awayShown = [];

    /// <summary>The shown parts that give way rather than move the fight (<see cref="Yielding"/>).</summary>
    static readonly List<Widget> yielding = [];
    static readonly List<Rect> rects = [];
    static readonly List<Rect> yieldingRects = [];

    /// <summary>
    /// Shows only for a moment, as the notice of a fallen hero or a passing tip does: speech and floating numbers keep
    /// off it, but the camera does not move the fight for it, and it never fades. A line of the gains stays for
    /// seconds, and is an ordinary control: the camera moves the fight out from under it, or it gives way.
    /// </summary>
    [Bound]
    public bool passing;

    /// <summary>
    /// How near, in UI points, something that the player comes for may lie beside the control before it gives way as
    /// if it lay under it: the purse's coin and gem read as the field's own, so a gold pile against them is taken for
    /// part of the purse, and one beside the control is lost to the eye until it fades. A monster, a hero or a bubble
    /// beside it reads as itself, and speech is placed just clear of the controls: the control gives way to those
    /// only where they lie under it.
    /// </summary>
    [Bound]
    public float against;

    /// <summary>
    /// Whether it shows only for a moment (<see cref="passing"/>), set while it shows as well: a line of the gains that
    /// answers the player's own key is read at once, wherever it comes, and so never fades.
    /// </summary>
    public bool Passing
    {
        get => passing;
        set
        {
            if (Relist(ref passing, value) && passing)
            {
                Fade = 1;
                ownLook?.Alpha = 1;
            }
        }
    }

    /// <summary>
    /// Gives way to the field rather than moves it: it fades over what comes under it as any control does, but the
    /// camera leans for it only to keep the band and its fight clear of it, not the loot or the exit, since it stands
    /// where it came up only until it has been read, as an open card does that offers an item to wear. Set while it
    /// shows.
    /// </summary>
    public bool Yielding
    {
        get => yields;
        set
        {
            if (value == yields)
                return;
            yields = value;
            if (!yields)
                yielding.Remove(Widget);
            else if (IsRunning)
                yielding.Add(Widget);
        }
    }

    bool yields;

    /// <summary>The marked parts on screen now, but for those that show only for a moment.</summary>
    public static IReadOnlyList<Widget> Shown => shown;

    /// <summary>The marked parts on screen now that show only for a moment.</summary>
    public static IReadOnlyList<Widget> PassingShown => passingShown;

    /// <summary>The marked parts that are out of sight for now, and will come back where they were (<see cref="Away"/>).</summary>
    public static IReadOnlyList<Widget> AwayShown => awayShown;

    /// <summary>Where speech may go: the screen less its edge.</summary>
    public static Rect Room => Screen.UIRect.Grow(-Gap);

    List<Widget> Kind =>
        away ? awayShown
        : passing ? passingShown
        : shown;

    bool away;

    /// <summary>
    /// Out of sight for now, as the sprint button is while the keys steer, but to come back where it was, and first of
    /// all when there is something there to use. Speech passes it by and it does not fade, but the camera keeps its
    /// place clear as it does a shown control's: what the player comes for is not left where the button comes back
    /// over it.
    /// </summary>
    public bool Away
    {
        get => away;
        set
        {
            // Back in sight, it comes up as if shown afresh.
            if (Relist(ref away, value) && !away)
                (Fade, appearing) = (1, true);
        }
    }

    /// <summary>Sets one of the flags that choose its list, and moves it to the list that the flag now names.</summary>
    /// <returns>Whether the flag changed.</returns>
    bool Relist(ref bool flag, bool value)
    {
        if (value == flag)
            return false;
        var listed = Kind.Remove(Widget);
        flag = value;
        if (listed)
            Kind.Add(Widget);
        return true;
    }

    /// <summary>How much of the control shows now: 1, or down to <see cref="FadedAlpha"/> while it gives way.</summary>
    public float Fade { get; private set; } = 1;

    /// <summary>
    /// Starts this frame's list of what the player must see in the world, in UI points, which the controls give way
    /// to. A list not filled again in the next frame is forgotten, so that no control stays faded after the field.
    /// </summary>
    public static List<Rect> BeginBeneath()
    {
        beneath.Clear();
        (beneathFrame, bandBeneath, fightBeneath, soughtFrom, soughtTo, landmarksFrom) = (
            Time.Frame,
            0,
            0,
            0,
            0,
            int.MaxValue
        );
        return beneath;
    }

    /// <summary>Marks what this frame's list holds from now on, to its end, as what the band passes by.</summary>
    public static void BeginLandmarks() => landmarksFrom = beneath.Count;

    /// <summary>
    /// Marks what this frame's list holds from now on, until <see cref="EndSought"/>, as what the player comes for,
    /// which a control gives way to beside it too (<see cref="against"/>).
    /// </summary>
    public static void BeginSought() => soughtFrom = beneath.Count;

    public static void EndSought() => soughtTo = beneath.Count;

    /// <summary>Marks what this frame's list holds so far as the band's heroes, which come first in it.</summary>
    public static void EndBand() => bandBeneath = beneath.Count;

    /// <summary>Marks what this frame's list holds so far as the band and the monsters that fight it.</summary>
    public static void EndFight() => fightBeneath = beneath.Count;

    /// <summary>Whether one of the band's heroes lies under a rectangle of the screen, in UI points.</summary>
    public static bool HidesBand(Rect control) => BandHidden(control) > 0;

    /// <summary>How much of the band's heroes lies under a rectangle of the screen, in square UI points.</summary>
    public static float BandHidden(Rect control) => Hidden(control, 0, bandBeneath);

    /// <summary>How much of the band and of the monsters that fight it lies under a rectangle of the screen.</summary>
    public static float FightHidden(Rect control) => Hidden(control, 0, Math.Max(bandBeneath, fightBeneath));

    public static bool HidesFight(Rect control) => FightHidden(control) > 0;

    /// <summary>
    /// Whether something that the player must see lies under a rectangle of the screen, in UI points, or something
    /// that the player comes for within <paramref name="near"/> of it.
    /// </summary>
    public static bool Hides(Rect control, float near = 0) => Hidden(control, near) > 0;

    /// <summary>
    /// How much of what the player must see lies under a rectangle of the screen, and of what the player comes for
    /// within <paramref name="near"/> of it, in square UI points: each thing counts for as much of it as lies there.
    /// </summary>
    public static float Hidden(Rect control, float near = 0) =>
        Hidden(control, near, Math.Min(landmarksFrom, beneath.Count));

    /// <summary>Whether something that the band passes by lies under a rectangle of the screen, in UI points.</summary>
    static bool HidesLandmark(Rect control) => Hidden(control, 0, beneath.Count, landmarksFrom) > 0;

    static float Hidden(Rect control, float near, int count, int from = 0)
    {
        if (Time.Frame - beneathFrame > 1)
            return 0;
        var (inner, beside) = (control.Grow(-Depth / 2), control.Grow(near - Depth / 2));
        var hidden = 0f;
        for (var i = from; i < count; i++)
        {
            var over = i >= soughtFrom && i < soughtTo ? beside : inner;
            if (over.Width <= 0 || over.Height <= 0)
                continue;
            var under = over.Intersect(beneath[i].Grow(-Depth / 2));
            if (!under.IsEmpty)
                hidden += under.Width * under.Height;
        }
        return hidden;
    }

    /// <summary>
    /// Whether the pointer is over a rectangle of the screen, in UI points, and has moved within
    /// <see cref="PointerRest"/>: one left where the player last clicked, while the keys steer, holds up no control.
    /// </summary>
    public static bool PointerRests(Rect control)
    {
        if (pointerFrame != Time.Frame)
        {
            pointerFrame = Time.Frame;
            if (Input.PointerPosition != lastPointer || Input.IsPointerHeld)
                (lastPointer, pointerMoved) = (Input.PointerPosition, Time.RealNow);
        }
        return control.Contains(lastPointer) && Time.RealNow - pointerMoved < PointerRest;
    }

    protected override void OnWake() =>
        ownLook = passing || Object.Get<Opacity>() is not null ? null : Object.Add<Opacity>();

    protected override void OnEnable()
    {
        Kind.Add(Widget);
        if (yields)
            yielding.Add(Widget);
        Fade = 1;
        ownLook?.Alpha = 1;
        appearing = true;
    }

    protected override void OnDisable()
    {
        Kind.Remove(Widget);
        yielding.Remove(Widget);
    }

    protected override void OnUpdate()
    {
        if (passing || away)
            return;
        var rect = Widget.WorldRect;
        var shows =
            PointerRests(rect) ? 1
            : Hides(rect, against) ? FadedAlpha
            : HidesLandmark(rect) ? GlimpseAlpha
            : 1;
        // One that comes up over something, as a line of the gains does, shows faded from the first.
        var step = appearing ? 1 : Time.RealDelta * (1 - FadedAlpha) / FadeSeconds;
        appearing = false;
        Fade = Maths.MoveTowards(Fade, shows, step);
        ownLook?.Alpha = Fade;
    }

    /// <summary>
    /// The shown parts that give way rather than move the fight (<see cref="Yielding"/>), in UI points, each grown by
    /// the room left around it, in a list of their own that is filled anew at each call.
    /// </summary>
    public static List<Rect> YieldingParts()
    {
        yieldingRects.Clear();
        foreach (var part in yielding)
            yieldingRects.Add(part.WorldRect.Grow(Gap));
        return yieldingRects;
    }

    /// <summary>
    /// The marked parts in UI points, each grown by the room left around it. The list is filled anew at each call, so
    /// it is read before the next.
    /// </summary>
    /// <param name="withPassing">Whether the parts that show only for a moment are among them.</param>
    /// <param name="withAway">Whether the parts out of sight for now are among them.</param>
    /// <param name="apartFrom">Parts within it are left out: what asks is among the parts itself.</param>
    /// <param name="withYielding">Whether the parts that give way rather than move the fight are among them.</param>
    public static List<Rect> Parts(
        bool withPassing = true,
        bool withAway = false,
        SceneObject? apartFrom = null,
        bool withYielding = true
    )
    {
        rects.Clear();
        foreach (var part in shown)
        {
            if ((withYielding || !yielding.Contains(part)) && (apartFrom is null || !part.IsWithin(apartFrom)))
                rects.Add(part.WorldRect.Grow(Gap));
        }
        if (withAway)
            Add(awayShown, apartFrom);
        if (withPassing)
            Add(passingShown, apartFrom);
        return rects;

        static void Add(List<Widget> parts, SceneObject? apartFrom)
        {
            foreach (var part in parts)
            {
                if (apartFrom is null || !part.IsWithin(apartFrom))
                    rects.Add(part.WorldRect.Grow(Gap));
            }
        }
    }
}
