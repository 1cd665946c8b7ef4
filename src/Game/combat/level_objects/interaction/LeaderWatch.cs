using Emberband.Game.Combat.Scene;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>
/// Tells when the leader comes to stand in a trigger, or stops to. That also happens without a step: when the leader
/// falls there, or a hero who stands there takes over.
/// </summary>
public sealed class LeaderWatch(Action entered, Action left)
{
    readonly List<Collider> heroes = [];
    Battle? watched;

    public bool LeaderIsInside { get; private set; }

    public void Enter(Collider other)
    {
        if (!other.IsTeamHero())
            return;

        heroes.Add(other);
        Refresh();
    }

    public void Exit(Collider other)
    {
        if (heroes.Remove(other))
            Refresh();
    }

    /// <summary>For when the trigger is switched off.</summary>
    public void Clear()
    {
        heroes.Clear();
        Refresh();
    }

    static bool Leads(Collider hero) => hero.Object == Battle.Shown?.TeamLeader?.Object;

    void Refresh()
    {
        watched?.LeaderChanged -= Refresh;
        watched = heroes.Count > 0 ? Battle.Shown : null;
        watched?.LeaderChanged += Refresh;

        if (heroes.Exists(Leads) == LeaderIsInside)
            return;

        LeaderIsInside = !LeaderIsInside;
        (LeaderIsInside ? entered : left)();
    }
}
