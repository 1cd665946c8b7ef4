using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;

namespace Emberband.Game.Combat.Scene;

/// <summary>
/// The battle's camera: it trails a target smoothly, looks ahead of a fast one, and leans so that the band's fight is
/// not under the controls. What wakes by the camera measures from where it trails (<see cref="CameraPostion"/>); the
/// view that is shown leads the target where it walks instead, and leans. Both are only how the field is shown, so
/// that the screen's controls, and the words on them, never change a fight.
/// </summary>
public sealed class SceneCamera : ComponentBase
{
    const float Height = -10;
    const float ZoomSeconds = 0.5f;

    /// <summary>
    /// How far ahead of the target the shown view looks, in seconds of its walk: far enough that the player sees where
    /// the walk goes, and an exit comes into the middle of the view before the leader reaches it.
    /// </summary>
    const float LeadSeconds = 0.7f;

    /// <summary>The farthest that the shown view leads, sideways and up or down, in world units.</summary>
    static readonly Vector2 LeadReach = new(2.5f, 1.4f);

    /// <summary>Seconds that the lead takes to grow with a walk, so that a step aside does not jolt the view.</summary>
    const float LeadEase = 0.5f;

    /// <summary>
    /// Seconds that it takes to shrink as the walk slows: the view comes to rest soon after the leader, so that what he
    /// stopped by, an exit or the spot that the guide speaks of, stays where it was seen.
    /// </summary>
    const float LeadSettle = 0.15f;

    /// <summary>Seconds that the shown view takes to catch up with where it leads to and leans.</summary>
    const float ShownFollow = 0.3f;

    /// <summary>
    /// Seconds that a lean takes to ease back toward the leader once something sought has gone from the field, picked
    /// up or opened: what it kept clear is gone and nothing waits on the way back, so the field drifts home rather
    /// than jumping across the screen. A lean that must grow, or one that shrinks as the walk's lead does, still takes
    /// <see cref="ShownFollow"/>.
    /// </summary>
    const float LeanRelax = 0.8f;

    /// <summary>
    /// How fast a lean may change with no fight on, in world units a second: a short walk by trees or a cage that
    /// brings something to keep clear into view, or takes it out, turns the view over a moment rather than stepping it
    /// across the screen, while a small change is made within a few frames.
    /// </summary>
    const float LeanTurn = 6;

    /// <summary>A target that moves further than this within a frame has been put there, not walked, in world units.</summary>
    const float Leap = 1;

    /// <summary>
    /// The share of the view's height that a walking leader keeps between himself and the edge that he walks to, as
    /// the top row of counters and plates takes at the top.
    /// </summary>
    const float AheadMargin = 0.2f;

    /// <summary>A lead shorter than this along a way, in world units, is no walk that way.</summary>
    const float Walking = 0.3f;

    /// <summary>Seconds that the view stays widened after it last needed to be, so that it does not breathe in and out.</summary>
    const float WideningHold = 2;

    /// <summary>Seconds that the view takes to widen or draw back in.</summary>
    const float WideningEase = 0.3f;

    [Bound]
    public required SceneObject OutdoorTarget;

    [Bound]
    public required SceneObject IndoorTarget;

    /// <summary>About the seconds that it takes to catch up.</summary>
    [Bound]
    public float damping = 1;

    /// <summary>How far it looks ahead, sideways.</summary>
    [Bound]
    public float lookAheadFactor = 3;

    [Bound]
    public float lookAheadReturnSpeed = 0.5f;

    /// <summary>How far the target must move sideways within a frame for the camera to look ahead.</summary>
    [Bound]
    public float lookAheadMoveThreshold = 0.1f;

    Vector2 m_LastTargetPosition;
    Vector2 m_CurrentVelocity;
    float m_LookAheadPos;

    /// <summary>How far the camera leans off its target to keep the band's fight clear of the controls.</summary>
    Vector2 lean;

    /// <summary>The lean that the shown view eases to: the lean itself, but slower on its way back after a pick-up.</summary>
    Vector2 easedLean;
    Vector2 easedLeanVelocity;

    /// <summary>Until when, on the battle's clock, a lean that shrinks eases back slowly; and how many things were sought.</summary>
    float relaxUntil = float.NegativeInfinity;
    int soughtBefore;

    /// <summary>How far ahead of the target the shown view looks, on its way to where the walk would take it.</summary>
    Vector2 lead;
    Vector2 leadVelocity;
    Vector2 lastShownTarget;

    /// <summary>Where the view is shown, but for a shake, on its way to the lead and the lean.</summary>
    Vector2 shown;
    Vector2 shownVelocity;

    /// <summary>Where the target stood as the view last went with a walking leader.</summary>
    Vector2 pushedFrom;

    /// <summary>Where it would be shown without leaning, eased alike.</summary>
    Vector2 unleaned;
    Vector2 unleanedVelocity;

    /// <summary>The frame in which the view last leaned: the marks beneath the controls read what it gathered.</summary>
    int leanedIn = -1;
    float orthographicSize_default;

    /// <summary>Half the view's height as asked for, by the level or a boss's fight, before it is widened.</summary>
    float asked;

    /// <summary>
    /// How much wider than asked the view is shown, on its way to <see cref="BandFraming.Widening"/> or back to 1.
    /// </summary>
    float widened = 1;
    float widenedVelocity;
    float widenUntil = float.NegativeInfinity;

    /// <summary>
    /// How much wider than asked the view is that the lean frames: widened with the shown view for a named monster, so
    /// that a lean in the widened view brings him out; for a goal or a monster coming the shown view widens alone, and
    /// the lean stays.
    /// </summary>
    float leanWidened = 1;
    float leanWidenedVelocity;
    float namedUntil = float.NegativeInfinity;
    float ShakeRange;
    bool ShakeStart;
    Tween? zoom;
    Tween? glide;

    /// <summary>Where the next glide begins.</summary>
    public Vector2 curTweenPos { get; set; }

    public Camera mainCamera => field ??= Object.Require<Camera>();

    /// <summary>Followed instead of the leader while it is set and exists.</summary>
    public SceneObject? CustomTarget { get; set; }

    public SceneObject Target =>
        CustomTarget.IfAlive() ?? (Battle.Shown?.IsIndoor == true ? IndoorTarget : OutdoorTarget);

    /// <summary>
    /// Where following last left it, without the lean. Spawn points and culling measure from here, so that neither a
    /// glide nor a lean wakes anything.
    /// </summary>
    public Vector2 CameraPostion { get; private set; }

    /// <summary>
    /// The view as large as the one shown, about <see cref="CameraPostion"/>: what the play asks of the view reads this,
    /// so that neither the shown view's lead, lean and easing nor the controls that it keeps clear change a fight.
    /// </summary>
    public Rect FollowedView => Rect.Around(CameraPostion, mainCamera.View.Size / widened);

    /// <summary>How far the shown view leans off where it would be shown unleaned, in world units.</summary>
    public Vector2 ShownLean => shown - unleaned;

    /// <summary>How much wider than asked the view is shown: 1 where it is not widened.</summary>
    public float Widened => widened;

    /// <summary>A glide has taken over, until <see cref="CameraResumeMove"/>.</summary>
    public bool CameraStop { get; private set; }

    /// <summary>Cuts to a point, and follows on from there.</summary>
    public void JumpTo(Vector3 point)
    {
        Place(point.XY);
        CameraPostion = m_LastTargetPosition = shown = unleaned = lastShownTarget = point.XY;
        (m_CurrentVelocity, m_LookAheadPos, lean) = (Vector2.Zero, 0, Vector2.Zero);
        (easedLean, easedLeanVelocity) = (Vector2.Zero, Vector2.Zero);
        (shownVelocity, unleanedVelocity, lead, leadVelocity) = (
            Vector2.Zero,
            Vector2.Zero,
            Vector2.Zero,
            Vector2.Zero
        );
    }

    /// <summary>A shake that is under way takes the new range and ends when it would have.</summary>
    public void CameraShake(float range, float seconds)
    {
        ShakeRange = range;
        if (!ShakeStart)
            After(seconds, StopShake);
        ShakeStart = true;
    }

    public void StopShake() => ShakeStart = false;

    /// <summary>Zooms to half a view's height; 0 is the size it began with.</summary>
    public void SetOrthographicSize(float size)
    {
        zoom?.Kill();
        zoom = Tween
            .Value(
                asked,
                size == 0 ? orthographicSize_default : size,
                ZoomSeconds,
                now => mainCamera.Size = (asked = now) * widened
            )
            .OwnedBy(Object);
    }

    public void SetMoveStartPos(float x, float y) => curTweenPos = new Vector2(x, y);

    /// <summary>Stops following and glides from <see cref="curTweenPos"/> to a point.</summary>
    public void CameraMovetoPos(float x, float y, Action? callback, float seconds)
    {
        CameraStop = true;
        glide = Tween
            .Value(() => curTweenPos.XYZ, new Vector3(x, y, 0), seconds, point => Place(curTweenPos = point.XY))
            .OwnedBy(Object)
            .OnComplete(callback);
    }

    /// <summary>Follows again, easing back from where the glide left the view. A glide that is under way ends without calling back.</summary>
    public void CameraResumeMove()
    {
        glide?.Kill();
        if (CameraStop)
        {
            (shown, shownVelocity, lead, leadVelocity) = (Object.Position.XY, Vector2.Zero, Vector2.Zero, Vector2.Zero);
            (unleaned, unleanedVelocity, lastShownTarget) = (shown, Vector2.Zero, Target.Position.XY);
            (easedLean, easedLeanVelocity) = (Vector2.Zero, Vector2.Zero);
        }
        CameraStop = false;
    }

    protected override void CpnAwake() => orthographicSize_default = asked = mainCamera.Size;

    protected override void OnLateUpdate()
    {
        Follow();
        if (Battle.Shown is { } battle)
            BandFraming.MarkBeneath(battle, Object.Position.XY, mainCamera.Size, asLeaned: leanedIn == Time.Frame);
    }

    void Follow()
    {
        if (CameraStop || Time.Delta == 0)
            return;

        var target = Target.Position.XY;
        var sideways = target.X - m_LastTargetPosition.X;
        m_LastTargetPosition = target;
        m_LookAheadPos =
            Math.Abs(sideways) > lookAheadMoveThreshold
                ? lookAheadFactor * Math.Sign(sideways)
                : Maths.MoveTowards(m_LookAheadPos, 0, lookAheadReturnSpeed * Time.Delta);

        var from = CameraPostion;
        var jolt = Vector2.Zero;
        if (ShakeStart)
            from += jolt = new Vector2(Chance.Range(-ShakeRange, ShakeRange), Chance.Range(-ShakeRange, ShakeRange));
        CameraPostion = Maths.SmoothDamp(
            from,
            target + Vector2.UnitX * m_LookAheadPos,
            ref m_CurrentVelocity,
            damping,
            Time.Delta
        );

        // A boss coming on is watched with the band that it comes for; a vehicle carries the band, framed as on foot.
        var coming = CustomTarget.IfAlive()?.Get<Monster>();
        var framing = Battle.Shown;
        var fights = framing is not null && BandFraming.Fights(framing);
        var led = target + Lead(target, fights);
        unleaned = Maths.SmoothDamp(unleaned, led, ref unleanedVelocity, ShownFollow, Time.Delta);
        lean = framing is { } battle
            ? BandFraming.Lean(battle, led, LeanSize, lean, coming, shown, leanWidened)
            : Vector2.Zero;
        var (aheadLow, aheadHigh) =
            framing?.TeamLeader is { } walker && !fights && coming is null
                ? Ahead(walker.BodyRect)
                : (new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));
        if (Vector2.Clamp(led + lean, aheadLow, aheadHigh) is var ahead && ahead != led + lean)
            lean = ahead - led;
        leanedIn = Time.Frame;
        Widen(
            framing is not null && BandFraming.NamedUnder,
            framing is not null && BandFraming.WideningClears,
            framing is not null && BandFraming.WideningHarms
        );
        if (Sought.Shown.Count < soughtBefore)
            relaxUntil = Time.Now + LeanRelax;
        soughtBefore = Sought.Shown.Count;
        // A boss who comes on is framed from where the view was shown, and the guide's words are placed about the view
        // as it stands: either lean is taken as it is.
        var eased =
            framing is null || fights || coming is not null || ClientEntry.Guide.PointedSpot is not null
                ? Taken(lean)
                : Eased(lean, led, framing);
        shown = Maths.SmoothDamp(shown, led + eased, ref shownVelocity, ShownFollow, Time.Delta);

        // What the lean keeps whole and the view shows whole now stays whole while the view eases to it, as far as the
        // walking leader keeps clear of the edge ahead of him.
        if (framing is not null && BandFraming.KeptWithin is { } keep)
            shown = Vector2.Clamp(shown, Vector2.Min(keep.Min, aheadHigh), Vector2.Max(keep.Max, aheadLow));
        // Nor does the view trail the leader in under the controls ahead of him as it eases: it goes with him from
        // there, catching up over a moment with one who set off from under them.
        var pushed = Vector2.Clamp(shown, aheadLow, aheadHigh) - shown;
        var push = LeanTurn * Time.Delta + Vector2.Distance(target, pushedFrom);
        pushedFrom = target;
        if (pushed.Length() > push)
            pushed *= push / pushed.Length();
        shown += pushed;
        Place(shown + jolt);
    }

    /// <summary>
    /// Widens the view while a named monster would otherwise stand under a control, or a goal or a monster coming at the
    /// band that the widened view would show clear (<see cref="BandFraming.WideningClears"/>), and draws it back in once
    /// none would for <see cref="WideningHold"/>, or at once where it would bring something else in under a control
    /// (<see cref="BandFraming.WideningHarms"/>) and no named monster holds it. Only the shown view widens: what the
    /// play asks of the view does not, and but for a named monster neither does the view that the lean frames, so that
    /// the view stands where it stood.
    /// </summary>
    void Widen(bool forNamed, bool clears, bool harms)
    {
        if (forNamed)
            namedUntil = Time.Now + WideningHold;
        if (forNamed || clears)
            widenUntil = Time.Now + WideningHold;
        else if (harms)
            widenUntil = Math.Min(widenUntil, namedUntil);
        Ease(ref leanWidened, ref leanWidenedVelocity, namedUntil);
        if (Ease(ref widened, ref widenedVelocity, widenUntil))
            mainCamera.Size = asked * widened;

        static bool Ease(ref float by, ref float velocity, float until)
        {
            var wanted = Time.Now < until ? BandFraming.Widening : 1;
            if (by == wanted)
                return false;
            by = Maths.SmoothDamp(by, wanted, ref velocity, WideningEase, Time.Delta);
            if (Math.Abs(by - wanted) < 0.001f)
                (by, velocity) = (wanted, 0);
            return true;
        }
    }

    /// <summary>Half the height of the view that the lean frames, in world units.</summary>
    float LeanSize => asked * leanWidened;

    /// <summary>
    /// The lean for the shown view to ease to with no fight on: one that shrinks toward the leader soon after something
    /// sought went eases back over <see cref="LeanRelax"/>, and with no monster near the band to watch any other is
    /// turned to no faster than <see cref="LeanTurn"/>, while the band stays clear and within the room on the way;
    /// where only the new lean keeps it so, or a monster near the band is the next to strike, that is taken at once.
    /// </summary>
    Vector2 Eased(Vector2 wanted, Vector2 led, Battle battle)
    {
        var relaxing =
            Time.Now < relaxUntil
            && wanted.LengthSquared() < easedLean.LengthSquared()
            && Vector2.Dot(wanted, easedLean) >= 0;
        if (!relaxing && !BandFraming.Unhurried)
            return Taken(wanted);
        var velocity = easedLeanVelocity;
        Vector2 step;
        if (relaxing)
            step = Maths.SmoothDamp(easedLean, wanted, ref velocity, LeanRelax, Time.Delta);
        else
        {
            step = Maths.MoveTowards(easedLean, wanted, LeanTurn * Time.Delta);
            velocity = (step - easedLean) / Time.Delta;
        }
        if (
            !BandFraming.BandClear(battle, led + step, LeanSize)
            && BandFraming.BandClear(battle, led + wanted, LeanSize)
        )
            return Taken(wanted);
        (easedLean, easedLeanVelocity) = (step, velocity);
        return step;
    }

    /// <summary>
    /// Where the view's middle may stand for the walking leader to stand no nearer the edge that he walks to than the
    /// controls' band along it, in the world: a lean that frames a band trailing far behind him, or that keeps what he
    /// passes whole, would otherwise draw the view back until he walks in under the skill buttons or the counters with
    /// what lies ahead of him off the screen. Unbounded along a way that he does not walk.
    /// </summary>
    (Vector2 Low, Vector2 High) Ahead(Rect body)
    {
        var size = mainCamera.Size;
        var margin = 2 * size * AheadMargin;
        var reach = new Vector2(size * Screen.Width / Screen.Height - margin, size - margin);
        var (low, high) = (new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));
        if (lead.X > Walking)
            low.X = body.Max.X - reach.X;
        else if (lead.X < -Walking)
            high.X = body.X + reach.X;
        if (lead.Y > Walking)
            low.Y = body.Max.Y - reach.Y;
        else if (lead.Y < -Walking)
            high.Y = body.Y + reach.Y;
        return (low, high);
    }

    /// <summary>The lean taken at once, as it is while the band fights: the fight's framing waits for nothing.</summary>
    Vector2 Taken(Vector2 wanted)
    {
        (easedLean, easedLeanVelocity) = (wanted, Vector2.Zero);
        return wanted;
    }

    /// <summary>
    /// How far ahead of the target the shown view looks as it walks; not while the band fights, where the fight is
    /// what to frame.
    /// </summary>
    Vector2 Lead(Vector2 target, bool fights)
    {
        var step = target - lastShownTarget;
        lastShownTarget = target;
        if (step.Length() > Leap)
        {
            // Put somewhere, or another target: the view glides there rather than leading off a leap.
            (lead, leadVelocity) = (Vector2.Zero, Vector2.Zero);
            step = Vector2.Zero;
        }
        var wanted = fights ? Vector2.Zero : step / Time.Delta * LeadSeconds;
        var ellipse = (wanted / LeadReach).Length();
        if (ellipse > 1)
            wanted /= ellipse;
        var ease = wanted.LengthSquared() < lead.LengthSquared() ? LeadSettle : LeadEase;
        return lead = Maths.SmoothDamp(lead, wanted, ref leadVelocity, ease, Time.Delta);
    }

    void Place(Vector2 point) => Object.Position = point.WithZ(Height);
}
