using Emberband.Game.Combat.Landscape;
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Scene;

/// <summary>How the team moves: in files behind the leaders of its professions, or gathered in two rings.</summary>
public sealed partial class Battle
{
    const float SprintFactor = 1.3f;
    const float RangedRingRadius = 1;
    const float MeleeRingRadius = 1.8f;
    const float SlotStoppingDistance = 0.01f;

    readonly Dictionary<int, Role> profLeaderMap = [];
    HeldWay? heldWay;
    readonly Headway headway = new();

    /// <summary>The open exits' grounds, gathered afresh at each step of the steering.</summary>
    readonly List<(Vector2 Middle, Vector2 HalfSize)> openExits = [];

    /// <summary>Where the first hero of each ring stands.</summary>
    public enum FormationDir
    {
        Right,
        Left,
        Up,
        Down,
    }

    public bool PlayerCanMove { get; set; } = true;

    /// <summary>The leader is being steered.</summary>
    public bool MoveState { get; private set; }

    /// <summary>
    /// The leader is steered and gets somewhere. One whose key holds him against a pack that stands in his way goes
    /// nowhere: his followers fight as they do about a leader who stands, or the heroes at the back of the files would
    /// wait behind him through the whole fight.
    /// </summary>
    public bool BandWalks => MoveState && !headway.Held;

    public bool GatherState { get; private set; }

    /// <summary>Multiplies the speed of every hero and of a driven vehicle.</summary>
    public float LeaderUpMoveSpeed { get; private set; } = 1;

    /// <summary>The ground of the area that the team is in.</summary>
    public NavMap? curMap { get; private set; }

    static float formationOffset =>
        (FormationDir?)LevelRow?.Formation switch
        {
            FormationDir.Right or null => 0,
            FormationDir.Left => 180,
            FormationDir.Up => 90,
            FormationDir.Down => 270,
            _ => -1,
        };

    /// <param name="map">Null for the ground outdoors.</param>
    public void SetCurPolyMap(NavMap? map) => curMap = map ?? MainMap;

    public bool MapPointIsValid(Vector2 point) => curMap?.Contains(point) == true;

    /// <summary>The way that the leader was last steered, along a road where it holds to one; zero while it stands.</summary>
    public Vector2 LeaderSteering { get; private set; }

    /// <summary>
    /// Steers the leader for one step, outdoors along the road that the held direction follows, onto an open exit that
    /// it would pass close by, and round what would hold him where the ground goes on beyond it.
    /// </summary>
    /// <param name="pace">How far he goes in one physics step, in units.</param>
    /// <returns>The way to go, as long as <paramref name="stick"/>.</returns>
    public Vector2 SteerLeader(Vector2 at, Vector2 stick, float pace)
    {
        heldWay ??= new HeldWay(MainMap?.Object.Get<Terrain>());
        headway.Step(at, pace);
        openExits.Clear();
        foreach (var exit in PassPoints)
            if (exit.Get<PassPoint>() is { IsOpen: true, Declined: false } open)
                openExits.Add(open.Ground);
        return LeaderSteering = heldWay.Steer(at, stick, curMap, curMap == MainMap, openExits, pace, BandFights);
    }

    /// <summary>A hero of the band has a foe that still stands.</summary>
    public bool BandFights => RoleList.Exists(static hero => hero is { IsLiving: true, Target.isDead: false });

    /// <summary>The follower whom the others of a profession trail.</summary>
    public Role? ProfLeaderOf(int prof) => profLeaderMap.GetValueOrDefault(prof).IfAlive();

    /// <summary>
    /// Where the leader came to rest when he was last let go; null while he is steered. The standing band looks for
    /// fights about this point, not about the leader, who walks to the band's fights: so it does not run on from one
    /// pack to the next.
    /// </summary>
    public Vector2? RestPoint { get; private set; }

    /// <summary>
    /// A leader carried this far from where he came to rest, through a door, aboard a boat or as the new leader, rests
    /// where he is now. Further than he walks to a fight of his band's.
    /// </summary>
    const float RestLeash = 15;

    public void TeamMoveBegin()
    {
        RestPoint = null;
        if (MoveState)
            return;

        MoveState = true;
        if (GatherState || TeamLeader is not { } leader)
            return;

        standOffsets.Clear();
        ChooseProfLeaders(leader);
    }

    public void TeamMoveOver()
    {
        (MoveState, LeaderSteering) = (false, Vector2.Zero);
        heldWay?.Release();
        headway.Release();
        if (TeamLeader.IfAlive() is not { } leader)
            return;
        var at = leader.GetPosition();
        if (RestPoint is not { } rest || Vector2.Distance(rest, at) > RestLeash)
            RestPoint = at;
    }

    public void GatherMove(bool gather)
    {
        GatherState = gather;
        standOffsets.Clear();
        foreach (var hero in LivingHeroes)
            hero.GatherMove = gather;
        if (!gather)
            return;

        GatherFormation();
        MoveFormationPosition();
    }

    /// <summary>Closes the rings' gaps, if the team is gathered.</summary>
    public void ResetFormation()
    {
        standOffsets.Clear();
        if (GatherState)
            GatherMove(true);
    }

    public void UpRunSpeed(bool up)
    {
        LeaderUpMoveSpeed = up ? (Global.SpeedUp + 1) * SprintFactor : 1;
        RoleList.ForEach(hero => hero.ShowMoveSpeedUpEffect(up));
    }

    /// <summary>Frees a stuck team by putting it back at the start of the level or the room.</summary>
    public void StuckToInitPos()
    {
        if ((IsIndoor && indoorCreator.room is { } room ? room.mainPoint : BornPoint) is not { } start)
            return;

        LogicCamera?.JumpTo(start.Position);
        RoleList.ForEach(hero => hero.Transfer(start.Position));
    }

    public void AllRoleStop() => RoleList.ForEach(hero => hero.Stop(stopAnim: true));

    /// <summary>Each profession's hero nearest to the leader heads its file, and each file keeps further back.</summary>
    void ChooseProfLeaders(Role leader)
    {
        foreach (var former in profLeaderMap.Values)
            former.ProfLeader = false;
        profLeaderMap.Clear();

        var files = LivingHeroes.Where(hero => hero != leader).GroupBy(ProfessionOf).OrderBy(file => file.Key);
        foreach (var (place, file) in files.Index())
        {
            var head = profLeaderMap[file.Key] = file.OrderBy(hero => hero.DistanceTo(leader)).First();
            head.ProfLeader = true;
            head.ProfLeaderStopDistance = 1 + MathF.Pow(0.5f * place, 2);
        }
    }

    List<Role> Followers() => [.. LivingHeroes.Where(hero => hero != TeamLeader)];

    void GatherFormation()
    {
        var followers = Followers();
        FormRing(followers.FindAll(hero => hero.IsRemote), RangedRingRadius);
        FormRing(followers.FindAll(hero => !hero.IsRemote), MeleeRingRadius);
    }

    static void FormRing(List<Role> ring, float radius)
    {
        foreach (var (slot, hero) in ring.Index())
            hero.LocalStandPosition = Utils.Math.GetCircleAnglePos(formationOffset + 360f / ring.Count * slot, radius);
    }

    void MoveFormationPosition()
    {
        var centre = (TeamLeader?.Position ?? TeamLeaderCacheWorldPos).XY;
        foreach (var hero in Followers())
        {
            hero.AgentStoppingDistance(SlotStoppingDistance);
            hero.AgentLookAheadDistance(0);
            hero.AgentAvoidRadius(0);
            hero.AgentMove(centre + StandOffset(hero));
        }
    }
}
