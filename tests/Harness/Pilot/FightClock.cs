using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;

namespace Emberband.Harness;

/// <summary>
/// Times a battle's fighting two ways. A stretch runs from the first blow at a monster near the band until no monster
/// near it is left wounded and alive; stretches less than a lull apart are one, since a player sees no end to it in a
/// pause that short, so walking from one group into the next counts. A clash is what a player counts: one group
/// (the monsters of one spawn point) from its contact with the band to its last monster's fall. It also times each
/// monster, from its first wound to its death, and each captain or boss from its group's contact to its own fall. And
/// it names the heroes who stood through a whole stretch of some length and dealt it no damage.
/// </summary>
sealed class FightClock
{
    /// <summary>In seconds of game time.</summary>
    const float Lull = 1;

    readonly List<float> lengths = [];
    readonly List<float> clashes = [];
    readonly List<float> kills = [];
    readonly List<(string Name, float Seconds)> captains = [];
    readonly Dictionary<ActorBase, float> woundedAt = [];
    readonly Dictionary<object, Clash> groups = [];
    readonly Dictionary<Role, int> damageAtStart = [];
    readonly List<(string Name, float Seconds)> idle = [];
    readonly List<Meeting> meetings = [];
    float start = float.NaN;
    float end;

    /// <summary>In seconds of game time, in the order fought; one still going is counted as it stands.</summary>
    public IReadOnlyList<float> Lengths => float.IsNaN(start) ? lengths : [.. lengths, end - start];

    /// <summary>
    /// How long each group that was wiped out lasted after it met the band, in seconds of game time, in the order they
    /// fell. A group met and not wiped out is left out.
    /// </summary>
    public IReadOnlyList<float> Clashes => clashes;

    /// <summary>How long each monster that fell lived after its first wound, in seconds of game time.</summary>
    public IReadOnlyList<float> Kills => kills;

    /// <summary>
    /// How long each captain or boss that fell lasted after its group met the band, in seconds of game time: the time a
    /// player gives it.
    /// </summary>
    public IReadOnlyList<(string Name, float Seconds)> Captains => captains;

    /// <summary>
    /// The heroes who fight, stood through a whole stretch of at least <see cref="IdleFight"/> and dealt it no damage,
    /// with its length, in the order fought.
    /// </summary>
    public IReadOnlyList<(string Name, float Seconds)> Idle => idle;

    /// <summary>
    /// The group whose meeting with the band left it lowest in health: how long it lasted, the heroes who fell
    /// meanwhile, the band's lowest mean share of health and the kinds of monster in it. One not wiped out is counted
    /// as it stands; null when no group met the band.
    /// </summary>
    public (float Seconds, int Fallen, float LowestHealth, string Kinds)? Worst =>
        meetings.MinBy(meeting => (meeting.LowestHealth, -meeting.Seconds)) is { } worst
            ? (worst.Seconds, worst.Fallen.Count, worst.LowestHealth, string.Join(' ', worst.Kinds.Order()))
            : null;

    /// <summary>A stretch this long, in seconds, leaves every hero in it time to strike.</summary>
    const float IdleFight = 3;

    /// <summary>Looks at the monsters around the band once a frame.</summary>
    public void Watch(Battle battle)
    {
        var now = Time.Now;
        var near = battle.MonstersInRange();
        var wounded = near.FindAll(monster => monster.Hp < monster.MaxHp);
        TimeKills(wounded, now);
        TimeClashes(battle, near, now);
        if (wounded.Count == 0)
            return;

        if (!float.IsNaN(start) && now - end > Lull)
            EndStretch();
        if (float.IsNaN(start))
            StartStretch(battle, now);
        end = now;
    }

    void StartStretch(Battle battle, float now)
    {
        start = now;
        damageAtStart.Clear();
        foreach (var hero in battle.RoleList)
            if (hero is { IsLiving: true, IsWild: false, heroType: not (Role.HeroType.Guard or Role.HeroType.Simple) })
                damageAtStart[hero] = hero.DamageValue;
    }

    void EndStretch()
    {
        var length = end - start;
        lengths.Add(length);
        start = float.NaN;
        if (length < IdleFight)
            return;
        foreach (var (hero, damage) in damageAtStart)
            if (hero.IsLiving && hero.DamageValue == damage)
                idle.Add((hero.data.Table.Name, length));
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

    /// <summary>
    /// A group meets the band when one of its monsters is wounded or stands within its reach of the hero it fights;
    /// the clash ends when every monster of the group that came near has fallen. A group that sends more later, in
    /// waves, meets the band afresh.
    /// </summary>
    void TimeClashes(Battle battle, List<ActorBase> near, float now)
    {
        foreach (var unit in near)
        {
            if (unit is not Monster { belongPoint: { } group } monster)
                continue;
            if (!groups.TryGetValue(group, out var clash))
                groups[group] = clash = new();
            clash.Members.Add(monster);
            if (float.IsNaN(clash.Contact) && HasMet(monster))
            {
                clash.Contact = now;
                meetings.Add(clash.Meeting = new(now, battle));
            }
        }
        foreach (var clash in groups.Values)
        {
            clash.Meeting?.Watch(battle, clash.Members, now);
            TimeCaptains(clash, now);
            if (clash.Members.Count == 0 || clash.Members.Any(member => !member.isDead))
                continue;
            if (!float.IsNaN(clash.Contact))
                clashes.Add(now - clash.Contact);
            clash.Members.Clear();
            clash.Timed.Clear();
            clash.Contact = float.NaN;
            clash.Meeting = null;
        }
    }

    void TimeCaptains(Clash clash, float now)
    {
        if (float.IsNaN(clash.Contact))
            return;
        foreach (var captain in clash.Members)
        {
            if (captain is { isDead: true, monsterType: not MonsterType.Normal } && clash.Timed.Add(captain))
                captains.Add((captain.data.Table.Name, now - clash.Contact));
        }
    }

    static bool HasMet(Monster monster) =>
        monster.Hp < monster.MaxHp || monster.Target is Role hero && hero.DistanceTo(monster) <= monster.AtkRange;

    sealed class Clash
    {
        public readonly HashSet<Monster> Members = [];
        public readonly HashSet<Monster> Timed = [];
        public float Contact = float.NaN;
        public Meeting? Meeting;
    }

    /// <summary>What one group's meeting cost the band, as it went on.</summary>
    sealed class Meeting(float contact, Battle battle)
    {
        readonly HashSet<Role> fallenBefore = [.. battle.RoleList.Where(hero => hero.isDead)];
        public readonly HashSet<Role> Fallen = [];
        public readonly HashSet<string> Kinds = [];
        public float Seconds;
        public float LowestHealth = battle.RoleAdvLifeRate;

        public void Watch(Battle battle, IEnumerable<Monster> members, float now)
        {
            Kinds.UnionWith(members.Select(member => member.data.Table.Name.Replace("Monster_", "")));
            Seconds = now - contact;
            LowestHealth = Math.Min(LowestHealth, battle.RoleAdvLifeRate);
            Fallen.UnionWith(battle.RoleList.Where(hero => hero.isDead && !fallenBefore.Contains(hero)));
        }
    }
}
