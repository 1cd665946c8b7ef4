using Emberband.Game.Combat.Skills;
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Scene;

/// <summary>Moves one hero: the leader by the stick, the others after it, and any of them to a fight while it stands.</summary>
public sealed class ClickToMove : Behaviour
{
    /// <summary>Paths are asked for only on one frame in so many.</summary>
    const int FramesPerPath = 5;
    const float StoppingDistance = 0.2f;
    const float LookAhead = 0.1f;

    // A follower that lags makes itself thin, to slip through the crowd.
    const float LaggingDistance = 2;
    const float LaggingAvoidRadius = 0.25f;
    const float FollowerAvoidRadius = 0.3f;
    const float ProfLeaderAvoidRadius = 0.5f;

    // A follower further than this from the head of its file runs.
    const float HurryDistance = 1;
    const float HurrySpeed = 2;

    /// <summary>A gathered hero this near its slot moves with the stick.</summary>
    const float SlotRadius = 0.5f;

    /// <summary>
    /// A follower in files this near the leader when it has nothing to fight closes up to him while he stands; one
    /// further off, left behind or on an errand, stands where it is.
    /// </summary>
    const float WithTheLeader = 5;

    /// <summary>
    /// Seconds that a follower waits after a fight before it takes its place: between one foe's fall and the next
    /// that it finds, it would walk back to the leader and out again.
    /// </summary>
    const float RestAfterFight = 1.5f;

    /// <summary>When it last had a fight, in game seconds.</summary>
    float foughtAt = float.MinValue;

    /// <summary>A follower this near its place about the standing leader is there.</summary>
    const float AtPlace = 0.15f;
    const float PlaceStoppingDistance = 0.1f;

    /// <summary>A follower that steps off the leader in a fight keeps this share of its reach to its foe.</summary>
    const float ReachKept = 0.9f;

    /// <summary>Turns the hero's speed into the length of one physics step.</summary>
    [Bound]
    public float moveSpeed = 0.02f;

    /// <summary>The stick moved it in the last step.</summary>
    bool isSteered;

    /// <summary>It fights, and walks off the leader's figure as it does, so that what stops it for a blow must not.</summary>
    public bool StepsAside { get; private set; }

    /// <summary>Where a follower steps out of a warned area to, until the blow falls; null while it stands in none.</summary>
    Vector2? refuge;

    /// <summary>The warning that it steps out of.</summary>
    ChargeWarning? fledFrom;

    /// <summary>A follower steps out of a warned area, and fights or follows again once it is hit.</summary>
    public bool Dodging => refuge is not null;

    /// <summary>Where it walks while the leader stands; zero for nowhere.</summary>
    [Bound]
    public Vector2 Target { get; set; }

    Role hero => field ??= Object.Require<Role>();

    Body? rd2D => field ??= Object.Get<Body>();

    static Battle Battle => Battle.Instance;

    public static bool FrameCheck() => Time.OnGameFrame(FramesPerPath);

    /// <summary>A step along the stick, or along the road that the stick holds the leader to; heroes at their slots go as the leader goes.</summary>
    public Vector2 GetTouchMoveSpeed()
    {
        var pace = hero.MoveSpeed * moveSpeed;
        return Steering(pace).Normalized * pace;
    }

    Vector2 Steering(float pace)
    {
        var stick = JoystickInstance.Instance.StickDirection;
        if (hero.TeamLeader)
            return Battle.SteerLeader(hero.GetPosition(), stick, pace);
        return Battle.LeaderSteering == Vector2.Zero ? stick : Battle.LeaderSteering;
    }

    protected override void OnFixedUpdate()
    {
        if (Battle.IsGameOver)
        {
            hero.Stop(stopAnim: true);
            return;
        }

        if (JoystickInstance.Existing is not { } stick || Battle.TeamLeader is not { } leader || !MayMove())
            return;

        var wasSteered = isSteered;
        isSteered = false;
        if (hero.IsLimited())
            hero.Stop(stopAnim: false);
        else if (hero == leader)
            Lead(stick.StickDirection != Vector2.Zero, wasSteered);
        else if (Dodging && !FrameCheck())
            return;
        else if (FrameCheck() && Dodge())
            return;
        else if (!Battle.BandWalks && (!Battle.MoveState || hero.Target is not null))
            Stand(wasSteered, leader);
        else if (hero.GatherMove)
            GatherMove(leader);
        else if (FrameCheck())
            NormalMove(leader);
    }

    bool MayMove() =>
        Battle is { PlayerCanMove: true, indoorCreator.IsMoveOver: true }
        && hero is { isDead: false, InThePlot: false, heroType: not Role.HeroType.Simple };

    void Lead(bool stickIsHeld, bool wasSteered)
    {
        if (stickIsHeld)
        {
            if (FrameCheck())
                Battle.TeamMoveBegin();
            Steer();
            return;
        }

        rd2D?.Velocity = Vector2.Zero;
        Battle.TeamMoveOver();
        Stand(wasSteered, leader: null);
    }

    void Steer()
    {
        isSteered = true;
        hero.Stop(stopAnim: false);
        hero.TouchMove(GetTouchMoveSpeed());
    }

    /// <summary>
    /// While the leader stands, each hero, gathered in the rings or not, walks to its fight; a follower that fights
    /// keeps off the leader's figure and crown, and one with no fight takes its place about him.
    /// </summary>
    /// <param name="leader">The leader, for a follower; null for the leader himself.</param>
    void Stand(bool wasSteered, Role? leader)
    {
        if (wasSteered)
            hero.Stop(stopAnim: true);
        if (!FrameCheck())
            return;

        rd2D?.Velocity = Vector2.Zero;
        StepsAside = false;
        if (Target != Vector2.Zero)
        {
            // The rings walk straight through each other to their slots; on the way to a fight a gathered hero goes
            // round the others as a follower in a file does, or it would stand stuck behind the leader.
            if (hero.GatherMove)
            {
                hero.AgentAvoidRadius(FollowerAvoidRadius);
                hero.AgentLookAheadDistance(LookAhead);
            }
            hero.AgentStoppingDistance(StoppingDistance);
            hero.AgentMove(leader is null ? Target : WayRound(leader, Target, toFight: true));
        }
        else if (leader is not null && hero.Target is { } foe)
            StepsAside = KeepOffInFight(leader, foe);
        else if (leader is not null && (hero.GatherMove || hero.DistanceTo(leader) <= WithTheLeader))
            TakePlace(leader);

        if (hero.Target is not null || Target != Vector2.Zero)
            foughtAt = Time.Now;
    }

    /// <summary>A follower with no fight walks to its place about the leader, unless it is there.</summary>
    void TakePlace(Role leader)
    {
        if (Time.Now - foughtAt < RestAfterFight)
            return;

        var place = GatherPlace(leader.GetPosition() + Battle.StandOffset(hero));
        if (Vector2.Distance(hero.GetPosition(), place) <= AtPlace)
            return;
        hero.AgentStoppingDistance(PlaceStoppingDistance);
        hero.AgentMove(place);
    }

    /// <summary>
    /// A follower that fights over the leader's figure or under his crown, as one that came in front of him does,
    /// steps to the nearest place clear of him from which it still reaches its foe.
    /// </summary>
    /// <returns>Whether it steps aside.</returns>
    bool KeepOffInFight(Role leader, ActorBase foe)
    {
        var feet = hero.GetPosition();
        if (BandSpread.AreApart(hero.StandingRect, leader.CrownedRect))
            return false;

        Span<BandSpread.Wish> wish = [new(BandSpread.ShapeOf(hero), feet)];
        var reach = hero.AtkRange * ReachKept;
        BandSpread.Spread(
            leader.CrownedRect,
            wish,
            at => Vector2.Distance(at, foe.Position.XY) <= reach && Battle.MapPointIsValid(at)
        );
        if (wish[0].Wanted == feet)
            return false;
        hero.AgentStoppingDistance(StoppingDistance);
        hero.AgentMove(wish[0].Wanted);
        return true;
    }

    /// <summary>
    /// A follower in an area that an enemy's warning marks steps to the nearest place clear of every such area, if it
    /// can reach it before the blow; one that cannot stands and fights on. It keeps its fight meanwhile, and comes back
    /// to it once the blows have fallen.
    /// </summary>
    /// <returns>Whether it is stepping out.</returns>
    bool Dodge()
    {
        var here = hero.GetPosition();
        if (refuge is { } kept && fledFrom is { isPlaying: true } && Warned(kept, WarnedMargin) is null)
        {
            // Asked again, since a follower that was in the midst of a blow could not set off at once.
            hero.AgentMove(kept);
            return true;
        }

        (refuge, fledFrom) = (null, null);
        if (Warned(here, 0) is not { } warning || Battle.curMap is not { } map)
            return false;
        var reach = hero.MoveSpeed * (warning.HitsAt - Time.Now);
        for (var distance = DodgeStep; distance <= Math.Min(reach, LongestDodge); distance += DodgeStep)
        {
            foreach (var way in Compass)
            {
                var at = here + way * distance;
                if (Warned(at, WarnedMargin) is null && map.Contains(at) && map.IsClear(here, at))
                {
                    (refuge, fledFrom) = (at, warning);
                    hero.AgentStoppingDistance(PlaceStoppingDistance);
                    hero.AgentMove(at);
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>How far out of a warned area a follower steps, in world units, so that the edge of the blow misses it.</summary>
    const float WarnedMargin = 0.4f;

    const float DodgeStep = 0.4f,
        LongestDodge = 5;

    /// <summary>The ways tried out of a warned area, at each distance.</summary>
    static readonly Vector2[] Compass =
    [
        .. Enumerable.Range(0, 16).Select(i => Utils.Math.GetCircleAnglePos(360f / 16 * i, 1)),
    ];

    /// <summary>A warning of a blow from the other side, or from a mechanism, that covers a point; null for none.</summary>
    static ChargeWarning? Warned(Vector2 point, float margin)
    {
        foreach (var warning in ChargeWarning.Charging)
        {
            if (
                warning.isPlaying
                && warning.Caster is not Role
                && warning.HitsAt > Time.Now
                && warning.Covers(point, margin)
            )
                return warning;
        }
        return null;
    }

    /// <summary>
    /// A head of a file trails the leader and the others their file's head, each to where the band's spread puts it
    /// near there, so that no two walk in one column.
    /// </summary>
    void NormalMove(Role leader)
    {
        if (hero.ProfLeader)
            Follow(leader, ProfLeaderAvoidRadius);
        else if (Battle.ProfLeaderOf(hero.data.Table.ProfType) is { } head)
        {
            hero.speedAddtion = hero.DistanceTo(head) < HurryDistance ? 1 : HurrySpeed;
            Follow(head, FollowerAvoidRadius);
        }
        else
            Follow(leader, FollowerAvoidRadius);
    }

    void Follow(Role ahead, float avoidRadius)
    {
        hero.AgentStoppingDistance(StoppingDistance);
        hero.AgentLookAheadDistance(LookAhead);
        hero.AgentAvoidRadius(hero.DistanceTo(ahead) > LaggingDistance ? LaggingAvoidRadius : avoidRadius);
        var to = WayRound(Battle.TeamLeader ?? ahead, Battle.TrailPlace(hero));
        // Round a lever, a sign or someone to speak to that the band passes, as well as round the leader.
        var (feet, shape) = (hero.GetPosition(), BandSpread.ShapeOf(hero));
        foreach (var seen in Battle.MetNearTheFiles)
            to = BandSpread.WayRound(seen, shape, feet, to, MayGo);
        hero.AgentMove(to);
    }

    /// <summary>
    /// Where a follower walks next on its way to a point: round the leader where the way passes over him. On its way
    /// to a fight it keeps only its figure off his crown and bars, and may pass just in front of him: a way round
    /// below his bars as well would hold it from the fight.
    /// </summary>
    Vector2 WayRound(Role leader, Vector2 to, bool toFight = false)
    {
        var feet = hero.GetPosition();
        if (!toFight)
            return BandSpread.WayRound(leader.CrownedRect, BandSpread.ShapeOf(hero), feet, to, MayGo);

        var (figure, body, his) = (hero.FigureRect, leader.CrownedRect, leader.FigureRect);
        var crown = body with { Y = his.Max.Y, Height = body.Max.Y - his.Max.Y };
        var shape = figure with { X = figure.X - feet.X, Y = figure.Y - feet.Y };
        var stands = Rect.Around(leader.GetPosition() + LeaderBody.Center, LeaderBody.Size);
        return BandSpread.WayRound(crown, shape, feet, to, MayGo, stands);
    }

    /// <summary>Where a follower's feet would walk into the leader's body, from his feet.</summary>
    static readonly Rect LeaderBody = new(-0.75f, -0.4f, 1.5f, 1);

    static Func<Vector2, Vector2, bool> MayGo =>
        field ??= static (from, to) => Battle.curMap is { } map && map.Contains(to) && map.IsClear(from, to);

    void GatherMove(Role leader)
    {
        var slot = leader.GetPosition() + Battle.StandOffset(hero);
        if (Vector2.Distance(hero.GetPosition(), slot) < SlotRadius)
            Steer();
        else if (FrameCheck())
        {
            hero.AgentAvoidRadius(0);
            hero.AgentLookAheadDistance(0);
            hero.AgentMove(GatherPlace(slot));
        }
    }

    /// <summary>
    /// Where a hero walks for its slot: the slot, or where the slot lies off the map (a ring on a narrow road), the
    /// nearest place on it; the leader's own spot only without a map, since a hero there would hide him.
    /// </summary>
    static Vector2 GatherPlace(Vector2 slot) =>
        Battle.MapPointIsValid(slot) ? slot
        : Battle.curMap is { } map ? map.NearestPoint(slot)
        : Battle.TeamLeader?.GetPosition() ?? slot;
}
