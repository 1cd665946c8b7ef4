using System.Runtime.InteropServices;
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Skills;
using Emberband.Game.Combat.Units;
using Emberband.Game.UI;

namespace Emberband.Game.Combat.Scene;

/// <summary>
/// How far the battle camera leans off the leader so that the band, the monsters that it fights and whoever speaks
/// near it stand clear of the controls that own the screen's edges: a fight that drifts under the team list is
/// brought out from under it. The monsters awake in view, which will come at the band, the pools that they lay and
/// the ground that afflicts whoever stands on it, the spot that the guide speaks of and what the player comes for in view (<see cref="Sought"/>) are kept clear too,
/// where that leaves the fight clear; the spot, what the player comes for and the awake monsters are first kept from
/// being cut by the view's edge. What is seen of each is kept on the screen, and what a lean would bring into
/// view is weighed as well, so that no lean brings a thing in under a control.
/// </summary>
/// <remarks>
/// A lean holds until another clears more, or until none is needed: a crowd that shifts, or a monster that steps in
/// and out of the fight, does not swing the view from one way out to another and back.
/// </remarks>
public static partial class BandFraming
{
    /// <summary>The farthest that the camera leans, in world units, so that the leader stays well within the view.</summary>
    public const float Reach = 4;

    /// <summary>
    /// The farthest that it leans off a boss who comes on, in world units: far enough to bring a band that waits
    /// across the field out from under the team list, near enough to keep the boss well within the view.
    /// </summary>
    public const float EntranceReach = 6;

    /// <summary>
    /// The farthest that the camera leans to bring in whole a goal that only peeks in at the edge, in world units: a
    /// cage or a chest however little of it shows, but not an exit's tall arch while little more than its foot shows.
    /// </summary>
    const float GoalReach = 3;

    /// <summary>Monsters farther than this from the leader are no part of the band's fight yet, in world units.</summary>
    const float FightRange = 9;

    /// <summary>
    /// Pools and afflicting ground within so many half-heights of the view of the leader fade a control over them, or
    /// within <see cref="FightRange"/> where that is farther: as far as the usual view's fight reaches.
    /// </summary>
    const float NearGroundHeights = 1.5f;

    /// <summary>
    /// Monsters that come at the band from farther than this are not led toward yet, in world units: beyond the view's
    /// corners.
    /// </summary>
    const float ArrivingRange = 13;

    /// <summary>
    /// A named monster this near the view's edge, in world units, is framed as if he showed: the view turns to him
    /// before he comes on, so that his first shown frame finds him in the clear, not under the counters at the edge.
    /// </summary>
    const float ComingAhead = Reach;

    /// <summary>
    /// Room left between the view's edge and a thing that a lean brings in whole, in UI points, so that it does not
    /// stand flush against the edge.
    /// </summary>
    const float InwardGap = 8;

    /// <summary>The spot that the guide speaks of is kept clear this far around it, in world units.</summary>
    static readonly Vector2 SpotSize = new(2, 2);

    /// <summary>
    /// Of leans that clear alike, one away from the last costs this much for each point that it moves, beside its
    /// length: as much as its length could save, so that the last lean is kept unless leaning not at all clears as
    /// well.
    /// </summary>
    const float Steadiness = 1;

    /// <summary>
    /// Leans weighed beside the search past the sides of the controls, which follows only the first overlap that
    /// it meets: on a ring of so many ways, at so many lengths up to the reach.
    /// </summary>
    const int RingWays = 16;

    const int RingLengths = 3;

    /// <summary>The longest of the ring's leans, as a share of the reach, so that it stays within it.</summary>
    const float RingEdge = 0.99f;

    /// <summary>
    /// Room kept between the band's fight and the view's sides and bottom, as a share of the view's height, so that a
    /// lean that brings something in from afar never shoves the band against an edge.
    /// </summary>
    const float EdgeMargin = 0.1f;

    /// <summary>
    /// Room kept below the view's top, as a share of its height: the top row of counters and plates runs across it,
    /// and the fight's numbers rise into it.
    /// </summary>
    const float TopMargin = 0.2f;

    static readonly List<Rect> inView = [];

    /// <summary>The named monsters that walk in, shown but not yet fighting the band, found for this frame's lean.</summary>
    static readonly List<ActorBase> namedShown = [];

    /// <summary>The bodies of the monsters that fight the band, in the world, as found for this frame's lean.</summary>
    static readonly List<Rect> fightBodies = [];

    /// <summary>What the plan keeps whole, of all that is weighed, before those that need no weighing are dropped.</summary>
    static readonly List<Rect> allWhole = [];
    static readonly Vector2[] ring = new Vector2[RingWays * RingLengths];
    static readonly List<Vector2> tries = [];

    /// <summary>The level's goals on the field, as the camera would show them from the goal, in UI points.</summary>
    static readonly List<Rect> goalsSeen = [];

    /// <summary>
    /// Where the band, the monsters that fight it and whoever speaks stay, as far as they are there unleaned: the view
    /// less a margin at its sides and bottom, and the top row, in UI points.
    /// </summary>
    public static Rect Room
    {
        get
        {
            var view = Screen.UIRect;
            var (edge, top) = (view.Height * EdgeMargin, view.Height * TopMargin);
            return new(view.X + edge, view.Y + edge, view.Width - 2 * edge, view.Height - edge - top);
        }
    }

    /// <summary>
    /// Where the view may look, in the world, as it eases from where it was shown to the last lean, so that what that
    /// lean keeps whole and the view showed whole stays so: the band and its fight, and what is to be kept whole; null
    /// where nothing holds it.
    /// </summary>
    public static Rect? KeptWithin { get; private set; }

    /// <summary>
    /// Whether the last lean was worked out with no monster near the band to watch: none fights it, none awake comes at
    /// it or stands in view near it, and no named one shows. A lean then serves only what the band walks by, and may
    /// take its time.
    /// </summary>
    public static bool Unhurried { get; private set; }

    /// <summary>How far a named monster or a goal must run under a control to count as under it, in UI points.</summary>
    const float UnderDepth = 6;

    /// <param name="goal">Where the camera would look without leaning.</param>
    /// <param name="size">Half the view's height, in world units.</param>
    /// <param name="last">The lean of the frame before.</param>
    /// <param name="coming">A boss who comes on, whom the camera follows: kept in view and clear before the rest.</param>
    /// <param name="shown">Where the view was shown the frame before; by default where the last lean took it.</param>
    /// <param name="widened">How much wider the view is shown than it was asked for: 1 where it is not.</param>
    /// <returns>The camera's lean, in world units.</returns>
    public static Vector2 Lean(
        Battle battle,
        Vector2 goal,
        float size,
        Vector2 last,
        ActorBase? coming = null,
        Vector2? shown = null,
        float widened = 1
    )
    {
        (KeptWithin, Unhurried, NamedUnder, WideningClears, WideningHarms) = (null, false, false, false, false);
        namedShown.Clear();
        if (battle.TeamLeader is not { } leader)
            return Vector2.Zero;
        var wasShown = shown ?? goal + last;

        var zoom = Screen.Height / (2 * size);
        var reach = Reach * zoom;

        // First the least lean that brings the band and its fight within the room, as far as the reach allows: a hero
        // who trails the leader as he walks south, or a pack that fights them at the top. A boss who comes on is
        // watched with the band that waits for it, as far as the entrance's reach allows, from where the view was
        // shown: one framed with the band as he walked up stays where he was seen, rather than slide across the view
        // under the controls as it turns to him. From there, the usual search.
        // With no fight on, the way on that shows is framed with the band, in the clear part of the view, unless the
        // guide speaks of a spot: her words are placed about the view as it stands. A boss who walks in is watched
        // with the band from the moment he shows, before he fights it, and framed with it as the way on is.
        var theFight = TheFight(battle, leader, out var named, goal, wasShown, coming is null ? zoom : 0);
        var fighting = coming is null ? theFight : null;
        var wayOn =
            coming is null && fighting is null && named is null && ClientEntry.Guide.PointedSpot is null
                ? WayOnInView(leader, goal, zoom)
                : null;
        var watched = fighting is { } inFight && named is { } boss ? inFight.Union(boss) : fighting ?? named;
        var arriving = Arriving(leader, goal, zoom);
        Unhurried = coming is null && watched is null && arriving is null;
        var toward = coming is not null
            ? Toward(battle, coming.DrawnBodyRect, wasShown, zoom, EntranceReach * zoom) + (goal - wasShown) * zoom
            : Toward(battle, watched ?? wayOn?.SeenRect, goal, zoom, reach, arriving);
        goal -= toward / zoom;
        last += toward / zoom;
        inView.Clear();
        if (coming is { IsLiving: true })
            Add(coming.DrawnBodyRect, goal, zoom, reach);
        foreach (var hero in battle.RoleList)
        {
            if (!hero.IsLiving)
                continue;
            Add(hero, goal, zoom, reach);
            if (hero.Target is { IsLiving: true } target && InTheFight(target, leader))
                Add(target, goal, zoom, reach);
        }
        foreach (var body in fightBodies)
            Add(body, goal, zoom, reach);

        // One that speaks in view, a caged hero who calls out or a sign being read, is there to be seen.
        for (var i = 0; i < BubblePlace.Shown.Count; i++)
            Add(BubblePlace.Shown[i].SpeakerRect, goal, zoom, reach);
        var fight = inView.Count;

        // What the player comes for, the level's goals first, and then the monsters awake in view that will come at the
        // band, stay whole in the view where the fight leaves room: no lean pushes one past the edge. A goal that peeks
        // in is brought in whole, unless the guide speaks of a spot, which its words are placed about.
        var pulling = ClientEntry.Guide.PointedSpot is null;
        var fromShown = (goal - wasShown) * zoom;
        if (wayOn?.SeenRect is { } way)
            Add(way, goal, zoom, reach);
        foreach (var walkingIn in namedShown)
            AddComingIn(walkingIn.DrawnBodyRect, goal, zoom, reach);

        // An awake monster near the band, a flyer over its fight or the pack that it walks up to, is watched as the
        // fight is: it is the next to strike.
        for (var i = 0; i < monsterCount; i++)
        {
            if (IsWatchedNear(i, leader))
                Add(BodyOf(i), goal, zoom, reach);
        }

        // A pool that the band must step out of is watched as the monster that laid it is, where it can be stepped into.
        foreach (var trap in SkillTrapEffect.Laid)
        {
            if (IsToStepOutOf(trap) && NearGround(trap.Object, leader, size) && Ground(trap.Object) is { } laid)
                Add(laid, goal, zoom, reach);
        }
        var framed = inView.Count - fight;
        AddSought(pulled: true, pulling, goal, zoom, reach, fromShown, wayOn);
        var goals = inView.Count - fight;
        if (ClientEntry.Guide.PointedSpot is { } spot)
            Add(Rect.Around(spot.Position.XY, SpotSize), goal, zoom, reach);
        AddSought(pulled: false, pulling, goal, zoom, reach, fromShown, wayOn);
        var comeFor = inView.Count - fight;
        for (var i = 0; i < monsterCount; i++)
        {
            if (IsWatched(i) && !IsWatchedNear(i, leader) && !namedShown.Contains(monsters[i].Monster))
                Add(BodyOf(i), goal, zoom, reach);
        }

        // A named monster who sleeps where he shows is kept whole and clear too: his name is not to print over a panel.
        for (var i = 0; i < monsterCount; i++)
        {
            if (!monsters[i].Fighting && monsters[i].Monster is Monster { Named: true, ActorSleep: true })
                Add(BodyOf(i), goal, zoom, reach);
        }
        var whole = inView.Count - fight;

        foreach (var trap in SkillTrapEffect.Laid)
        {
            if (IsToStepOutOf(trap) && !NearGround(trap.Object, leader, size) && Ground(trap.Object) is { } laid)
                Add(laid, goal, zoom, reach);
        }
        foreach (var area in TrapArea.Afflicting)
        {
            if (Ground(area.Object) is { } afflicting)
                Add(afflicting, goal, zoom, reach);
        }

        allWhole.Clear();
        allWhole.AddRange(CollectionsMarshal.AsSpan(inView)[..(fight + whole)]);
        // What the player comes for is not seen whole under a control: where no lean brings it in whole and clear, it
        // may rather be left at the edge for walking to bring in. Monsters that walk about are only kept from the edge.
        // A control that gives way rather than moves the fight, a card held open where it came up, is leaned for only
        // where the band or its fight would otherwise come under it: the lean does not push the exit or the loot under
        // the panels to keep them clear of a card that fades over them.
        var controls = KeepClear.Parts(withPassing: false, withAway: true, withYielding: false);
        var yielding = KeepClear.YieldingParts();
        (fight, goals, comeFor, whole) = KeepThoseNear(
            controls,
            yielding,
            reach,
            fight,
            goals,
            comeFor,
            whole,
            -toward
        );
        var move = Move();
        if (yielding.Count > 0 && AnyUnder(fight, move, yielding))
        {
            controls.AddRange(yielding);
            move = Move();
        }
        KeptWithin = Keeping(move, fromShown, goal, zoom);
        // As the view is still shown too: it eases to the lean, and neither is to stand under a control on the way.
        NamedUnder =
            AnyNamedUnder(controls, move, goal, zoom, widened) || AnyNamedUnder(controls, fromShown, goal, zoom, 1);
        WideningHarms = Harms(controls, move, widened);
        WideningClears =
            !WideningHarms && AnyClearedWider(controls, move, goal, zoom, widened)
            || !Harms(controls, fromShown, 1) && AnyClearedWider(controls, fromShown, goal, zoom, 1);
        return -(move + toward) / zoom;

        Vector2 Move() =>
            Clearing.Move(
                CollectionsMarshal.AsSpan(inView),
                CollectionsMarshal.AsSpan(controls),
                last: -last * zoom,
                reach: reach,
                firmThings: fight,
                view: Room,
                steadiness: Steadiness,
                alsoTry: Tries(reach, fight, whole, controls, -last * zoom, goal, zoom),
                wholeThings: whole,
                wholeFirst: comeFor,
                whole: Screen.UIRect,
                wholeFrom: -toward,
                wholeIfAnyShown: goals,
                framedThings: framed,
                hiddenCut: comeFor
            );
    }

    /// <summary>Whether any of the first things weighed shows under one of some controls with the view moved so.</summary>
    static bool AnyUnder(int count, Vector2 move, List<Rect> controls)
    {
        for (var i = 0; i < count; i++)
        {
            if (ShowsUnder(Moved(inView[i], move), controls))
                return true;
        }
        return false;
    }

    /// <summary>Whether what shows of a thing runs under a control by <see cref="UnderDepth"/> or more.</summary>
    static bool ShowsUnder(Rect seen, List<Rect> controls)
    {
        if (seen.Intersect(Screen.UIRect) is not { IsEmpty: false } shows)
            return false;
        foreach (var control in controls)
        {
            if (
                shows.Intersect(control) is { IsEmpty: false } under
                && Math.Min(under.Width, under.Height) >= UnderDepth
            )
                return true;
        }
        return false;
    }

    /// <summary>
    /// The box of the world where the view may look and still show whole each thing that both the chosen move and the
    /// view as it was shown show whole; null where there is none.
    /// </summary>
    /// <param name="move">The chosen move, in UI points off the goal.</param>
    /// <param name="wasShown">The move, in UI points off the goal, that shows things as the view was shown.</param>
    static Rect? Keeping(Vector2 move, Vector2 wasShown, Vector2 goal, float zoom)
    {
        var view = Screen.UIRect;
        var (low, high, any) = (new Vector2(float.MinValue), new Vector2(float.MaxValue), false);
        foreach (var seen in allWhole)
        {
            if (!Within(seen, move, view) || !Within(seen, wasShown, view))
                continue;
            (low, high, any) = (Vector2.Max(low, view.Min - seen.Min), Vector2.Min(high, view.Max - seen.Max), true);
        }

        // A move of the things by so many points is a look from the goal less as many points of the world.
        return any ? Rect.Between(goal - high / zoom, goal - low / zoom) : null;
    }

    static bool Within(Rect seen, Vector2 move, Rect view) =>
        view.Contains(seen.Min + move) && view.Contains(seen.Max + move);

    /// <summary>
    /// The least move, in UI points and within reach, that brings the living band and what else the camera watches
    /// with it together within the room; along a way where they do not fit together, the band and as much of the rest
    /// as it can. What comes after (<paramref name="then"/>) is brought in with them as far as they stay within.
    /// </summary>
    static Vector2 Toward(Battle battle, Rect? with, Vector2 goal, float zoom, float reach, Rect? then = null)
    {
        Rect? band = null;
        foreach (var hero in battle.RoleList)
        {
            if (hero.IsLiving)
                band = band?.Union(hero.BodyRect) ?? hero.BodyRect;
        }
        if (band is not { } heroes)
            return Vector2.Zero;
        var room = Room;
        var (both, alone) = (Seen(with is { } more ? heroes.Union(more) : heroes), Seen(heroes));
        var move = new Vector2(
            Along(alone.X, alone.Max.X, both.X, both.Max.X, room.X, room.Max.X),
            Along(alone.Y, alone.Max.Y, both.Y, both.Max.Y, room.Y, room.Max.Y)
        );
        if (then is { } after)
        {
            // Only along a way where the band and the rest fit: elsewhere they are all that the room holds.
            var all = both.Union(Seen(after));
            if (both.Width <= room.Width)
                move.X = Along(both.X, both.Max.X, all.X, all.Max.X, room.X, room.Max.X);
            if (both.Height <= room.Height)
                move.Y = Along(both.Y, both.Max.Y, all.Y, all.Max.Y, room.Y, room.Max.Y);
        }
        return move.Length() > reach ? move * (reach / move.Length()) : move;

        Rect Seen(Rect world) => new((world.Min - goal) * zoom, world.Size * zoom);
    }

    /// <summary>
    /// The move along one way that brings the band's span and the whole span of what is watched with it within the
    /// room's: the least where the whole fits, else the one that centres the whole as far as the band stays within;
    /// where the band itself does not fit, the least that brings its low end in.
    /// </summary>
    static float Along(float bandLow, float bandHigh, float allLow, float allHigh, float min, float max)
    {
        if (bandHigh - bandLow > max - min)
            return Axis(bandLow, bandHigh, min, max);
        var wanted =
            allHigh - allLow <= max - min ? Axis(allLow, allHigh, min, max) : (min + max - allLow - allHigh) / 2;
        return Math.Clamp(wanted, min - bandLow, max - bandHigh);
    }

    /// <summary>The least move along one way that brings a span within another, or its low end to the other's.</summary>
    static float Axis(float low, float high, float min, float max) =>
        low < min ? min - low
        : high > max ? Math.Max(max - high, min - low)
        : 0;

    /// <summary>
    /// Tells the controls what the player must see lies where, in UI points, as the camera shows the field from a
    /// point: the band, every monster that is awake or fights, whoever speaks and the bubble, what the player comes
    /// for, the pools and the afflicting ground near the band, and last what it passes by, the landmarks and the
    /// bridges near it. A control over any of them gives way (<see cref="KeepClear"/>) where no lean could clear it;
    /// over what the band passes by only as far as the control still reads.
    /// </summary>
    /// <param name="asLeaned">
    /// Whether the lean of this frame has just been worked out, with nothing moved since, so that the monsters it
    /// gathered may be read again.
    /// </param>
    public static void MarkBeneath(Battle battle, Vector2 looking, float size, bool asLeaned = false)
    {
        var beneath = KeepClear.BeginBeneath();
        var zoom = Screen.Height / (2 * size);

        var (view, leader) = (Screen.UIRect, battle.TeamLeader);
        foreach (var hero in battle.RoleList)
        {
            if (hero.IsLiving)
                Mark(hero.BodyRect);
        }
        KeepClear.EndBand();
        if (!asLeaned || !SurveyedNow(battle))
            Survey(battle, leader);
        for (var i = 0; i < monsterCount; i++)
        {
            if (monsters[i].Monster is { Target: Role })
                Mark(BodyOf(i));
        }
        KeepClear.EndFight();
        for (var i = 0; i < monsterCount; i++)
        {
            if (monsters[i].Monster is { ActorSleep: false, Target: not Role })
                Mark(BodyOf(i));
        }
        for (var i = 0; i < BubblePlace.Shown.Count; i++)
        {
            Mark(BubblePlace.Shown[i].SpeakerRect);
            if (BubblePlace.Shown[i].Seen is { IsEmpty: false } bubble)
                beneath.Add(bubble);
        }
        KeepClear.BeginSought();
        foreach (var sought in Sought.Shown)
        {
            if (!sought.landmark && sought.ShownRect is { } seen)
                Mark(seen);
        }
        KeepClear.EndSought();

        // The ground that the band is to keep out of, where it lies near enough to step into.
        foreach (var trap in SkillTrapEffect.Laid)
        {
            if (IsToStepOutOf(trap) && NearGround(trap.Object, leader, size) && Ground(trap.Object) is { } laid)
                Mark(laid);
        }
        foreach (var area in TrapArea.Afflicting)
        {
            if (NearGround(area.Object, leader, size) && Ground(area.Object) is { } afflicting)
                Mark(afflicting);
        }

        // Last what the band passes by: the landmarks, and the bridges near it, painted ground but the way on.
        KeepClear.BeginLandmarks();
        foreach (var sought in Sought.Shown)
        {
            if (sought.landmark && sought.ShownRect is { } seen)
                Mark(seen);
        }
        foreach (var deck in Decks(battle))
        {
            if (Near(deck, leader, size))
                Mark(deck);
        }
        ForgetSurvey();

        // Only what shows can lie under a control, or beside it: a chest past the screen's edge, by the purse that
        // stands against the edge, would fade the purse over nothing.
        void Mark(Rect world)
        {
            var seen = new Rect((world.Min - looking) * zoom, world.Size * zoom);
            if (seen.Overlaps(view))
                beneath.Add(seen.Intersect(view));
        }
    }

    static void Add(ActorBase unit, Vector2 goal, float zoom, float reach) => Add(unit.BodyRect, goal, zoom, reach);

    /// <summary>
    /// Adds what is sought, as <see cref="Add(Rect, Vector2, float, float)"/> does: those that are pulled in, the level's
    /// goals that show in the view as it was shown and that a further lean within <see cref="GoalReach"/> would show
    /// whole, or the rest.
    /// </summary>
    /// <param name="pulling">Whether goals are pulled in at all.</param>
    /// <param name="wasShown">The move, in UI points, that shows things as the view was shown.</param>
    /// <param name="apart">One already added, framed.</param>
    static void AddSought(
        bool pulled,
        bool pulling,
        Vector2 goal,
        float zoom,
        float reach,
        Vector2 wasShown,
        Sought? apart
    )
    {
        var view = Screen.UIRect;
        foreach (var sought in Sought.Shown)
        {
            if (sought == apart || sought.SeenRect is not { } seen)
                continue;
            var at = new Rect((seen.Min - goal) * zoom, seen.Size * zoom);
            var showing = new Rect(at.Min + wasShown, at.Size);
            var inward = new Vector2(
                Axis(showing.X, showing.Max.X, view.X, view.Max.X),
                Axis(showing.Y, showing.Max.Y, view.Y, view.Max.Y)
            );
            var peeks = showing.Overlaps(view) && inward.Length() <= GoalReach * zoom;
            if (pulled == (pulling && sought.goal && peeks))
                Add(seen, goal, zoom, reach);
        }
    }

    /// <summary>
    /// Adds one who comes into the view as <see cref="Add(Rect, Vector2, float, float)"/> does, with the way that he
    /// comes in by where he is not yet whole in it: from where he stands to where he would first stand whole, just
    /// within the edge. Framed clear, that way keeps the edge where he comes in free of the controls there.
    /// </summary>
    static void AddComingIn(Rect world, Vector2 goal, float zoom, float reach)
    {
        var (seen, view) = (new Rect((world.Min - goal) * zoom, world.Size * zoom), Screen.UIRect);
        var inward = new Vector2(
            Axis(seen.X, seen.Max.X, view.X, view.Max.X),
            Axis(seen.Y, seen.Max.Y, view.Y, view.Max.Y)
        );
        if (inward != Vector2.Zero)
            seen = seen.Union(Moved(seen, inward));
        if (seen.Overlaps(view.Grow(reach)))
            inView.Add(seen);
    }

    /// <summary>
    /// Adds a rectangle of the world as the camera would show it from the goal, in UI points, if any of it shows, or
    /// would show with a lean within reach.
    /// </summary>
    static void Add(Rect world, Vector2 goal, float zoom, float reach)
    {
        var seen = new Rect((world.Min - goal) * zoom, world.Size * zoom);
        if (seen.Overlaps(Screen.UIRect.Grow(reach)))
            inView.Add(seen);
    }

    /// <summary>
    /// Keeps only the units that could come under a control within a lean's reach, so that the crowd away from every
    /// control, most of a melee, is weighed no further.
    /// </summary>
    /// <remarks>
    /// What is to be kept whole after the firm things is kept too while the view shows any of it unleaned, wherever it
    /// lies, since a lean could push it past the edge; and so is every goal to be brought in.
    /// </remarks>
    /// <returns>
    /// How many of the first <paramref name="firm"/> are kept, and of the <paramref name="whole"/> after them, and of
    /// the first <paramref name="first"/> of those, and of the first <paramref name="goals"/> of those.
    /// </returns>
    static (int Firm, int Goals, int First, int Whole) KeepThoseNear(
        List<Rect> controls,
        List<Rect> yielding,
        float reach,
        int firm,
        int goals,
        int first,
        int whole,
        Vector2 unleaned
    )
    {
        var (kept, firmKept, goalsKept, firstKept, wholeKept) = (0, 0, 0, 0, 0);
        var view = Screen.UIRect;
        for (var i = 0; i < inView.Count; i++)
        {
            var isWhole = i >= firm && i < firm + whole;
            var isGoal = i >= firm && i < firm + goals;
            var shown = inView[i] with { X = inView[i].X + unleaned.X, Y = inView[i].Y + unleaned.Y };
            var near = inView[i].Grow(reach);
            if (!isGoal && !(isWhole && shown.Overlaps(view)) && !Overlaps(near, controls) && !Overlaps(near, yielding))
                continue;
            inView[kept++] = inView[i];
            if (i < firm)
                firmKept++;
            else if (isWhole)
            {
                wholeKept++;
                if (i < firm + first)
                    firstKept++;
                if (i < firm + goals)
                    goalsKept++;
            }
        }
        inView.RemoveRange(kept, inView.Count - kept);
        return (firmKept, goalsKept, firstKept, wholeKept);
    }

    static bool Overlaps(Rect rect, List<Rect> parts)
    {
        foreach (var part in parts)
        {
            if (part.Overlaps(rect))
                return true;
        }
        return false;
    }
}
