using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;

namespace Emberband.Game.Combat.Units;

/// <summary>Joining the team, leading it and keeping up with it.</summary>
public sealed partial class Role
{
    /// <summary>So heavy that no follower can push the leader.</summary>
    const float LeaderMass = 9999;

    /// <summary>A follower further than this from the leader is put back beside it.</summary>
    const float LostDistance = 15;

    /// <summary>A follower gains its whole speed again for every so many units that it lags behind.</summary>
    const float CatchUpDistance = 10;
    const float GatherSpeed = 10;
    const float GatherSlowingDistance = 0.5f;
    const float JoinWordSeconds = 2;

    /// <summary>A slide shorter than this is no slide: the step pushes straight into the edge.</summary>
    const float MinSlide = 0.001f;

    /// <summary>A walker off the map is drawn back on by this share of its step.</summary>
    const float OffMapReturn = 0.5f;

    /// <summary>
    /// How far from the held way, in degrees, a step held in a nook may turn to get out, nearest first. A step straight
    /// into a flat edge finds no way out within them, and stays put.
    /// Written out: the query that made them was compiled in the frame of a fight's first nook.
    /// </summary>
    static readonly float[] NookTurns = [5, 10, 15, 20, 25, 30, 35, 40, 45, 50, 55, 60, 65, 70, 75];

    /// <summary>How many steps ahead a turned step must find the ground clear, so that it leads out of the nook.</summary>
    const float NookClearSteps = 4;

    ClickToMove? move;
    bool accept = true;

    /// <summary>Stands in the level, outside the team. Clearing it makes the hero join in the next frame.</summary>
    public bool IsWild { get; set; }

    public bool showHelpWord { get; set; } = true;

    public bool TeamLeader { get; private set; }

    /// <summary>Leads the followers of its profession while the team moves.</summary>
    public bool ProfLeader { get; set; }

    public float ProfLeaderStopDistance { get; set; }

    /// <summary>Multiplies a follower's speed.</summary>
    public float speedAddtion { get; set; } = 1;

    /// <summary>Its place in the gathered formation, counted from the leader.</summary>
    public Vector2 LocalStandPosition { get; set; }

    public bool GatherMove { get; set; }

    public Vector2 GetPosition() => Position.XY;

    public void SetHeroType(HeroType type)
    {
        heroType = type;
        if (type == HeroType.Guard)
            HeadCtrl?.ShowGuardTag();
        else if (type == HeroType.Story)
            HeadCtrl?.ShowStoryTag();
        Eternal |= IsSimple;
    }

    /// <summary>Makes the hero wait to be freed. Call it before <see cref="SetTableData"/>.</summary>
    /// <param name="ad">Whether opening its cage takes a video.</param>
    public void SetWild(HeroType type, bool ad)
    {
        (heroType, IsWild) = (type, true);
        if (type != HeroType.New || Object.GetInChildren<ActorPrefab>() is not { Cage: { } cage } holder)
            return;

        var rescue = cage.Instantiate(holder.Object).Require<Rescue>();
        rescue.Object.LocalPosition = Vector3.Zero;
        rescue.AD = ad;
        rescue.RescueHero = this;
    }

    public void SimpleInit()
    {
        InitOK = true;
        Hunger = false;
        SetInPlay(false);
        rb?.Simulated = false;
        SetHeroType(HeroType.Simple);
    }

    public void SetTeamLeader()
    {
        TeamLeader = true;
        Battle.Instance.TeamLeader = this;
        rb?.Mass = LeaderMass;
        HeadCtrl?.ShowTeamLeader();
        ShowHangPointTeamLeader(true);
    }

    public void ShowHangPointTeamLeader(bool show) => HangPoint?.ShowTeamLeader(show);

    /// <summary>One physics step of being steered. It never strays off the map: against an edge it slides along it.</summary>
    public void TouchMove(Vector2 velocity)
    {
        if (!canMove || isDead || StopAction)
        {
            Stop(stopAnim: false);
            return;
        }

        if (Battle.Instance.curMap is { } map && SlideOnMap(GetPosition(), velocity, map) is { } touchToPos)
            rb?.MoveTo(touchToPos);
        SetMove(true);
    }

    /// <summary>
    /// Where a step from a point ends on the map: the whole step if the map takes it, else its part along the edge
    /// that it runs into, unless that creeps where what it meets ends within a few steps to one side, when it goes
    /// round that end; else the first of its two axes, the larger first, that the map takes, else the step turned
    /// the least that leads out of a nook (as between two bushes), shortened as a slide is. Null when none does, as
    /// when it pushes straight into a long edge or deep into a nook. A walker that something has
    /// pushed off the map is never held there: it may go anywhere but further off, and is drawn back on.
    /// </summary>
    public static Vector2? SlideOnMap(Vector2 from, Vector2 step, NavMap map)
    {
        if (map.Contains(from + step))
            return from + step;

        var heading = map.EdgeHeading(from + step);
        var outward = new Vector2(heading.Y, -heading.X);
        var across = Vector2.Dot(step, outward);
        var along = step - outward * across;
        if (!map.Contains(from))
            return from + (across < 0 ? step : along - outward * (step.Length() * OffMapReturn));
        var slides = along.LengthSquared() > MinSlide * MinSlide && map.Contains(from + along);
        if (slides && along.LengthSquared() >= step.LengthSquared() * RoundPace * RoundPace)
            return from + along;
        if (RoundAbout(from, step, along, map) is { } round)
            return round;
        if (slides)
            return from + Brisk(from, step, along, map);

        var (x, y) = (new Vector2(step.X, 0), new Vector2(0, step.Y));
        var (first, second) = Math.Abs(step.X) >= Math.Abs(step.Y) ? (x, y) : (y, x);
        if (first != Vector2.Zero && map.Contains(from + first))
            return from + first;
        if (second != Vector2.Zero && map.Contains(from + second))
            return from + second;
        return OutOfNook(from, step, along, map);
    }

    /// <summary>
    /// A step that meets something small nearly head-on, as a bush, a hut or a sign, goes round it at this share of its
    /// length, where sliding along its edge would creep or stand.
    /// </summary>
    const float RoundPace = 0.5f;

    /// <summary>
    /// Along a long edge that a held step meets nearly head-on, as a shore or a tree line, it slides at no less than
    /// this share of its length, where the slide's own share would creep; a push within <see cref="BriskAngle"/> of
    /// straight into the edge still creeps or stands.
    /// </summary>
    const float BriskPace = 0.5f;

    /// <summary>In degrees from straight into the edge.</summary>
    const float BriskAngle = 10;

    /// <summary>The slide along an edge, lengthened to <see cref="BriskPace"/> of the step where the map takes it.</summary>
    static Vector2 Brisk(Vector2 from, Vector2 step, Vector2 along, NavMap map)
    {
        var (length, least) = (along.Length(), step.Length() * BriskPace);
        if (length >= least || length < step.Length() * MathF.Sin(float.DegreesToRadians(BriskAngle)))
            return along;
        var brisk = along * (least / length);
        return map.Contains(from + brisk) ? brisk : along;
    }

    /// <summary>How far to one side a held step looks for the end of what stands in its way, in units.</summary>
    const float RoundReach = 2.5f;

    const float RoundProbe = 0.25f;

    /// <summary>How far past the end of what stood in the way the held way must lie open, in units.</summary>
    const float RoundOpening = 1;

    /// <summary>
    /// A step round the end of what stands in the way, towards the side where it ends nearer; none where the way stays
    /// shut on both sides within reach, as along a wall or the water.
    /// </summary>
    static Vector2? RoundAbout(Vector2 from, Vector2 step, Vector2 along, NavMap map)
    {
        var way = step.Normalized;
        var left = new Vector2(-way.Y, way.X);
        var (leftEnd, rightEnd) = (EndAside(from, way, left, map), EndAside(from, way, -left, map));
        if (leftEnd is null && rightEnd is null)
            return null;

        // Where both ends are as near, the side that the edge already slides to.
        var side =
            rightEnd is null || leftEnd < rightEnd || (leftEnd == rightEnd && Vector2.Dot(along, left) >= 0)
                ? left
                : -left;
        var pace = step.Length() * RoundPace;
        foreach (var aside in (ReadOnlySpan<Vector2>)[along.Normalized, side])
            if (Vector2.Dot(aside, side) > 0 && map.Contains(from + aside * pace))
                return from + aside * pace;
        return null;
    }

    /// <summary>How far to one side the held way opens, walking there in a straight line; null beyond reach.</summary>
    static float? EndAside(Vector2 from, Vector2 way, Vector2 side, NavMap map)
    {
        for (var distance = RoundProbe; distance <= RoundReach; distance += RoundProbe)
        {
            var aside = from + side * distance;
            if (!map.Contains(aside) || !map.IsClear(from, aside))
                return null;
            if (map.IsClear(aside, aside + way * RoundOpening) && map.Contains(aside + way * RoundOpening))
                return distance;
        }
        return null;
    }

    /// <summary>
    /// The least turned step that leads clear out of a nook. Where both sides lead out alike, as at the point of a
    /// corner, it turns to the side that the edge slides to, else to the left.
    /// </summary>
    static Vector2? OutOfNook(Vector2 from, Vector2 step, Vector2 along, NavMap map)
    {
        foreach (var degrees in NookTurns)
        {
            var turn = float.DegreesToRadians(degrees);
            var (left, right) = (LeadsOut(from, step, turn, map), LeadsOut(from, step, -turn, map));
            // Short of a flat edge, a steep turn's short step fits on both sides: only a way that stays clear for its
            // full steps leads anywhere.
            if (left && right)
                (left, right) = (OpensFar(from, step, turn, map), OpensFar(from, step, -turn, map));
            if (left && right)
                (left, right) = (Cross(step, along) >= 0, Cross(step, along) < 0);
            if (left || right)
                return from + Turned(step, left ? turn : -turn) * MathF.Cos(turn);
        }
        return null;
    }

    static bool OpensFar(Vector2 from, Vector2 step, float turn, NavMap map) =>
        map.IsClear(from, from + Turned(step, turn) * NookClearSteps);

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static bool LeadsOut(Vector2 from, Vector2 step, float turn, NavMap map)
    {
        var turned = Turned(step, turn) * MathF.Cos(turn);
        return map.Contains(from + turned) && map.IsClear(from, from + turned * NookClearSteps);
    }

    static Vector2 Turned(Vector2 step, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new(step.X * cos - step.Y * sin, step.X * sin + step.Y * cos);
    }

    public void Transfer(Vector3 position)
    {
        Position = position.WithZ(0);
        Stop(stopAnim: false);
    }

    public void RoomChanging(bool change)
    {
        move?.Enabled = !change;
        EnableNavAgent(!change);
    }

    public void EnterVehicle(bool enter)
    {
        SetVisible(!enter);
        Eternal = enter;
        Stop(stopAnim: false);
    }

    void SetInPlay(bool inPlay)
    {
        RoomChanging(!inPlay);
        circleCollider?.Enabled = inPlay;
        FindNode("HurtCollider")?.Active = inPlay;
    }

    void WaitForRescue()
    {
        accept = false;
        Object.Tag = Const.WildSurvivor;
        if (showHelpWord)
            ShowDialog(data.Table.HelpWord, 0);
        SetInPlay(false);
    }

    void JoinTeam()
    {
        if (accept)
            return;

        accept = true;
        Object.SetParent(World.Find(Const.SurvivorGroup) ?? Object.Parent);
        Object.Tag = Const.Survivor;
        ShowDialog(data.Table.JoinWord, JoinWordSeconds);
        SetInPlay(true);
        Battle.Instance.AddHeroToTeam(this);
    }

    void HandOverLead()
    {
        HeadCtrl?.HideTeamLeader();
        ShowHangPointTeamLeader(false);
        Battle.Instance.ChangeLeader();
        TeamLeader = false;
    }

    void ReturnTeam()
    {
        if (Battle.Instance.TeamLeader is { isDead: false } leader && DistanceTo(leader) > LostDistance)
            Position = leader.Position;
    }

    void UpdateSpeed()
    {
        if (TeamLeader || pna is null || Battle.Instance.TeamLeader.IfAlive() is not { } leader)
            return;

        // A gathered hero hurries to its slot, but walks to a fight of its own while the leader stands.
        if (GatherMove && (Target is null || Battle.Instance.BandWalks))
            (pna.MaxSpeed, pna.SlowingDistance) = (GatherSpeed, GatherSlowingDistance);
        else
            pna.MaxSpeed = MoveSpeed * (Math.Max(0, DistanceTo(leader) - StopingDis) / CatchUpDistance + speedAddtion);
    }
}
