using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;

namespace Emberband.Harness;

/// <summary>
/// Times each fight of a battle: from the first blow at a monster near the band until no monster near it is left
/// wounded and alive. Fights less than a lull apart are one, since a player sees no end to it in a pause that short.
/// It also times each monster, from its first wound to its death.
/// </summary>
sealed class FightClock
{
    /// <summary>In seconds of game time.</summary>
    const float Lull = 1;

    readonly List<float> lengths = [];
    readonly List<float> kills = [];
    readonly Dictionary<ActorBase, float> woundedAt = [];
    float start = float.NaN;
    float end;

    /// <summary>In seconds of game time, in the order fought; one still going is counted as it stands.</summary>
    public IReadOnlyList<float> Lengths => float.IsNaN(start) ? lengths : [.. lengths, end - start];

    /// <summary>How long each monster that fell lived after its first wound, in seconds of game time.</summary>
    public IReadOnlyList<float> Kills => kills;

    /// <summary>Looks at the monsters around the band once a frame.</summary>
    public void Watch(Battle battle)
    {
        var now = Time.Now;
        var wounded = battle.MonstersInRange().FindAll(monster => monster.Hp < monster.MaxHp);
        TimeKills(wounded, now);
        if (wounded.Count == 0)
            return;

        if (!float.IsNaN(start) && now - end > Lull)
        {
            lengths.Add(end - start);
            start = float.NaN;
        }
        if (float.IsNaN(start))
            start = now;
        end = now;
    }

    /// <summary>A monster that leaves the band's reach alive is forgotten, and timed afresh if it comes back.</summary>
    void TimeKills(List<ActorBase> wounded, float now)
    {
        foreach (var (monster, since) in woundedAt)
        {
            if (monster.isDead)
                kills.Add(now - since);
            if (monster.isDead || !wounded.Contains(monster))
                woundedAt.Remove(monster);
        }
        foreach (var monster in wounded)
            woundedAt.TryAdd(monster, now);
    }
}
