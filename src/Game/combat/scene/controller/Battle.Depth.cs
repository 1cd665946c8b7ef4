using Emberband.Game.Combat.Landscape;
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Scene;

/// <summary>
/// Keeps the leader readable in the thick of his band: he is drawn over the heroes of his own who stand just in front
/// of him, though never over a monster that stands between, the bars of those in front rise clear of his face, a
/// monster drawn over his face fades, as a boss that he fights from behind would hide him whole, a monster's name rises
/// over the band's figures and their bars, which stay on them, and scenery in front
/// of the band fades while it covers one of them. Only how the frame is drawn changes, never the fight.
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

    /// <summary>The monsters faded, or fading back, for covering the leader's face.</summary>
    readonly List<ActorBase> fadedMonsters = [];

    /// <summary>Called before each frame is drawn.</summary>
    void ShowBandThrough()
    {
        SeeThrough.Clear();
        var figures = HeadSpacing.Bars.NamesRiseOver;
        figures.Clear();
        foreach (var hero in RoleList)
        {
            if (!IsStanding(hero))
                continue;
            SeeThrough.Add(hero.Position.XY);
            var figure = hero.DrawnFigureRect;
            figures.Add(hero.HeadCtrl is ISpacedHead { RestingRect: { } head } ? figure.Union(head) : figure);
        }

        var leader = IsStanding(TeamLeader) ? TeamLeader : null;
        if (liftedLeader != leader)
            liftedLeader?.SortRoot?.DepthBias = 0;
        liftedLeader = leader;
        leader?.SortRoot?.DepthBias = LeaderLift(leader.Position.XY);
        HeadSpacing.Bars.KeptClear = leader?.FaceRect;
        FadeMonstersOver(leader?.FaceRect, leader?.Position.Y ?? 0);
    }

    /// <summary>
    /// Fades each monster in front of the leader whose figure is drawn over his face, and brings back those that no
    /// longer are.
    /// </summary>
    void FadeMonstersOver(Rect? face, float leaderDepth)
    {
        foreach (var near in monsterSearch.TargetList)
        {
            if (
                face is { } seen
                && near.IfAlive()?.Get<ActorBase>() is { } monster
                && !fadedMonsters.Contains(monster)
                && Covers(monster, seen, leaderDepth)
            )
                fadedMonsters.Add(monster);
        }
        for (var i = fadedMonsters.Count - 1; i >= 0; i--)
        {
            var monster = fadedMonsters[i];
            if (!monster.IsAlive() || monster.SpineAnim is not { } figure)
            {
                fadedMonsters.RemoveAt(i);
                continue;
            }
            var covers = face is { } seen && !monster.IsRemoved && Covers(monster, seen, leaderDepth);
            figure.Fade = SeeThrough.Step(figure.Fade, covers, Time.Delta);
            if (figure.Fade == 1)
                fadedMonsters.RemoveAt(i);
        }
    }

    static bool Covers(ActorBase monster, Rect face, float leaderDepth) =>
        monster.Position.Y < leaderDepth
        && monster.SpineAnim is { IsRunning: true } figure
        && figure.FigureBounds.Transformed(figure.Object.LocalToWorld).Overlaps(face);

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
