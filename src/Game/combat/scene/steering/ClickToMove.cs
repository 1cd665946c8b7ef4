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

    // A follower that stands beside the standing leader's figure, in front of him or on his spot, as after a fight
    // about him or a file that closed up, hides him: it steps to one side of him. Behind him, he hides it instead.
    const float KeepOffHalfWidth = 0.9f;
    const float KeepOffInFront = 1.3f;
    const float KeepOffBehind = 0.5f;

    /// <summary>How far to one side of the leader a follower that kept off him stands.</summary>
    const float KeepOffStep = 1.2f;

    /// <summary>Turns the hero's speed into the length of one physics step.</summary>
    [Bound]
    public float moveSpeed = 0.02f;

    /// <summary>The stick moved it in the last step.</summary>
    bool isSteered;

    /// <summary>Where it walks while the leader stands; zero for nowhere.</summary>
    [Bound]
    public Vector2 Target { get; set; }

    Role hero => field ??= Object.Require<Role>();

    Body? rd2D => field ??= Object.Get<Body>();

    static Battle Battle => Battle.Instance;

    public static bool FrameCheck() => Time.Frame % FramesPerPath == 0;

    /// <summary>A step along the stick, or along the road that the stick holds the leader to; heroes at their slots go as the leader goes.</summary>
    public Vector2 GetTouchMoveSpeed() => Steering().Normalized * (hero.MoveSpeed * moveSpeed);

    Vector2 Steering()
    {
        var stick = JoystickInstance.Instance.StickDirection;
        if (hero.TeamLeader)
            return Battle.SteerLeader(hero.GetPosition(), stick);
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
        else if (!Battle.MoveState)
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
    /// While the leader stands, each hero, gathered in the rings or not, walks to its fight; a follower with none keeps
    /// from hiding him.
    /// </summary>
    /// <param name="leader">The leader, for a follower; null for the leader himself.</param>
    void Stand(bool wasSteered, Role? leader)
    {
        if (wasSteered)
            hero.Stop(stopAnim: true);
        if (!FrameCheck())
            return;

        rd2D?.Velocity = Vector2.Zero;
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
            hero.AgentMove(Target);
        }
        else if (leader is not null && Hides(leader) && SpotBeside(leader) is { } spot)
        {
            hero.AgentStoppingDistance(StoppingDistance);
            hero.AgentMove(spot);
        }
    }

    /// <summary>
    /// Whether the hero stands where it would be drawn over the leader's figure, in front of him or on him, and not in
    /// its slot of the rings, which the player chose.
    /// </summary>
    bool Hides(Role leader)
    {
        var off = hero.GetPosition() - leader.GetPosition();
        return MathF.Abs(off.X) < KeepOffHalfWidth
            && off.Y > -KeepOffInFront
            && off.Y < KeepOffBehind
            && !(hero.GatherMove && Vector2.Distance(off, hero.LocalStandPosition) < SlotRadius);
    }

    /// <summary>
    /// The place beside the leader, on the side where the hero stands, else on the other; null when the map takes
    /// neither.
    /// </summary>
    Vector2? SpotBeside(Role leader)
    {
        var (at, centre) = (hero.GetPosition(), leader.GetPosition());
        // On his very spot, each follower goes to the side its place in the band gives.
        var side =
            MathF.Abs(at.X - centre.X) > 0.01f
                ? MathF.Sign(at.X - centre.X)
                : Battle.RoleList.IndexOf(hero) % 2 * 2 - 1;
        foreach (var way in (ReadOnlySpan<float>)[side, -side])
        {
            var spot = new Vector2(centre.X + way * KeepOffStep, at.Y);
            if (Battle.MapPointIsValid(spot))
                return spot;
        }
        return null;
    }

    void NormalMove(Role leader)
    {
        if (hero.ProfLeader)
            Follow(leader, hero.ProfLeaderStopDistance, ProfLeaderAvoidRadius);
        else if (Battle.ProfLeaderOf(hero.data.Table.ProfType) is { } head)
        {
            hero.speedAddtion = hero.DistanceTo(head) < HurryDistance ? 1 : HurrySpeed;
            Follow(head, StoppingDistance, FollowerAvoidRadius);
        }
        else
            Follow(leader, StoppingDistance, FollowerAvoidRadius);
    }

    void Follow(Role ahead, float stoppingDistance, float avoidRadius)
    {
        hero.AgentStoppingDistance(stoppingDistance);
        hero.AgentLookAheadDistance(LookAhead);
        hero.AgentAvoidRadius(hero.DistanceTo(ahead) > LaggingDistance ? LaggingAvoidRadius : avoidRadius);
        hero.AgentMove(ahead.GetPosition());
    }

    void GatherMove(Role leader)
    {
        var slot = leader.GetPosition() + hero.LocalStandPosition;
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
