using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Skills;
using Emberband.Game.Combat.Units;

namespace Emberband.Harness;

/// <summary>
/// Measures, frame by frame while a battle is played, how the band reads and keeps itself: the seconds that a follower
/// lies on the leader (its figure under his crown and bars, or in front of him over his figure), walking or standing,
/// fighting or not; the seconds that two followers' figures lie mostly on one another; the seconds that the band stands
/// idle, its leader at rest, while a monster that fights nobody stands in view; the seconds that the resting leader
/// fights nothing while a follower fights a monster that fights the band near him; and the seconds that followers
/// stand in a warned area, with the number still in one as it is hit; and the seconds that a monster attacks one of
/// the band while no hero fights it, counted for each such monster.
/// </summary>
public sealed class BandWatch
{
    /// <summary>A fight this near the leader is one that he could join.</summary>
    const float NearTheLeader = 15;

    /// <summary>Two figures that share this much of the smaller one lie on one another.</summary>
    const float Huddled = 0.3f;

    /// <summary>The leader rests once he has stood this long, in seconds.</summary>
    const float Rest = 1;

    /// <summary>A monster further than this from every monster that a hero fights stands apart from the fights.</summary>
    const float ApartFromAFight = 3;

    readonly SortedDictionary<string, float> seconds = new(StringComparer.Ordinal);
    readonly Dictionary<ChargeWarning, int> inWarnings = [];
    float stoodSince;
    int caught;

    public BandWatch(TestGame game) => game.FrameEnded += Look;

    /// <summary>The seconds of each kind, and the followers caught in a warned area: "crown-walk 1.2 ... caught 3".</summary>
    public string Totals =>
        string.Join(' ', seconds.Select(pair => FormattableString.Invariant($"{pair.Key} {pair.Value:0.0}")))
        + $" caught {caught}";

    void Look()
    {
        var delta = Time.Delta;
        if (delta == 0 || Battle.Shown is not { TeamLeader: { IsLiving: true } leader } battle || battle.IsGameOver)
            return;

        var walking = battle.MoveState;
        if (walking)
            stoodSince = Time.Now;
        var followers = battle.RoleList.FindAll(hero => hero is { IsLiving: true, Eternal: false } && hero != leader);
        var (body, figure) = (leader.BodyRect, leader.FigureRect);
        var crown = body with { Y = figure.Max.Y, Height = body.Max.Y - figure.Max.Y };
        foreach (var hero in followers)
        {
            var state = $"{(walking ? "walk" : "stand")}{(hero.Target is null ? "" : "-fight")}";
            if (hero.FigureRect.Overlaps(crown))
                Add($"crown-{state}", delta);
            if (hero.Position.Y < leader.Position.Y && hero.BodyRect.Overlaps(figure))
                Add($"over-{state}", delta);
        }
        for (var i = 0; i < followers.Count; i++)
        for (var j = i + 1; j < followers.Count; j++)
        {
            var (one, other) = (followers[i].FigureRect, followers[j].FigureRect);
            if (Shared(one, other) > Huddled * Math.Min(one.Width * one.Height, other.Width * other.Height))
                Add($"huddle-{(walking ? "walk" : "stand")}", delta);
        }
        if (!walking && Time.Now - stoodSince >= Rest && IsIdleBeside(battle, leader))
            Add("idle", delta);
        if (!walking && Time.Now - stoodSince >= Rest && leader.Target is null && followers.Exists(InAFightBy))
            Add("leader-idle", delta);
        Warned(followers, delta);
        var (unanswered, apart) = Unanswered(battle);
        Add("unanswered", delta * unanswered);
        Add("unanswered-apart", delta * apart);
    }

    /// <summary>
    /// The monsters that attack a hero of the band and that no hero has as its target, though one could fight it, and of
    /// those the ones that stand apart from every hero's fight, as an archer does that shoots from beyond it.
    /// </summary>
    static (int Count, int Apart) Unanswered(Battle battle)
    {
        var (count, apart) = (0, 0);
        foreach (var found in battle.monsterSearch.TargetList)
        {
            if (found.IfAlive()?.Get<Monster>() is not { IsLiving: true } monster || monster.Eternal)
                continue;
            if (monster.Target is not Role { IsLiving: true, IsWild: false } fought)
                continue;
            if (monster.DistanceTo(fought) > monster.AtkRange + 0.5f || !CanBeFought(battle, monster))
                continue;
            if (battle.RoleList.Exists(hero => hero.IsLiving && hero.Target == monster))
                continue;
            count++;
            if (!battle.RoleList.Exists(hero => hero.IsLiving && hero.Target?.DistanceTo(monster) <= ApartFromAFight))
                apart++;
        }
        return (count, apart);
    }

    /// <summary>Whether a hero of the band could fight a monster: not one that is hidden from every hero, as a ghost.</summary>
    static bool CanBeFought(Battle battle, Monster monster) =>
        battle.RoleList.Exists(hero => hero.IsLiving && !hero.CannotSreachActor(monster));

    void Warned(List<Role> followers, float delta)
    {
        // A warning that has stopped charging since the last frame hit those who stood in it then.
        foreach (var (warning, inIt) in inWarnings)
        {
            if (!warning.isPlaying && warning.HitsAt <= Time.Now)
                caught += inIt;
        }
        inWarnings.Clear();
        foreach (var warning in ChargeWarning.Charging)
        {
            if (!warning.isPlaying || warning.Caster is Role)
                continue;
            var inIt = followers.Count(hero => warning.Covers(hero.GetPosition(), 0));
            Add("warned", delta * inIt);
            inWarnings[warning] = inIt;
        }
    }

    static bool InAFightBy(Role hero) =>
        hero.Target is { Target: Role } foe && Battle.Shown?.TeamLeader?.DistanceTo(foe) <= NearTheLeader;

    /// <summary>No hero fights, no monster fights a hero, and a monster stands in view.</summary>
    static bool IsIdleBeside(Battle battle, Role leader)
    {
        if (battle.RoleList.Exists(hero => hero.IsLiving && hero.Target is not null) || Camera.Main is not { } camera)
            return false;
        var view = camera.View;
        var inView = false;
        foreach (var found in battle.monsterSearch.TargetList)
        {
            if (found.IfAlive()?.Get<Monster>() is not { IsLiving: true } monster || monster.Eternal)
                continue;
            if (monster.Target is Role)
                return false;
            inView |= view.Contains(monster.Position.XY) && !monster.ActorSleep;
        }
        return inView && leader.IsLiving;
    }

    static float Shared(Rect one, Rect other)
    {
        var width = Math.Min(one.Max.X, other.Max.X) - Math.Max(one.X, other.X);
        var height = Math.Min(one.Max.Y, other.Max.Y) - Math.Max(one.Y, other.Y);
        return width > 0 && height > 0 ? width * height : 0;
    }

    void Add(string kind, float value) => seconds[kind] = seconds.GetValueOrDefault(kind) + value;
}
