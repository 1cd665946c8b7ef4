using Emberband.Game.Combat.Landscape;
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Scene;

/// <summary>
/// Keeps the leader readable in the thick of his band: he is drawn over the heroes of his own who stand just in front
/// of him, though never over a monster that stands between, the bars of those in front rise clear of his face, and
/// scenery in front of the band fades while it covers one of them. Only how the frame is drawn changes, never the fight.
/// </summary>
public sealed partial class Battle
{
    /// <summary>How near across two figures stand for one to cover the other.</summary>
    const float CoveringWidth = 0.8f;

    /// <summary>A hero further in front than this leaves the leader's head clear, and is drawn over him as anything is.</summary>
    const float MostLeaderLift = 1.2f;

    /// <summary>How much further than the covering hero the leader is lifted, or kept short of a monster.</summary>
    const float LiftMargin = 0.01f;

    Role? liftedLeader;

    /// <summary>Called before each frame is drawn.</summary>
    void ShowBandThrough()
    {
        SeeThrough.Clear();
        foreach (var hero in RoleList)
        {
            if (IsStanding(hero))
                SeeThrough.Add(hero.Position.XY);
        }

        var leader = IsStanding(TeamLeader) ? TeamLeader : null;
        if (liftedLeader != leader)
            liftedLeader?.SortRoot?.DepthBias = 0;
        liftedLeader = leader;
        leader?.SortRoot?.DepthBias = LeaderLift(leader.Position.XY);
        HeadSpacing.Bars.KeptClear = leader?.FaceRect;
    }

    /// <summary>How much nearer the leader sorts: past the followers who would cover him, short of any monster between.</summary>
    float LeaderLift(Vector2 leader)
    {
        var lift = 0f;
        foreach (var hero in RoleList)
        {
            if (hero != TeamLeader && IsStanding(hero) && InFrontOf(leader, hero.Position.XY) is > 0 and var ahead)
                lift = Math.Max(lift, Math.Min(ahead, MostLeaderLift) + LiftMargin);
        }
        if (lift == 0)
            return 0;

        foreach (var monster in monsterSearch.TargetList)
        {
            if (monster is { IsRemoved: false } && InFrontOf(leader, monster.Position.XY) is > 0 and var ahead)
                lift = Math.Min(lift, ahead - LiftMargin);
        }
        return Math.Max(lift, 0);
    }

    /// <summary>How far in front of the leader a figure stands that may cover him, or 0.</summary>
    static float InFrontOf(Vector2 leader, Vector2 other)
    {
        var ahead = leader.Y - other.Y;
        return MathF.Abs(other.X - leader.X) < CoveringWidth && ahead <= MostLeaderLift ? Math.Max(ahead, 0) : 0;
    }
}
